namespace Tovrenna.Managements;

/// <summary>The hint's line on the ground, whose pattern runs toward the target. It bends at the corners of the way there.</summary>
public sealed class PathTutorialObject : Behaviour, IPoolable, IInitializable
{
    public const string POOL_NAME = "PathTutorialObject";

    // Repeats of the pattern per second.
    public const float LINE_OFFSET_SPEED = 1;

    private const float LINE_HEIGHT = 0.3f;

    [Authored] private LineRenderer _lineRenderer = null!;

    // The first stretch is the authored line; the stretches after it copy it.
    private readonly List<LineRenderer> _stretches = [];
    private Material _material = null!;
    private IUpdateTask _updateTask = null!;

    public string PoolName => POOL_NAME;

    /// <summary>The stretches that are drawn, from the source on.</summary>
    public IEnumerable<LineRenderer> Stretches => _stretches.Where(stretch => stretch.Enabled);

    public void Initialize(IServiceProvider serviceProvider)
    {
        _updateTask = serviceProvider.Require<IUpdateTask>();
        _material = _lineRenderer.OwnMaterial;
        _stretches.Add(_lineRenderer);
    }

    public void OnPopOut() => _updateTask.RegisterUpdateTask(Scroll);

    public void OnPushBack() => _updateTask.UnRegisterUpdateTask(Scroll);

    public void SetPositions(Vector3 source, Vector3 target) => SetPositions([source, target]);

    /// <summary>Lays the line through the points in order, from the source to the target.</summary>
    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        var count = Math.Max(1, points.Count - 1);
        while (_stretches.Count < count)
            _stretches.Add(NewStretch());
        for (var i = 0; i < _stretches.Count; i++)
        {
            var stretch = _stretches[i];
            stretch.Enabled = i < count;
            if (i >= count)
                continue;
            stretch.SetPosition(0, points[Math.Min(i, points.Count - 1)] with { Y = LINE_HEIGHT });
            stretch.SetPosition(1, points[Math.Min(i + 1, points.Count - 1)] with { Y = LINE_HEIGHT });
        }
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    private LineRenderer NewStretch()
    {
        var stretch = new SceneObject("Stretch", Transform).AddComponent<LineRenderer>();
        stretch.Width = _lineRenderer.Width;
        stretch.Material = _material;
        return stretch;
    }

    private void Scroll() => _material.TextureOffset -= new Vector2(LINE_OFFSET_SPEED * Time.Delta, 0);
}
