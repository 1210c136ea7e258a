/*
 * Forwards each access to the current runtime's clock and keeps no copy.
 */
namespace Kelvadan.Engine.Timing;

/// <summary>The running engine's <see cref="Clock"/>.</summary>
public static class Time
{
    public static float Delta => Runtime.Current.Clock.Delta;
    public static float UnscaledDelta => Runtime.Current.Clock.UnscaledDelta;
    public static float SmoothDelta => Runtime.Current.Clock.SmoothDelta;
    /// <summary>
    /// Narrowed to float, so its steps grow coarser as time goes on; Routine compares the clock's
    /// own value.
    /// </summary>
    public static float Now => (float)Runtime.Current.Clock.Now;
    public static int Frame => Runtime.Current.Clock.Frame;

    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = value;
    }
}
