namespace Tovrenna.Services.Core;

/// <summary>Keeps one arrow and one line for the whole run, and shows them wherever a hint points.</summary>
public sealed class PathTutorialService(IPool pool, IUpdateTask updateTask) : IPathTutorialService
{
    private SceneObject _arrow = null!;
    private PathTutorialObject _pathObject = null!;
    private (ITraceable Source, ITraceable Target)? _shownPath;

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
        if (_shownPath is var (source, target))
            _pathObject.SetPositions(source.Position, target.Position);
    }
}
