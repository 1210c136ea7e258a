namespace Kelvadan.Engine.Navigation;

/// <summary>Keeps the grid in step with the ground and the obstacles, and walks the agents.</summary>
public sealed class NavigationWorld
{
    private NavigationGrid? _grid;

    internal List<NavigationAgent> Agents { get; } = [];

    internal HashSet<Footprint> Footprints { get; } = [];

    internal List<Footprint> PendingFootprints { get; } = [];

    internal PathFinder? PathFinder { get; private set; }

    /// <summary>Whether the straight way along the ground meets an obstacle or leaves the land.</summary>
    public bool IsBlocked(Vector3 from, Vector3 to) =>
        !from.IsFinite() || !to.IsFinite() || CurrentGrid()?.IsClear(from.XZ(), to.XZ()) != true;

    /// <summary>Fills in the corners of the way along the ground; with no walkable ground, the way is straight.</summary>
    public void FindPath(Vector3 from, Vector3 to, List<Vector2> corners)
    {
        corners.Clear();
        if (CurrentGrid() is null)
            corners.Add(to.XZ());
        else
            PathFinder!.Find(from.XZ(), to.XZ(), corners);
    }

    /// <param name="grid">A grid of the ground made for it ahead, that nothing else uses.</param>
    internal void SetGround(WalkableGround? ground, NavigationGrid? grid = null)
    {
        // Marks that wait to be lifted belong to the old grid.
        CurrentGrid();
        _grid = ground is { Shore.IsEmpty: false } ? grid ?? new NavigationGrid(ground) : null;
        PathFinder = _grid is null ? null : new PathFinder(_grid);
        foreach (var footprint in Footprints)
            footprint.Forget();
        foreach (var agent in Agents)
            agent.ForgetPath();
    }

    internal NavigationGrid? CurrentGrid()
    {
        var kept = 0;
        for (var i = 0; i < PendingFootprints.Count; i++)
        {
            if (!PendingFootprints[i].TryStamp(_grid))
                PendingFootprints[kept++] = PendingFootprints[i];
        }

        PendingFootprints.RemoveRange(kept, PendingFootprints.Count - kept);
        return _grid;
    }

    internal void Step()
    {
        if (CurrentGrid() is not { } grid)
            return;
        foreach (var agent in Agents)
            agent.Step(grid, Time.Delta);
    }
}
