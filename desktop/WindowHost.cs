using System.Diagnostics;

namespace Tovrenna.Desktop;

/// <summary>Runs a runtime in a window, in real time.</summary>
internal sealed class WindowHost(Runtime runtime, GlWindow window, FrameRenderer renderer, TerminationSignals signals)
{
    // Not every display makes a swap wait, so even "as fast as the display" needs a limit.
    private const int MAX_FRAME_RATE = 240;

    // How soon a paused game notices a termination signal.
    private static readonly TimeSpan PausedWait = TimeSpan.FromMilliseconds(200);

    private readonly EventPump _events = new(window, runtime);
    private readonly FramePacer _pacer = new();
    private readonly YoungCollector _collector = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    // When the last frame was drawn, before it waited for the display.
    private TimeSpan _drawn;

    private bool IsPaused => !runtime.HasFocus && !runtime.Platform.RunsInBackground;

    /// <summary>Returns when the window is closed, a signal asks it to, or the application has failed to start.</summary>
    /// <param name="afterFirstPicture">What the start leaves until the first frame has been shown.</param>
    public void Run(Action? afterFirstPicture = null)
    {
        var draw = Draw;
        window.Show();

        // Something to look at before the wait for the audio device.
        RunFrame(draw);
        afterFirstPicture?.Invoke();
        using var audio = new AudioDevice(runtime.Audio);
        while (true)
        {
            var isExposed = _events.Drain();
            if (_events.IsCloseRequested || signals.IsRaised || runtime.Platform.StartFailure is not null)
                return;

            runtime.ScreenSize = window.Points;
            audio.IsPlaying = !IsPaused;
            if (IsPaused)
                Rest(isExposed);
            else
                RunFrame(draw);
        }
    }

    private void RunFrame(Action draw)
    {
        var start = _clock.Elapsed;
        runtime.Frame(_pacer.BeginFrame(start), draw);
        window.TakesText = runtime.Widgets.WantsText;
        window.KeepsScreenAwake = runtime.Platform.KeepsScreenAwake;
        _collector.CollectIfDue(_drawn - start, runtime.TakeCollectionAsk());
        Thread.Sleep(_pacer.EndFrame(_clock.Elapsed, runtime.Platform.TargetFrameRate is > 0 and var rate ? rate : MAX_FRAME_RATE));
    }

    private void Rest(bool isExposed)
    {
        _pacer.Pause();
        if (isExposed)
            Draw();
        _events.WaitForEvent(PausedWait);
    }

    private void Draw()
    {
        renderer.IsSparing = _collector.IsOwed;
        renderer.Draw(runtime, window.Surface);
        _drawn = _clock.Elapsed;
        window.Present();
    }
}
