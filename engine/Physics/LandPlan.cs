namespace Kelvadan.Engine.Physics;

/// <summary>
/// What a <see cref="WalkableGround"/> of a shape works out when it comes alive, its shore and the grid that walkers find
/// their paths on, worked out ahead on a worker: the land is known long before the scene that stands on it. The first
/// ground of the same outlines and holes that is handed the plan takes it; any other works out its own, as walkers and
/// obstacles change a grid once it is in use.
/// </summary>
public sealed class LandPlan
{
    private readonly Vector2[][] _outlines;
    private readonly Vector2[][] _holes;
    private readonly Task<(Edge[] Shore, NavigationGrid? Grid)> _work;
    private int _isTaken;

    private LandPlan(Vector2[][] outlines, Vector2[][] holes)
    {
        (_outlines, _holes) = (outlines, holes);
        _work = Task.Run(() =>
        {
            var land = new WalkableGround { Outlines = outlines, Holes = holes };
            var shore = land.TraceShore();
            return (shore, shore.Length > 0 ? new NavigationGrid(land, shore) : null);
        });
    }

    /// <summary>Whether a ground has taken it.</summary>
    public bool IsTaken => Volatile.Read(ref _isTaken) == 1;

    /// <summary>Starts working out land of these outlines and holes, which must not change from now on.</summary>
    public static LandPlan Start(Vector2[][] outlines, Vector2[][] holes) => new(outlines, holes);

    /// <summary>The plan's shore and grid, once, for a ground of its shape; waits for them if they are still being made.</summary>
    internal bool TryTake(WalkableGround ground, out Edge[] shore, out NavigationGrid? grid)
    {
        (shore, grid) = ([], null);
        if (!IsOfShape(ground) || Interlocked.Exchange(ref _isTaken, 1) == 1)
            return false;
        try
        {
            (shore, grid) = _work.GetAwaiter().GetResult();
            return true;
        }
        catch (Exception exception)
        {
            // The ground works it out itself, and meets the same trouble where it can be told.
            Log.Exception(exception);
            return false;
        }
    }

    private bool IsOfShape(WalkableGround ground) => Same(ground.Outlines, _outlines) && Same(ground.Holes, _holes);

    private static bool Same(Vector2[][] given, Vector2[][] planned) =>
        given.Length == planned.Length && given.Zip(planned).All(pair => ReferenceEquals(pair.First, pair.Second));
}
