namespace Tovrenna.Services.Core;

/// <summary>
/// Keeps one arrow and one line for the whole run, and shows them wherever a hint points. The line follows the way that
/// can be walked, round whatever stands between, so that a player who follows it gets there.
/// </summary>
public sealed class PathTutorialService(IPool pool, IUpdateTask updateTask) : IPathTutorialService
{
    // The way is looked for again once either end has moved this far, or after this many fixed steps.
    private const float REROUTE_DISTANCE = 0.3f;
    private const int REROUTE_STEPS = 25;

    private readonly List<Vector2> _corners = [];
    private readonly List<Vector3> _points = [];
    private SceneObject _arrow = null!;
    private PathTutorialObject _pathObject = null!;
    private (ITraceable Source, ITraceable Target)? _shownPath;
    private (Vector3 Source, Vector3 Target) _routedEnds;
    private int _stepsSinceRoute;

    public void Initialization()
    {
        _arrow = pool.GetGameObject(PoolKey.TUTORIAL_ARROW)!;
        _pathObject = pool.GetGameBehavior<PathTutorialObject>(PathTutorialObject.POOL_NAME)!;
        RemoveArrow();
        RemovePath();
    }

    public void SetPath(ITraceable sourceObject, ITraceable targetObject)
    {
        if (_shownPath is null)
            updateTask.RegisterFixedUpdateTask(UpdatePath);
        _shownPath = (sourceObject, targetObject);
        _stepsSinceRoute = REROUTE_STEPS;
        UpdatePath();
        _pathObject.Show();
    }

    public void RemovePath()
    {
        updateTask.UnRegisterFixedUpdateTask(UpdatePath);
        _shownPath = null;
        _pathObject.Hide();
    }

    public void SetArrow(ITraceable traceable, float yOffset)
    {
        _arrow.Transform.Position = traceable.Position with { Y = yOffset };
        _arrow.SetActive(true);
    }

    public void RemoveArrow() => _arrow.SetActive(false);

    private void UpdatePath()
    {
        if (_shownPath is not var (source, target))
            return;

        var (from, to) = (source.Position, target.Position);
        if (++_stepsSinceRoute >= REROUTE_STEPS || Vector3.Distance(from, _routedEnds.Source) > REROUTE_DISTANCE
            || Vector3.Distance(to, _routedEnds.Target) > REROUTE_DISTANCE)
            Route(from, to);

        _points[0] = from;
        _pathObject.SetPositions(_points);
    }

    // From the source along the corners of the way; the last stretch reaches the target itself, which may stand in a solid.
    private void Route(Vector3 from, Vector3 to)
    {
        (_routedEnds, _stepsSinceRoute) = ((from, to), 0);
        Runtime.Current.Navigation.FindPath(from, to, _corners);
        _points.Clear();
        _points.Add(from);
        foreach (var corner in _corners)
            _points.Add(corner.AtHeight());
        if (_corners.Count == 0 || Vector2.Distance(_corners[^1], to.XZ()) > 0.01f)
            _points.Add(to);
    }
}
