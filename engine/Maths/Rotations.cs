namespace Kelvadan.Engine.Maths;

/// <summary>Rotations in degrees. Yaw 0 faces +z and yaw 90 faces +x; a positive pitch looks down.</summary>
public static class Rotations
{
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        FromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    public static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    /// <summary>Faces the direction with no roll; no direction gives no rotation.</summary>
    public static Quaternion Look(Vector3 direction)
    {
        var unit = direction.Normalized();
        return FromYawPitchRoll(MathF.Atan2(unit.X, unit.Z), -MathF.Asin(Math.Clamp(unit.Y, -1, 1)), 0);
    }

    // Rolls about z, then pitches about x, then yaws about y, in radians. Worked out with one sine and cosine at a time:
    // the runtime's own works them out four at once, and once it has been built again at full speed, that code is
    // compiled at its next call, on the main thread, for a frame of 15 to 20 ms in play.
    private static Quaternion FromYawPitchRoll(float yaw, float pitch, float roll)
    {
        var (sinYaw, cosYaw) = (MathF.Sin(yaw / 2), MathF.Cos(yaw / 2));
        var (sinPitch, cosPitch) = (MathF.Sin(pitch / 2), MathF.Cos(pitch / 2));
        var (sinRoll, cosRoll) = (MathF.Sin(roll / 2), MathF.Cos(roll / 2));
        return new Quaternion(
            cosYaw * sinPitch * cosRoll + sinYaw * cosPitch * sinRoll,
            sinYaw * cosPitch * cosRoll - cosYaw * sinPitch * sinRoll,
            cosYaw * cosPitch * sinRoll - sinYaw * sinPitch * cosRoll,
            cosYaw * cosPitch * cosRoll + sinYaw * sinPitch * sinRoll);
    }

    public static float Angle(Quaternion a, Quaternion b) =>
        float.RadiansToDegrees(2 * MathF.Acos(Math.Min(1, Math.Abs(Quaternion.Dot(a, b)))));

    public static Quaternion Towards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        return angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>The shortest way from one angle to another, from -180 to 180.</summary>
    public static float Delta(float fromDegrees, float toDegrees) => MathF.IEEERemainder(toDegrees - fromDegrees, 360);

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
}
