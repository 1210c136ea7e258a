namespace Kelvadan.Engine.Physics;

/// <summary>A solid or a trigger. It follows its object's position, heading and scale, and always stays upright.</summary>
public abstract class Collider : Component, ITransformWatcher
{
    private Footprint? _footprint;

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    [Authored] public bool IsTrigger { get; set => Reshape(ref field, value); }

    /// <summary>The middle of the shape, in the object's own space.</summary>
    [Authored] public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>Walkers find their way around it while it is on.</summary>
    [Authored] public bool BlocksPaths { get; init; }

    internal Shape Shape { get; set; }

    internal CellRange? Cells { get; set; }

    internal int Layer { get; set; }

    internal bool IsStale { get; set; }

    internal long LastQuery { get; set; }

    /// <summary>The step in which its overlaps were last out of date.</summary>
    internal long ChangedInStep { get; set; } = -1;

    /// <summary>Counts the times it was switched on, so that a pooled collider's new life is told from its last.</summary>
    internal int Life { get; private set; }

    internal RigidBody? Body { get; set; }

    void ITransformWatcher.OnTransformMoved() => MarkStale();

    internal abstract Shape Measure();

    /// <summary>A solid that this one cannot share its place with has come to overlap it.</summary>
    internal virtual void OnCrowded() => Body?.Wake();

    protected override void OnEnabled()
    {
        Life++;
        Transform.Watch(this);
        MarkStale();
        if (BlocksPaths)
            (_footprint ??= new Footprint(this, Measure)).Place();
    }

    protected override void OnDisabled()
    {
        Transform.Unwatch(this);
        MarkStale();
        _footprint?.Lift();
    }

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        if (IsLive)
            MarkStale();
    }

    private void MarkStale() => Runtime.Current.Physics.MarkStale(this);
}

/// <summary>A ball; uneven scale takes the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    [Authored] public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override Shape Measure() => Shape.Sphere(Transform, Center, Radius);
}

/// <summary>A standing cylinder with round ends.</summary>
public class CapsuleCollider : Collider
{
    [Authored] public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip; never less than twice the radius.</summary>
    [Authored] public float Height { get; set => Reshape(ref field, value); } = 2;

    internal override Shape Measure() => Shape.Capsule(Transform, Center, Radius, Height);
}

/// <summary>A box that turns with its object's heading.</summary>
public sealed class BoxCollider : Collider
{
    [Authored] public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    internal override Shape Measure() => Shape.Box(Transform, Center, Size);
}
