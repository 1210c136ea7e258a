/*
 * Turns the input manager's presses, drags and releases into gesture events. A press opens a
 * record under the pointer's id, drags add points to it, and the release takes it out and judges
 * it. The three validity tests read only the record and the authored limits, so they serve both
 * the provisional events during a drag and the final ones at release.
 */
namespace Tovrenna.Managements;

/// <summary>Follows each pointer from its press to its release, and tells what it amounts to: a tap, a swipe or a drag.</summary>
public sealed class GestureManager : Behaviour
{
    private readonly Dictionary<int, ActiveGesture> activeGestures = [];

    // Negates every position.
    [Authored] private bool _reverseGesture;
    [Authored] private PointerInputManager inputManager = null!;

    // Seconds and window points.
    [Authored] private float maxTapDuration = 0.2f;
    [Authored] private float maxTapDrift = 5;
    [Authored] private float maxSwipeDuration = 0.5f;
    [Authored] private float minSwipeDistance = 10;
    [Authored] private float swipeDirectionSamenessThreshold = 0.6f;

    // Shows the latest gesture's figures, for tuning the above.
    [Authored] private Label? label;

    public event Action<SwipeInput>? Pressed;
    public event Action<SwipeInput>? PotentiallySwiped;
    public event Action<SwipeInput>? PotentiallyDragged;
    public event Action<SwipeInput>? AlwaysDragged;
    public event Action<SwipeInput>? Swiped;
    public event Action<SwipeInput>? Dragged;
    public event Action<TapInput>? Tapped;
    public event Action<TapInput>? Released;

    /// <summary>
    /// A swipe is a drag that is also quick and straight enough. With the default limits, 50 points
    /// in 0.3 seconds at a sameness of 0.9 pass; the same path in 0.8 seconds is only a drag.
    /// </summary>
    public bool IsValidSwipe(ActiveGesture gesture) => IsValidDrag(gesture)
        && gesture.Duration <= maxSwipeDuration
        && gesture.SwipeDirectionSameness >= swipeDirectionSamenessThreshold;

    public bool IsValidDrag(ActiveGesture gesture) => gesture.TravelDistance >= minSwipeDistance;

    /// <summary>
    /// Drift is the length of the path, so a wobble of 3 out and 3 back makes 6 and fails the
    /// default limit of 5, though it ends where it began.
    /// </summary>
    public bool IsValidTap(ActiveGesture gesture) => gesture.TravelDistance <= maxTapDrift && gesture.Duration <= maxTapDuration;

    public void OnPressed(PointerInput input, double time)
    {
        // A gesture whose release was never seen gives way to the new one.
        var gesture = activeGestures[input.InputId] = new ActiveGesture(input.InputId, PositionOf(input), time);
        DebugInfo(gesture);
        Pressed?.Invoke(new SwipeInput(gesture));
    }

    public void OnDragged(PointerInput input, double time)
    {
        // A drag without a known press has no starting point to measure from, so it is ignored.
        if (!activeGestures.TryGetValue(input.InputId, out var gesture))
            return;

        gesture.SubmitPoint(PositionOf(input), time);
        // Judged anew at each sample, so this may be raised many times and then cease, for
        // instance once the gesture outlasts the swipe limit.
        if (IsValidSwipe(gesture))
            PotentiallySwiped?.Invoke(new SwipeInput(gesture));
        if (IsValidDrag(gesture))
            PotentiallyDragged?.Invoke(new SwipeInput(gesture));
        AlwaysDragged?.Invoke(new SwipeInput(gesture));
        DebugInfo(gesture);
    }

    public void OnReleased(PointerInput input, double time)
    {
        // Taken out before any listener runs, so the id is free again and a repeated release does
        // nothing.
        if (!activeGestures.Remove(input.InputId, out var gesture))
            return;

        // The release is a sample too: its position and time count towards the tests below.
        gesture.SubmitPoint(PositionOf(input), time);
        // The tests do not exclude one another. A swipe raises Swiped, Dragged and Released, in
        // that order, and Released comes whatever the tests say.
        if (IsValidSwipe(gesture))
            Swiped?.Invoke(new SwipeInput(gesture));
        if (IsValidDrag(gesture))
            Dragged?.Invoke(new SwipeInput(gesture));
        if (IsValidTap(gesture))
            Tapped?.Invoke(new TapInput(gesture));
        Released?.Invoke(new TapInput(gesture));
        DebugInfo(gesture);
    }

    public void DebugInfo(ActiveGesture gesture) => label?.Text = $"""
        ID: {gesture.InputId}
        Start Position: {gesture.StartPosition}
        Position: {gesture.EndPosition}
        Duration: {gesture.Duration}
        Sameness: {gesture.SwipeDirectionSameness}
        Travel distance: {gesture.TravelDistance}
        Samples: {gesture.Samples}
        Realtime since startup: {Runtime.Current.Clock.UnscaledNow}
        Starting Timestamp: {gesture.StartTime}
        Ending Timestamp: {gesture.EndTime}

        """;

    protected override void OnCreated()
    {
        inputManager.Pressed += OnPressed;
        inputManager.Dragged += OnDragged;
        inputManager.Released += OnReleased;
    }

    /// <summary>
    /// Applied to press, drag and release alike, so negation turns directions around but leaves
    /// distances and sameness unchanged.
    /// </summary>
    private Vector2 PositionOf(PointerInput input) => _reverseGesture ? -input.Position : input.Position;
}
