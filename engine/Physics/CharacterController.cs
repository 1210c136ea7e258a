namespace Kelvadan.Engine.Physics;

/// <summary>A capsule that is moved by hand, slides along solids and the shore, and stands on the floor.</summary>
public sealed class CharacterController : CapsuleCollider
{
    private const float GROUND_TOLERANCE = 1e-3f;
    private const float MIN_STRIDE = 0.02f;
    private const int MAX_STRIDES = 10_000;

    public bool IsGrounded => Measure().Bottom <= GROUND_TOLERANCE;

    /// <summary>How fast the last <see cref="Move"/> really took it.</summary>
    public Vector3 Velocity { get; private set; }

    public void Move(Vector3 motion)
    {
        if (!IsLive || !motion.IsFinite())
            return;

        var shape = Measure();
        var length = motion.XZ().Length();
        var surroundings = Runtime.Current.Physics.Around(this, shape, length + shape.Girth);

        // Strides shorter than the radius cannot carry the centre past a wall, however thin.
        var strides = (int)MathF.Ceiling(length / MathF.Max(shape.Girth / 2, MIN_STRIDE));
        var stride = motion.XZ() / Math.Max(1, strides);
        var point = shape.Center.XZ();
        for (var i = 0; i < Math.Min(strides, MAX_STRIDES); i++)
        {
            var next = point + stride;
            if (!surroundings.TrySettle(ref next))
                break;
            point = next;
        }

        var moved = (point - shape.Center.XZ()).AtHeight(MathF.Max(motion.Y, -shape.Bottom));
        if (moved != Vector3.Zero)
            Transform.Position += moved;
        Velocity = Time.Delta > 0 ? moved / Time.Delta : Vector3.Zero;
    }

    internal override void OnCrowded() => Runtime.Current.Physics.MakeRoomFor(this);

    internal void StepAside()
    {
        var shape = Measure();
        var point = shape.Center.XZ();
        var shift = Runtime.Current.Physics.Around(this, shape, Surroundings.SEARCH_DISTANCE).NearestRoom(point) - point;
        if (shift.LengthSquared() > 1e-6f)
            Transform.Position += shift.AtHeight();
    }
}
