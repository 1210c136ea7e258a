namespace Kelvadan.Engine.Scenes;

/// <summary>Hears that a transform's world placement has changed, so that what rests need not be polled.</summary>
public interface ITransformWatcher
{
    /// <summary>Only take note here. It is not called again until the world placement has been read once more.</summary>
    void OnTransformMoved();
}

/// <summary>An object's placement and its place in the hierarchy. Values that are not finite are ignored.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private List<ITransformWatcher>? _watchers;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _matrix;
    private Quaternion _rotation;
    private Vector3 _scale;
    private bool _isStale = true;

    internal Transform(SceneObject sceneObject, Transform? parent)
    {
        SceneObject = sceneObject;
        Parent = parent;
        Siblings.Add(this);
    }

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (value == _localRotation || value.LengthSquared() is not (> 0 and < float.PositiveInfinity))
                return;
            _localRotation = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh()._rotation;
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The product of the local scales, which is exact unless a stretched parent has a turned child.</summary>
    public Vector3 Scale => Fresh()._scale;

    /// <summary>From local to world space, for row vectors.</summary>
    public ref readonly Matrix4x4 Matrix => ref Fresh()._matrix;

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    private List<Transform> Siblings => Parent?._children ?? Runtime.Current.Scenes.RootTransforms;

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || SceneObject.IsDestroyed || parent?.SceneObject.IsDestroyed == true)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{SceneObject} cannot become a child of itself.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Reparent(parent);
        if (keepWorldPlacement)
            (Position, Rotation, LocalScale) = (position, rotation, scale / (parent?.Scale ?? Vector3.One));
        SceneObject.RefreshActivity();
    }

    /// <summary>Whether this is the other transform or one of its descendants.</summary>
    public bool IsWithin(Transform other) => this == other || Parent?.IsWithin(other) == true;

    /// <summary>Turns to face a point; the transform's own position changes nothing.</summary>
    public void LookAt(Vector3 point)
    {
        if ((point - Position).Normalized() != Vector3.Zero)
            Rotation = Rotations.Look(point - Position);
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>
    /// Follows names joined by "/". Each name is a child's or, failing that, any descendant's;
    /// "." is the object itself and ".." its parent.
    /// </summary>
    public Transform? Find(string path)
    {
        var at = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            at = name switch
            {
                "" or "." => at,
                ".." => at?.Parent,
                _ => at?.FindDescendant(name),
            };
        }

        return at;
    }

    public void Watch(ITransformWatcher watcher)
    {
        Fresh();
        (_watchers ??= []).Add(watcher);
    }

    public void Unwatch(ITransformWatcher watcher) => _watchers?.Remove(watcher);

    internal void Reparent(Transform? parent)
    {
        Unlink();
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
    }

    /// <summary>Leaves its siblings; the placement stays readable for whoever still holds it.</summary>
    internal void Unlink()
    {
        if (Siblings.LastIndexOf(this) is >= 0 and var index)
            Siblings.RemoveAt(index);
    }

    private Transform? FindDescendant(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.SceneObject.Name))
                return child;
        }

        foreach (var child in _children)
        {
            if (child.FindDescendant(name) is { } found)
                return found;
        }

        return null;
    }

    private void Change(ref Vector3 field, Vector3 value)
    {
        if (value == field || !value.IsFinite())
            return;
        field = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (_isStale)
            return;
        _isStale = true;
        for (var i = 0; i < _watchers?.Count; i++)
            _watchers[i].OnTransformMoved();
        foreach (var child in _children)
            child.Invalidate();
    }

    private Transform Fresh()
    {
        if (!_isStale)
            return this;

        _isStale = false;
        (_rotation, _scale) = (_localRotation, _localScale);
        _matrix = Matrix4x4.CreateFromQuaternion(_localRotation);
        _matrix.X *= _localScale.X;
        _matrix.Y *= _localScale.Y;
        _matrix.Z *= _localScale.Z;
        _matrix.Translation = _localPosition;
        if (Parent?.Fresh() is { } parent)
        {
            _matrix *= parent._matrix;
            _rotation = parent._rotation * _rotation;
            _scale *= parent._scale;
        }

        return this;
    }
}
