namespace Tovrenna.Managements;

/// <summary>A debugging aid that samples the frame rate twice a second. It draws nothing.</summary>
public sealed class FrameRateLogger : Behaviour
{
    private float fps;

    public float Fps => fps;

    protected override void OnStarted() => StartRoutine(Sample());

    private IEnumerator<Wait> Sample()
    {
        while (true)
        {
            yield return Wait.Seconds(0.5f);
            fps = 1 / Time.SmoothDelta;
        }
    }
}
