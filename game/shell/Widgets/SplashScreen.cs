namespace Tovrenna.UI;

/// <summary>Covers the start until the level is there. Its end is what starts the first mission.</summary>
public sealed class SplashScreen : Behaviour
{
    // Seconds for which it outlasts the loading, besides as long again as the loading took.
    private const float LINGER_TIME = 2;

    // Its default clip is the closing animation.
    [Authored] private ClipPlayer _animation = null!;

    // The place for a progress bar; the loading reports no progress.
    [Authored] private Image? _progressImage;

    private IEvent _event = null!;
    private bool _loaded;

    public void Initialize(IServiceProvider serviceProvider)
    {
        _event = serviceProvider.Require<IEvent>();
        _event.ListenToEvent(EEventType.OnLevelLoadLineDone, OnLevelLoadLineDone);
        StartRoutine(EndAfterLoading(Time.Now));
    }

    private void OnLevelLoadLineDone()
    {
        _event.RemoveEventListener(EEventType.OnLevelLoadLineDone, OnLevelLoadLineDone);
        _animation.Play();
        _loaded = true;
    }

    private IEnumerator<Wait> EndAfterLoading(double startTime)
    {
        yield return Wait.Until(() => _loaded);
        yield return Wait.Seconds((float)(Time.Now - startTime) + LINGER_TIME);
        _event.BroadcastEvent(EEventType.OnSplashEnd);
        SceneObject.Destroy();
    }
}
