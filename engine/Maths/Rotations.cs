namespace Kelvadan.Engine.Maths;

/// <summary>Rotations in degrees. Yaw 0 faces +z and yaw 90 faces +x; a positive pitch looks down.</summary>
public static class Rotations
{
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    public static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    /// <summary>Faces the direction with no roll; no direction gives no rotation.</summary>
    public static Quaternion Look(Vector3 direction)
    {
        var unit = direction.Normalized();
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(unit.X, unit.Z), -MathF.Asin(Math.Clamp(unit.Y, -1, 1)), 0);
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
