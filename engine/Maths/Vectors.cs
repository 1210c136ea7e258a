namespace Kelvadan.Engine.Maths;

public static class Vectors
{
    private const float SHORTEST_DIRECTION = 1e-5f;

    /// <summary>The unit vector, or zero for a vector too short (or too broken) to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is > SHORTEST_DIRECTION and < float.PositiveInfinity and var length ? vector / length : default;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is > SHORTEST_DIRECTION and < float.PositiveInfinity and var length ? vector / length : default;

    public static bool IsFinite(this Vector3 vector) => float.IsFinite(vector.X + vector.Y + vector.Z);

    /// <summary>The point on the ground plan: (x, z).</summary>
    public static Vector2 XZ(this Vector3 vector) => new(vector.X, vector.Z);

    /// <summary>A point of the ground plan at a height.</summary>
    public static Vector3 AtHeight(this Vector2 point, float y = 0) => new(point.X, y, point.Y);

    /// <summary>The direction on the ground plan turned by a quarter, from +x toward +z.</summary>
    public static Vector2 Perpendicular(this Vector2 direction) => new(-direction.Y, direction.X);

    /// <summary>In degrees, from 0 to 180; 0 when either has no direction.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)));

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= maxDistance || distance == 0 ? to : Vector3.Lerp(from, to, maxDistance / distance);
    }

    /// <summary>One step of a critically damped spring. It is solved exactly, so it glides alike at any frame rate.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var omega = 2 / Math.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-omega * deltaTime);
        var offset = current - target;
        var push = (velocity + (omega * offset)) * deltaTime;
        velocity = (velocity - (omega * push)) * decay;
        if (Vector3.Dot(offset, offset + push) >= 0)
            return target + ((offset + push) * decay);

        // It would have overshot.
        velocity = Vector3.Zero;
        return target;
    }
}
