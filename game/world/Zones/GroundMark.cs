namespace Tovrenna.Managements;

/// <summary>
/// Sizes the trigger on its object to the mark that shows it on the ground, so that the mark is the only measure of both.
/// The camera looks down at a slant, and a body is drawn up the screen from its feet: one that stands just short of the
/// mark's near edge is seen on the mark. The trigger reaches toward the camera by as much, so whoever is seen on the mark
/// is in the trigger.
/// </summary>
public static class GroundMark
{
    // A body is seen where its middle is drawn, this high above its feet.
    public const float BODY_MIDDLE = 0.87f;

    /// <summary>Gives a box its footprint, or a capsule or ball its radius, from the mark's mesh at the mark's rest size.</summary>
    public static void Fit(Collider trigger, MeshRenderer mark)
    {
        if (mark.Mesh is not { } mesh)
            return;

        var at = trigger.Transform;
        var half = mesh.Bounds.Size.XZ() / 2;
        var middle = at.ToLocal(mark.Transform.ToWorld(mesh.Bounds.Center)).XZ();
        var lean = at.ToLocal(at.Position + TowardCamera()).XZ();
        var center = (middle + (lean / 2)).AtHeight(trigger.Center.Y);
        switch (trigger)
        {
            case BoxCollider box:
                box.Size = new Vector3((half.X * 2) + MathF.Abs(lean.X), box.Size.Y, (half.Y * 2) + MathF.Abs(lean.Y));
                box.Center = center;
                break;
            case CapsuleCollider capsule:
                capsule.Radius = MathF.Max(half.X, half.Y) + (lean.Length() / 2);
                capsule.Center = center;
                break;
            case SphereCollider sphere:
                sphere.Radius = MathF.Max(half.X, half.Y) + (lean.Length() / 2);
                sphere.Center = center;
                break;
        }
    }

    // From where a body's middle is drawn on the ground back to its feet; nothing without a camera that looks down.
    private static Vector3 TowardCamera()
    {
        var view = Camera.Main?.Transform.Forward ?? Vector3.Zero;
        return view.Y < -0.01f ? -(view.XZ() * (BODY_MIDDLE / -view.Y)).AtHeight() : Vector3.Zero;
    }
}
