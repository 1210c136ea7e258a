/*
 * Runs a screen's life between being shown and being switched off. OnHide and OnClose both end in
 * Leave, which plays the closing clip and switches the screen off from a delayed routine, or at
 * once when there is nothing to wait for. OnShow stops that routine, so a screen shown again while
 * it is leaving stays on. The services are static and shared by all screens, so Initialization
 * must run before a screen uses them.
 */
namespace Kelvadan.Screens;

/// <summary>The base of every screen: it plays its opening and closing clips, and switches itself on and off around them.</summary>
public abstract class BaseScreenItem : Behaviour, IScreenItem
{
    /// <summary>
    /// Kept while the screen is hidden, and dropped when it closes.
    /// </summary>
    private Action? _onClose;
    private bool _hasPlayedClosing;

    public bool IsDestroy { get; set; }

    public virtual float OpenAnimationDuration => Animation?.LengthOf(OpenScreenAnimationName) ?? 0;

    public virtual float CloseAnimationDuration => Animation?.LengthOf(CloseScreenAnimationName) ?? 0;

    public abstract string ScreenName { get; }

    public virtual bool CanCloseByBack => true;

    public virtual bool HasBlackScreen => true;

    public virtual bool IsActive => SceneObject.IsActive;

    public virtual bool HasLogEvent => true;

    protected static IScreenStack ScreenHandler { get; private set; } = null!;

    protected static IToast ToastNotification { get; private set; } = null!;

    protected static IServiceProvider ServiceProvider { get; private set; } = null!;

    protected virtual string OpenScreenAnimationName => "PanelAnimationOpen";

    protected virtual string CloseScreenAnimationName => "PanelAnimationClose";

    protected ClipPlayer? Animation { get; private set; }

    /// <summary>Hands every screen what they share. The host calls it once at start-up.</summary>
    public static void Initialization(IScreenStack screenHandler, IServiceProvider serviceProvider, IToast toastNotificationHandler) =>
        (ScreenHandler, ServiceProvider, ToastNotification) = (screenHandler, serviceProvider, toastNotificationHandler);

    /// <summary>
    /// Until this has run there is no clip player, and both durations are 0.
    /// </summary>
    public virtual void OnInitialized()
    {
        Animation = SceneObject.GetComponent<ClipPlayer>();
        Transform.LocalScale = Vector3.One;
    }

    public virtual void OnShow(Action? onClose, bool showAnimation)
    {
        // A screen that was hidden is still in its closing clip's last pose, and only the opening clip undoes that.
        if (showAnimation || _hasPlayedClosing)
            PlayAnimation(OpenScreenAnimationName);
        _hasPlayedClosing = false;
        // A screen that is uncovered is shown with null, which must not wipe the callback given
        // when it was opened.
        _onClose = onClose ?? _onClose;
        Transform.MoveToLastSibling();
        // Cancels a pending hide or close, which would otherwise switch the screen off a moment
        // later.
        StopAllRoutines();
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Without deactivation nothing happens. A delay of 0 or less means the closing clip's length,
    /// whereas OnClose takes a negative one as at once.
    /// </summary>
    public virtual void OnHide(bool isDeactivate, float delay)
    {
        if (isDeactivate)
            Leave(delay > 0 ? delay : CloseAnimationDuration, () => SceneObject.SetActive(false));
    }

    public virtual void OnClose(float delay)
    {
        var onClose = _onClose;
        // Cleared before the call, so that a callback runs once and one set during the call is
        // kept. It runs before the closing clip, not after.
        _onClose = null;
        onClose?.Invoke();
        Leave(delay == 0 ? CloseAnimationDuration : delay, ForceExit);
    }

    public virtual void OnRequestCloseScreen(bool isLastScreen, bool showOpenAnimation)
    {
        if (CanCloseByBack && !isLastScreen)
            ScreenHandler.CloseScreen(ScreenName, showOpenAnimation);
    }

    /// <summary>
    /// Switching off a screen marked IsDestroy removes its object for good.
    /// </summary>
    public void SetActivation(bool state)
    {
        SceneObject.SetActive(state);
        if (state)
            Transform.MoveToLastSibling();
        else if (IsDestroy)
            SceneObject.Destroy();
    }

    private static IEnumerator<Wait> WaitAndAction(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    private void Leave(float delay, Action end)
    {
        // A screen that is already hidden can run no routine, and has nothing to animate.
        if (delay <= 0 || !SceneObject.IsActiveInHierarchy)
        {
            end();
            return;
        }

        PlayAnimation(CloseScreenAnimationName);
        _hasPlayedClosing = true;
        StartRoutine(WaitAndAction(delay, end));
    }

    private void ForceExit() => SetActivation(false);

    private void PlayAnimation(string clipName)
    {
        Animation?.Stop();
        // Without a player the comparison with null is false, so nothing plays.
        if (Animation?.LengthOf(clipName) > 0)
            Animation.Play(clipName);
    }
}
