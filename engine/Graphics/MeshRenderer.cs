namespace Kelvadan.Engine.Graphics;

/// <summary>Draws a mesh where its object stands.</summary>
public sealed class MeshRenderer : Renderer, ITransformWatcher
{
    private Bounds? _bounds;

    [Authored]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            _bounds = null;
        }
    }

    /// <summary>Multiplies the colours of this one object; an alpha below 1 makes it see-through.</summary>
    [Authored] public Color Tint { get; set; } = Color.White;

    [Authored] public bool CastsShadow { get; set; } = true;

    /// <summary>The box around the mesh, in world space.</summary>
    public Bounds Bounds => IsLive ? _bounds ??= Measure() : Measure();

    /// <summary>Its place in the scene's list while it is live.</summary>
    internal int ListIndex { get; set; }

    /// <summary>The material of a mesh part: its slot's, from the body that this renderer is part of, or else the renderer's.</summary>
    public Material? MaterialOf(string? slot) =>
        (slot is null ? null : SceneObject.GetComponentInParent<BodyRenderer>()?.MaterialOf(slot)) ?? Material;

    void ITransformWatcher.OnTransformMoved() => _bounds = null;

    protected override void OnEnabled()
    {
        _bounds = null;
        Transform.Watch(this);
        Runtime.Current.Graphics.Add(this);
    }

    protected override void OnDisabled()
    {
        Transform.Unwatch(this);
        Runtime.Current.Graphics.Remove(this);
    }

    private Bounds Measure() => (Mesh?.Bounds ?? default).Transformed(Transform.Matrix);
}
