namespace Kelvadan.Engine.Navigation;

/// <summary>A* over a grid's eight-way neighbours, with the result pulled straight.</summary>
internal sealed class PathFinder(NavigationGrid grid)
{
    private const float DIAGONAL = 1.4142135f;

    // Leaning on the estimate visits far fewer cells, and straightening takes out the little that it costs in length.
    private const float EAGERNESS = 1.2f;

    private readonly Node[] _nodes = new Node[grid.CellCount];
    private readonly PriorityQueue<int, float> _frontier = new(1024);
    private readonly List<Vector2> _trail = [];
    private int _search;

    /// <summary>Fills the path with the corners to walk to, ending as near to the destination as one can get.</summary>
    public void Find(Vector2 from, Vector2 destination, List<Vector2> path)
    {
        path.Clear();
        if (grid.IsClear(from, destination))
        {
            path.Add(destination);
            return;
        }

        var start = grid.NearestOpen(from);
        if (start == NavigationGrid.NO_CELL)
            return;

        var goal = grid.NearestReachable(destination, start);
        if (goal == NavigationGrid.NO_CELL)
            return;
        Search(start, goal);
        _trail.Clear();
        if (goal == grid.CellAt(destination))
            _trail.Add(destination);
        for (var cell = goal; cell != start; cell = _nodes[cell].Previous)
            _trail.Add(grid.CenterOf(cell));
        _trail.Add(grid.CenterOf(start));

        var anchor = from;
        for (var i = _trail.Count - 1; i >= 0; i--)
        {
            if (i == 0 || !grid.IsClear(anchor, _trail[i - 1]))
                path.Add(anchor = _trail[i]);
        }
    }

    // The goal lies in the start's region, so the search always reaches it.
    private void Search(int start, int goal)
    {
        _search++;
        _frontier.Clear();
        _nodes[start] = new Node(_search, start, 0, false);
        for (var cell = start; cell != goal; cell = _frontier.Dequeue())
        {
            if (_nodes[cell].IsDone)
                continue;
            _nodes[cell].IsDone = true;
            for (var z = -1; z <= 1; z++)
            {
                for (var x = -1; x <= 1; x++)
                {
                    // A diagonal step may not cut a blocked cell's corner.
                    var next = cell + z * grid.Width + x;
                    if (!grid.IsOpen(next) || !grid.IsOpen(cell + x) || !grid.IsOpen(next - x))
                        continue;

                    var cost = _nodes[cell].Cost + (x != 0 && z != 0 ? DIAGONAL : 1);
                    ref var node = ref _nodes[next];
                    if (node.Search == _search && (node.IsDone || node.Cost <= cost))
                        continue;

                    node = new Node(_search, cell, cost, false);
                    _frontier.Enqueue(next, cost + EAGERNESS * Estimate(next, goal));
                }
            }
        }
    }

    private float Estimate(int cell, int goal)
    {
        int across = Math.Abs(cell % grid.Width - goal % grid.Width), along = Math.Abs(cell / grid.Width - goal / grid.Width);
        return Math.Max(across, along) + (DIAGONAL - 1) * Math.Min(across, along);
    }

    private record struct Node(int Search, int Previous, float Cost, bool IsDone);
}
