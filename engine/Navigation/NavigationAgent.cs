namespace Kelvadan.Engine.Navigation;

/// <summary>Walks its object over the ground to a destination. Agents pass through each other, so none can block another.</summary>
public sealed class NavigationAgent : Component
{
    private readonly List<Vector2> _path = new(16);
    private int _nextCorner;
    private int _plannedVersion;
    private Vector2? _destination;

    // Where the agent last put its object; anywhere else means that someone has moved it.
    private Vector3? _position;

    /// <summary>Units a second.</summary>
    [Authored] public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second.</summary>
    [Authored] public float TurnSpeed { get; set; } = 720;

    /// <summary>A stopped agent keeps its path and stands.</summary>
    public bool IsStopped { get; set; }

    public bool IsOnMesh => IsLive && Runtime.Current.Navigation.PathFinder is not null;

    /// <summary>The length of the path still to walk; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!IsLive || Runtime.Current.Navigation.CurrentGrid() is not { } grid)
                return 0;

            var from = Locate(grid);
            var distance = 0f;
            for (var i = _nextCorner; i < _path.Count; from = _path[i++])
                distance += Vector2.Distance(from, _path[i]);
            return distance;
        }
    }

    /// <summary>Heads for the point, or for the nearest one that can be reached.</summary>
    public void SetDestination(Vector3 destination)
    {
        if (!IsOnMesh || !destination.IsFinite() || destination.XZ() == _destination)
            return;
        _destination = destination.XZ();
        _plannedVersion = -1;
    }

    internal void ForgetPath()
    {
        _path.Clear();
        _destination = null;
        _position = null;
    }

    internal void Step(NavigationGrid grid, float delta)
    {
        var start = Locate(grid);
        var stride = Speed * delta;
        if (IsStopped || _nextCorner >= _path.Count || !(stride > 0))
            return;

        var point = start;
        for (; _nextCorner < _path.Count; point = _path[_nextCorner++])
        {
            var distance = Vector2.Distance(point, _path[_nextCorner]);
            if (distance > stride)
            {
                point = Vector2.Lerp(point, _path[_nextCorner], stride / distance);
                break;
            }

            stride -= distance;
        }

        MoveTo(point);
        Face(point - start, delta);
    }

    protected override void OnEnabled() => Runtime.Current.Navigation.Agents.Add(this);

    protected override void OnDisabled()
    {
        Runtime.Current.Navigation.Agents.Remove(this);
        ForgetPath();
    }

    // Catches up with a new position, destination or obstacle, and answers where the agent stands.
    private Vector2 Locate(NavigationGrid grid)
    {
        var point = Transform.Position.XZ();
        if (Transform.Position != _position)
        {
            var cell = grid.NearestOpen(point);
            if (cell != NavigationGrid.NO_CELL && cell != grid.CellAt(point))
                point = grid.CenterOf(cell);
            MoveTo(point);
            _plannedVersion = -1;
        }

        if (_plannedVersion != grid.Version && _destination is { } destination && (point != destination || _plannedVersion < 0))
        {
            Runtime.Current.Navigation.PathFinder!.Find(point, destination, _path);
            _nextCorner = 0;
            _plannedVersion = grid.Version;
        }

        return point;
    }

    private void MoveTo(Vector2 point)
    {
        Transform.Position = point.AtHeight();
        _position = Transform.Position;
    }

    private void Face(Vector2 direction, float delta)
    {
        if (direction.LengthSquared() < 1e-8f)
            return;

        Transform.Rotation = Rotations.Towards(Transform.Rotation, Rotations.Look(direction.AtHeight()), TurnSpeed * delta);
    }
}
