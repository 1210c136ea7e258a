namespace Tovrenna.Managements;

/// <summary>The hint's line on the ground, whose pattern runs toward the target.</summary>
public sealed class PathTutorialObject : Behaviour, IPoolable, IInitializable
{
    public const string POOL_NAME = "PathTutorialObject";

    // Repeats of the pattern per second.
    public const float LINE_OFFSET_SPEED = 1;

    private const float LINE_HEIGHT = 0.3f;

    [Authored] private LineRenderer _lineRenderer = null!;

    private Material _material = null!;
    private IUpdateTask _updateTask = null!;

    public string PoolName => POOL_NAME;

    public void Initialize(IServiceProvider serviceProvider)
    {
        _updateTask = serviceProvider.Require<IUpdateTask>();
        _material = _lineRenderer.OwnMaterial;
    }

    public void OnPopOut() => _updateTask.RegisterUpdateTask(Scroll);

    public void OnPushBack() => _updateTask.UnRegisterUpdateTask(Scroll);

    public void SetPositions(Vector3 source, Vector3 target)
    {
        _lineRenderer.SetPosition(0, source with { Y = LINE_HEIGHT });
        _lineRenderer.SetPosition(1, target with { Y = LINE_HEIGHT });
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    private void Scroll() => _material.TextureOffset -= new Vector2(LINE_OFFSET_SPEED * Time.Delta, 0);
}
