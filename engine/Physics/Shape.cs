namespace Kelvadan.Engine.Physics;

/// <summary>
/// Every collider in world space: an upright box, turned so that its x axis is <paramref name="Axis"/> and swollen by a
/// radius. A sphere's box is a point, a capsule's a vertical line, and a box has no radius.
/// </summary>
internal readonly record struct Shape(Vector3 Center, Vector2 Axis, Vector3 Extents, float Radius)
{
    private const int MAX_SWEEP_STEPS = 32;
    private const float TOUCH_DISTANCE = 1e-4f;

    public float Bottom => Center.Y - Extents.Y - Radius;

    public float Top => Center.Y + Extents.Y + Radius;

    /// <summary>The radius of the circle that stands for this shape when it moves among others.</summary>
    public float Girth => Radius + MathF.Max(Extents.X, Extents.Z);

    public Vector2 Min => Center.XZ() - Reach;

    public Vector2 Max => Center.XZ() + Reach;

    private bool IsRound => Extents.X == 0 && Extents.Z == 0;

    private Vector2 Reach => new(SpanAlong(Vector2.UnitX) + Radius, SpanAlong(Vector2.UnitY) + Radius);

    public static Shape Sphere(Transform at, Vector3 center, float radius)
    {
        var scale = Vector3.Abs(at.Scale);
        return new(at.ToWorld(center), Vector2.UnitX, Vector3.Zero, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }

    public static Shape Capsule(Transform at, Vector3 center, float radius, float height)
    {
        var scale = Vector3.Abs(at.Scale);
        radius *= MathF.Max(scale.X, scale.Z);
        return new(at.ToWorld(center), Vector2.UnitX, new(0, MathF.Max(0, height * scale.Y / 2 - radius), 0), radius);
    }

    public static Shape Box(Transform at, Vector3 center, Vector3 size)
    {
        var axis = at.Right.XZ();
        axis = axis.LengthSquared() > 1e-6f ? Vector2.Normalize(axis) : Vector2.UnitX;
        return new(at.ToWorld(center), axis, Vector3.Abs(size * at.Scale) / 2, 0);
    }

    public bool Overlaps(in Shape other)
    {
        var rise = MathF.Max(0, MathF.Abs(Center.Y - other.Center.Y) - Extents.Y - other.Extents.Y);
        if (!IsRound && !other.IsRound)
        {
            return rise == 0 && !IsApartAlong(Axis, other) && !IsApartAlong(Axis.Perpendicular(), other)
                && !IsApartAlong(other.Axis, other) && !IsApartAlong(other.Axis.Perpendicular(), other);
        }

        var gap = IsRound ? other.FromCore(Center.XZ()) : FromCore(other.Center.XZ());
        var reach = Radius + other.Radius;
        return gap.LengthSquared() + rise * rise <= reach * reach;
    }

    /// <summary>The shortest move that takes a circle on the ground out of this shape's footprint; zero when it is clear.</summary>
    public Vector2 PushOut(Vector2 point, float radius)
    {
        var reach = Radius + radius;
        var away = FromCore(point);
        var distance = away.Length();
        if (distance >= reach)
            return Vector2.Zero;
        if (distance > TOUCH_DISTANCE)
            return away * ((reach - distance) / distance);

        var local = ToLocal(point);
        var depth = Extents.XZ() - Vector2.Abs(local);
        return depth.X < depth.Y
            ? Axis * MathF.CopySign(depth.X + reach, local.X)
            : Axis.Perpendicular() * MathF.CopySign(depth.Y + reach, local.Y);
    }

    /// <summary>How far a sphere travels along a unit direction before it touches; 0 when it starts touching.</summary>
    public bool Sweep(Vector3 origin, float radius, Vector3 direction, float maxDistance, out float distance)
    {
        // The gap to a convex shape is convex along a line, so Newton's steps close in on the first touch and never pass it.
        distance = 0;
        for (var step = 0; step < MAX_SWEEP_STEPS && distance <= maxDistance; step++)
        {
            var point = origin + direction * distance;
            var height = point.Y - Center.Y;
            var away = FromCore(point.XZ()).AtHeight(height - Math.Clamp(height, -Extents.Y, Extents.Y));
            var length = away.Length();
            var gap = length - Radius - radius;
            if (gap <= TOUCH_DISTANCE)
                return true;

            var closing = -Vector3.Dot(direction, away) / length;
            if (closing <= 1e-6f)
                return false;
            distance += gap / closing;
        }

        return false;
    }

    private Vector2 ToLocal(Vector2 point)
    {
        var offset = point - Center.XZ();
        return new(Vector2.Dot(offset, Axis), Vector2.Dot(offset, Axis.Perpendicular()));
    }

    // From the nearest point of the unswollen footprint to the given point.
    private Vector2 FromCore(Vector2 point)
    {
        var local = ToLocal(point);
        local -= Vector2.Clamp(local, -Extents.XZ(), Extents.XZ());
        return Axis * local.X + Axis.Perpendicular() * local.Y;
    }

    private float SpanAlong(Vector2 direction) =>
        MathF.Abs(Vector2.Dot(direction, Axis)) * Extents.X + MathF.Abs(Vector2.Dot(direction, Axis.Perpendicular())) * Extents.Z;

    private bool IsApartAlong(Vector2 direction, in Shape other) =>
        MathF.Abs(Vector2.Dot(direction, (Center - other.Center).XZ())) > SpanAlong(direction) + other.SpanAlong(direction);
}
