namespace Kelvadan.Engine.Timing;

/// <summary>Game time: real time, capped so that a hitch never becomes a leap, and then scaled.</summary>
public sealed class Clock
{
    public const float FIXED_STEP = 0.02f;
    public const float MAX_FRAME_TIME = 0.1f;

    // Keeps rounding in the summed frame times from costing a step.
    private const double TOLERANCE = 1e-7;

    private double _unstepped;
    private float _frameDelta;

    /// <summary>The frame's game time in seconds, or the step inside a fixed step.</summary>
    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }
    public float SmoothDelta { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public int Frame { get; private set; }

    /// <summary>Game seconds to a real second, from the next frame on.</summary>
    public float Scale { get; set => field = float.IsFinite(value) ? Math.Max(0, value) : 1; } = 1;

    /// <summary>How much of a fixed step has passed since the last one, from 0 to 1.</summary>
    internal float StepFraction => (float)Math.Clamp(_unstepped / FIXED_STEP, 0, 1);

    internal void BeginFrame(double realSeconds)
    {
        var real = realSeconds > 0 ? Math.Min(realSeconds, MAX_FRAME_TIME) : 0;
        var scaled = real * Scale;
        Frame++;
        UnscaledNow += real;
        Now += scaled;
        _unstepped += scaled;
        UnscaledDelta = (float)real;
        Delta = _frameDelta = (float)scaled;
        SmoothDelta = SmoothDelta == 0 ? Delta : float.Lerp(SmoothDelta, Delta, 0.2f);
    }

    internal bool BeginFixedStep()
    {
        var isDue = _unstepped + TOLERANCE >= FIXED_STEP;
        if (isDue)
            _unstepped -= FIXED_STEP;
        Delta = isDue ? FIXED_STEP : _frameDelta;
        return isDue;
    }
}
