namespace Kelvadan.Engine.Navigation;

/// <summary>Ground that walkers go around while this is on. With no measures of its own it takes its object's collider's.</summary>
public sealed class NavigationObstacle : Component
{
    private Footprint? _footprint;

    /// <summary>The radius of a round obstacle.</summary>
    [Authored] public float Radius { get; init; }

    /// <summary>The size of a box-shaped obstacle.</summary>
    [Authored] public Vector3 Size { get; init; }

    [Authored] public Vector3 Center { get; init; }

    protected override void OnEnabled() => (_footprint ??= new Footprint(this, Measure)).Place();

    protected override void OnDisabled() => _footprint?.Lift();

    private Shape Measure()
    {
        if (Size != Vector3.Zero)
            return Shape.Box(Transform, Center, Size);
        if (Radius == 0 && GetComponent<Collider>() is { } collider)
            return collider.Measure();
        return Shape.Capsule(Transform, Center, Radius, 0);
    }
}
