namespace Tovrenna.Managements;

/// <summary>A debugging aid that samples the frame rate twice a second. It draws nothing.</summary>
public sealed class FrameRateLogger : Behaviour
{
    public float Fps { get; private set; }

    protected override void OnStarted() => StartRoutine(Sample());

    private IEnumerator<Wait> Sample()
    {
        while (true)
        {
            yield return Wait.Seconds(0.5f);
            Fps = 1 / Time.SmoothDelta;
        }
    }
}
