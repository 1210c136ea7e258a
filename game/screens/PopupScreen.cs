namespace Tovrenna.UI;

/// <summary>A screen over the backdrop that its close button, a press beside it and the back key all close in the same way.</summary>
public abstract class PopupScreen : BaseScreenItem
{
    [Authored] private Button _closeButton = null!;

    public SceneObject CloseButton => _closeButton.SceneObject;

    /// <summary>The unseen button that fills the window behind the panel.</summary>
    protected abstract Button BackgroundButton { get; }

    protected IEvent Event { get; private set; } = null!;

    protected IAudioService AudioService { get; private set; } = null!;

    public override void OnInitialized()
    {
        base.OnInitialized();
        _closeButton.Clicked += OnCloseButtonClicked;
        BackgroundButton.Clicked += OnCloseButtonClicked;
    }

    public override void OnRequestCloseScreen(bool isLastScreen, bool showOpenAnimation)
    {
        if (!isLastScreen)
            OnCloseButtonClicked();
    }

    private void OnCloseButtonClicked()
    {
        // The buttons are still there while the closing animation plays.
        if (!ScreenHandler.IsScreenInList(ScreenName))
            return;

        Event.BroadcastEvent(EEventType.OnBuildingPopupOpened, false);
        AudioService.PlayAudioClip(AudioEffectKey.CLOSE_POPUP);
        ScreenHandler.CloseScreen(ScreenName, true);
    }
}
