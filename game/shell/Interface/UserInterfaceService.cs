/*
 * Opens building screens through the screen stack and speech bubbles from the pool, and holds the
 * input lock as a plain flag. Most building screens are shown first and announced afterwards with
 * a sound and OnBuildingPopupOpened; those that go through ShowAnnounced send the event first and
 * play the sound themselves. Initialization must find the dialogue canvas before a bubble can be
 * shown.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IUserInterfaceService"/>
public sealed class UserInterfaceService(
    IScreenStack screenStack, IAudioService audioService, IPool pool, IEvent events, IUpgradeService upgradeService)
    : IUserInterfaceService
{
    public const string SHOW_TOUCH_HINT_ID = "ShowTouchHint";
    public const string DIALOGUE_CANVAS = "DialogueCanvas";

    private Canvas _dialogueCanvas = null!;

    public bool IsInputLocked { get; private set; }

    public void Initialization()
    {
        // A missing canvas stops the game's set-up here instead of at the first line of dialogue.
        _dialogueCanvas = Runtime.Current.Scenes.FindByTag(DIALOGUE_CANVAS)?.GetComponent<Canvas>()
            ?? throw new InvalidOperationException($"The scene has no canvas tagged {DIALOGUE_CANVAS}");
        if (upgradeService.IsItemActivated(SHOW_TOUCH_HINT_ID))
            ShowTouchToMoveScreen();
    }

    public void ShowManaPoolMenu()
    {
    }

    /// <summary>
    /// The lock does not count its callers: after two calls of LockInputs, one UnlockInputs frees
    /// the input.
    /// </summary>
    public void LockInputs() => IsInputLocked = true;

    public void UnlockInputs() => IsInputLocked = false;

    public void ShowTouchToMoveScreen() => Show<TouchToMoveScreen>(TouchToMoveScreen.SCREEN_NAME);

    public void ShowAchievementScreen(Sprite icon, string title)
    {
        if (Show<AchievementScreen>(AchievementScreen.SCREEN_NAME) is not { } screen)
            return;
        // The screen gets its data before the sound and the event, so listeners are told of a
        // screen that is already filled.
        screen.SetData(icon, title);
        AnnouncePopup();
    }

    public void ShowDialogueAt(string line, ITraceable speaker, Action? onEnd) =>
        TakeBubble<DialogueScreenItem>(DialogueScreenItem.POOL_NAME).ShowDialogue(line, speaker, onEnd);

    public void ShowMessageDialogueAt(string line, Vector3 position, Action? onEnd) =>
        TakeBubble<DialogueMessageScreenItem>(DialogueMessageScreenItem.POOL_NAME).ShowDialogue(line, position, onEnd);

    /// <exception cref="NotImplementedException">Always: every bubble shows for the same time.</exception>
    public void ShowMessageDialogueAt(string line, Vector3 position, float showTime, Action? onEnd) =>
        throw new NotImplementedException();

    public void ShowBazaarScreen()
    {
        if (Show<BazaarScreen>(BazaarScreen.SCREEN_NAME) is not null)
            AnnouncePopup();
    }

    public void ShowSpearSmithScreen(string weaponId)
    {
        if (Show<SpearSmithScreen>(SpearSmithScreen.SCREEN_NAME) is not { } screen)
            return;
        screen.SetData(weaponId);
        AnnouncePopup();
    }

    /// <summary>
    /// Kitchen and bazaar share one screen, so a change to BazaarScreen shows in both.
    /// </summary>
    public void ShowKitchenScreen() => ShowBazaarScreen();

    public void ShowPickaxeSmithScreen()
    {
        if (Show<PickaxeSmithScreen>(PickaxeSmithScreen.SCREEN_NAME) is not null)
            AnnouncePopup();
    }

    public void ShowMainHallScreen()
    {
        // The event has already gone out by the time the screen comes back, so only the sound is
        // left to play here. AnnouncePopup would send the event twice.
        if (ShowAnnounced<MainHallScreen>(MainHallScreen.SCREEN_NAME) is not { } screen)
            return;
        screen.SetData();
        audioService.PlayAudioClip(AudioEffectKey.OPEN_POPUP);
    }

    public void ShowClothesShopScreen()
    {
        if (ShowAnnounced<ClothingStoreScreen>(ClothingStoreScreen.SCREEN_NAME) is not null)
            audioService.PlayAudioClip(AudioEffectKey.OPEN_POPUP);
    }

    /// <summary>
    /// Gives null when the stack returns no screen, and callers then skip the data, the sound and
    /// AnnouncePopup.
    /// </summary>
    private T? Show<T>(string screenName) where T : BaseScreenItem =>
        screenStack.ShowScreen<T>(screenName, ECanvasType.ScreenCanvas, EPreviousScreenAct.None);

    // The HUD hears of the popup before it exists, and is told again that there is none when it cannot be shown.
    private T? ShowAnnounced<T>(string screenName) where T : BaseScreenItem
    {
        events.BroadcastEvent(EEventType.OnBuildingPopupOpened, true);
        T? screen = null;
        try
        {
            // The assignment inside the return is what the finally block reads. If Show throws,
            // screen is still null, so listeners get false before the exception goes on to the
            // caller.
            return screen = Show<T>(screenName);
        }
        finally
        {
            if (screen is null)
                events.BroadcastEvent(EEventType.OnBuildingPopupOpened, false);
        }
    }

    /// <summary>
    /// Called only once a screen is known to be open, so it never has to take the event back.
    /// </summary>
    private void AnnouncePopup()
    {
        audioService.PlayAudioClip(AudioEffectKey.OPEN_POPUP);
        events.BroadcastEvent(EEventType.OnBuildingPopupOpened, true);
    }

    /// <summary>
    /// poolName must name a pool whose objects carry a T. The bubble is put on the dialogue canvas
    /// before the caller's ShowDialogue fills it.
    /// </summary>
    private T TakeBubble<T>(string poolName) where T : SpeechBubble
    {
        var bubble = pool.GetGameBehavior<T>(poolName)!;
        bubble.SetParent(_dialogueCanvas.Transform);
        return bubble;
    }
}
