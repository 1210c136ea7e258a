namespace Kelvadan.Engine.Timing;

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(RoutinePhase phase, float duration = 0, Func<bool>? condition = null, IEnumerator<Wait>? inner = null) =>
        (Phase, Duration, Condition, Inner) = (phase, duration, condition, inner);

    public static Wait NextFrame => default;
    public static Wait EndOfFrame => new(RoutinePhase.EndOfFrame);
    public static Wait FixedStep => new(RoutinePhase.FixedStep);

    internal RoutinePhase Phase { get; }
    internal float Duration { get; }
    internal Func<bool>? Condition { get; }
    internal IEnumerator<Wait>? Inner { get; }

    /// <summary>Seconds of game time; even zero lasts until a later frame.</summary>
    public static Wait Seconds(float seconds) => new(RoutinePhase.Frame, seconds > 0 ? seconds : 0);

    /// <summary>Until the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(RoutinePhase.Frame, condition: condition);

    /// <summary>Runs another routine to its end as a part of this one.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(RoutinePhase.Frame, inner: routine);
}

internal enum RoutinePhase
{
    Frame,
    FixedStep,
    EndOfFrame,
}
