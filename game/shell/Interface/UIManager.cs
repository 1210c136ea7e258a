/*
 * Connects the screen framework to the game's start-up and update loop. Initialization hands the
 * shared services to BaseScreenItem, delays the HUD until after the start-up event, and registers
 * OnUpdate, which reads the keys and drives the screen system. Of the framework's screen and toast
 * events, only a rising toast gets a reaction.
 */
namespace Tovrenna.Managements;

/// <summary>The screen system's host: it opens the HUD, passes the back key on, and hides the framework's toasts.</summary>
public sealed class UIManager : Behaviour, IUIEventHandler
{
    // Seconds after start-up.
    private const float HUD_DELAY = 1;

    // Time scales for testers, who hold T or shift and T.
    private const float FAST = 5;
    private const float VERY_FAST = 50;

    private Routine? _lastToast;

    private IUIOperation UIOperation { get; set; } = null!;

    public void Initialization(
        IUpdateTask updateTask, IScreenStack screenStack, IServiceProvider serviceProvider, IToast toast, IEvent events)
    {
        BaseScreenItem.Initialization(screenStack, serviceProvider, toast);
        events.ListenToStartupEvent(provider => provider.Require<ITaskRunner>().StartCoroutineTask(OpenHud(provider)));
        updateTask.RegisterUpdateTask(OnUpdate);
    }

    public void OnToastRises(float showTimeLength, IToastItem toast)
    {
        // A timer left from an earlier toast could hide the item too soon if the same item is
        // raised again.
        _lastToast?.Stop();
        _lastToast = StartRoutine(HideToast(toast, showTimeLength));
    }

    public void OnCloseLastScreen()
    {
    }

    public void OnShowScreen(IScreenItem screen)
    {
    }

    public void OnCloseScreen(IScreenItem screen)
    {
    }

    public void OnOpenScreen(IScreenItem screen)
    {
    }

    public void OnHideScreen(IScreenItem screen)
    {
    }

    public void OnScreenForceClose(IScreenItem screen)
    {
    }

    public void OnCanvasCameraChange(Camera newCamera)
    {
    }

    /// <summary>
    /// Runs as a coroutine on the provider's task runner: it waits for the frame's end and then the
    /// delay before it asks for the main menu screen.
    /// </summary>
    private static IEnumerator<Wait> OpenHud(IServiceProvider provider)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(HUD_DELAY);
        provider.Require<IScreenStack>().ShowScreen(MainMenuScreen.SCREEN_NAME, ECanvasType.MainCanvas, EPreviousScreenAct.Close);
    }

    private static IEnumerator<Wait> HideToast(IToastItem toast, float delay)
    {
        yield return Wait.Seconds(delay);
        toast.Activation = false;
    }

    private void OnUpdate()
    {
        var input = Runtime.Current.Input;
        // The back key is handled before SystemUpdate, so the screen system's update in the same
        // frame comes after it.
        if (input.WasKeyPressed(Key.Escape))
            UIOperation.ApplyBackButton();
        UIOperation.SystemUpdate();
        // The scale is written at every update, so a value set elsewhere lasts only until the next
        // one. Shift without T leaves it at 1.
        Time.Scale = !input.IsKeyHeld(Key.T) ? 1 : input.IsKeyHeld(Key.LeftShift) ? VERY_FAST : FAST;
    }
}
