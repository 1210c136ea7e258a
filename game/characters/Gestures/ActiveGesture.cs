/*
 * Builds up a pointer's path point by point and offers it as read-only views. ActiveGesture
 * changes with each submitted point, while SwipeInput and TapInput copy its figures when
 * constructed, so a listener may keep one after the gesture has moved on.
 */
namespace Tovrenna.Managements;

/// <summary>The running record of a pointer that is down.</summary>
public sealed class ActiveGesture(int inputId, Vector2 startPosition, double startTime)
{
    private const float SHORTEST_STEP = 8 * float.Epsilon;

    /// <summary>
    /// The sum of the steps' directions, each of length 1, so a short step weighs as much as a long
    /// one.
    /// </summary>
    private Vector2 accumulatedNormalized;

    public int InputId { get; } = inputId;
    public double StartTime { get; } = startTime;
    public double EndTime { get; private set; } = startTime;
    public Vector2 StartPosition { get; } = startPosition;
    public Vector2 PreviousPosition { get; private set; }
    public Vector2 EndPosition { get; private set; } = startPosition;
    public int Samples { get; private set; } = 1;

    /// <summary>How well the steps agree with the way from start to end: 1 for a straight line, negative when doubling back.</summary>
    public float SwipeDirectionSameness { get; private set; } = 1;

    public float TravelDistance { get; private set; }
    public double Duration => EndTime - StartTime;

    public void SubmitPoint(Vector2 position, double time)
    {
        // Set before the early return, so a pointer held still goes on ageing although it adds no
        // sample.
        EndTime = time;
        var step = position - EndPosition;
        var length = step.Length();
        // Leaves out steps of practically no length, which have no direction and would spoil the
        // division below.
        if (length < SHORTEST_STEP)
            return;

        Samples++;
        accumulatedNormalized += step / length;
        // Samples counts the starting point too, hence the 1 taken off. Going 10 right and then 10
        // up sums to (1, 1), averages to (0.5, 0.5) and gives about 0.71 against the diagonal.
        // Going 10 right and then twice 1 left gives -0.33.
        SwipeDirectionSameness = Vector2.Dot((position - StartPosition).Normalized(), accumulatedNormalized / (Samples - 1));
        TravelDistance += length;
        PreviousPosition = EndPosition;
        EndPosition = position;
    }
}

/// <summary>A gesture at one moment, seen as a swipe or a drag.</summary>
public readonly struct SwipeInput(ActiveGesture gesture)
{
    public int InputId { get; } = gesture.InputId;
    public Vector2 StartPosition { get; } = gesture.StartPosition;
    public Vector2 PreviousPosition { get; } = gesture.PreviousPosition;
    public Vector2 EndPosition { get; } = gesture.EndPosition;
    public float TravelDistance { get; } = gesture.TravelDistance;
    public double SwipeDuration { get; } = gesture.Duration;
    public float SwipeSameness { get; } = gesture.SwipeDirectionSameness;

    public Vector2 SwipeDirection => (EndPosition - StartPosition).Normalized();
    public Vector2 SwipeDirectionLast => (EndPosition - PreviousPosition).Normalized();
    /// <summary>
    /// Speed along the path walked, not along the straight line; a gesture without duration yields
    /// 0 instead of a division by zero.
    /// </summary>
    public float SwipeVelocity => SwipeDuration > 0 ? (float)(TravelDistance / SwipeDuration) : 0;
}

/// <summary>A gesture at its end, seen as a tap.</summary>
public readonly struct TapInput(ActiveGesture gesture)
{
    public Vector2 PressPosition { get; } = gesture.StartPosition;
    public Vector2 ReleasePosition { get; } = gesture.EndPosition;
    public double TapDuration { get; } = gesture.Duration;
    public float TapDrift { get; } = gesture.TravelDistance;
    public double TimeStamp { get; } = gesture.EndTime;
}
