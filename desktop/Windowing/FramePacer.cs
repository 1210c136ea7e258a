namespace Tovrenna.Desktop.Windowing;

/// <summary>Measures frames and says how long to sleep to keep a frame rate. Times are on any steady clock.</summary>
internal sealed class FramePacer
{
    private TimeSpan? _lastStart;
    private TimeSpan _due;

    /// <summary>The seconds since the last frame began; none for the first frame and the first after a pause.</summary>
    public double BeginFrame(TimeSpan now)
    {
        var elapsed = now - (_lastStart ?? (_due = now));
        _lastStart = now;
        return elapsed.TotalSeconds;
    }

    /// <summary>Oversleeping is made up for in the next frame, but a slow frame is not followed by a rush.</summary>
    public TimeSpan EndFrame(TimeSpan now, int framesPerSecond)
    {
        _due += TimeSpan.FromSeconds(1.0 / framesPerSecond);
        if (_due < now)
            _due = now;
        return _due - now;
    }

    public void Pause() => _lastStart = null;
}
