namespace Tovrenna.UI;

/// <summary>A screen over the backdrop that its close button, a press beside it and the back key all close in the same way.</summary>
public abstract class PopupScreen : BaseScreenItem
{
    // Toasts show a little above the middle of the window, so a title keeps above this height over the middle.
    private const float TITLE_FLOOR = 400;

    // Left above the ribbon for the counters, which stay in view while shopping.
    private const float COUNTERS_ROOM = 150;

    [Authored] private Button _closeButton = null!;

    private WidgetRect? _panel;
    private WidgetRect? _title;
    private float _panelY;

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
        _panel = Transform.Find("Panel")?.SceneObject.GetComponent<WidgetRect>();
        _title = _panel?.Transform.Find("Ribbon/Title")?.SceneObject.GetComponent<WidgetRect>();
        _panelY = _panel?.AnchoredPosition.Y ?? 0;
    }

    /// <summary>Lifts a short panel, as its rows came out in the last layout, until its title clears the toasts.</summary>
    protected override void OnLateFrame()
    {
        if (_panel is null || _title is null || SceneObject.GetComponent<WidgetRect>() is not { } screen)
            return;

        // Both in the panel's own points, which its opening animation does not scale.
        float titleBottom = _panel.Transform.ToLocal(_title.Transform.ToWorld(new Vector3(_title.Bounds.Min, 0))).Y;
        float ribbonTop = _panel.Transform.ToLocal(_title.Transform.Parent!.ToWorld(new Vector3(0, _title.Transform.Parent
            .SceneObject.RequireComponent<WidgetRect>().Bounds.Max.Y, 0))).Y;
        float highest = screen.Bounds.Max.Y - COUNTERS_ROOM - ribbonTop;
        float y = Math.Max(_panelY, Math.Min(TITLE_FLOOR - titleBottom, highest));
        if (Math.Abs(_panel.AnchoredPosition.Y - y) > 0.5f)
            _panel.AnchoredPosition = _panel.AnchoredPosition with { Y = y };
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
