/*
 * Draws values from the runtime's shared Random, so each draw shifts what later callers get.
 */
namespace Kelvadan.Engine.Maths;

/// <summary>The running engine's one seeded random source.</summary>
public static class Rng
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value => Runtime.Current.Random.NextSingle();

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>
    /// An empty or reversed range gives min without advancing the sequence.
    /// </summary>
    public static int Range(int min, int maxExclusive) => maxExclusive > min ? Runtime.Current.Random.Next(min, maxExclusive) : min;

    public static Vector2 InsideCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        // The root evens out the density: a quarter of the area lies within radius 0.5.
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    public static Vector3 OnSphere()
    {
        // Equal slices of height hold equal areas of a sphere, so a uniform y spreads evenly.
        var y = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        var radius = MathF.Sqrt(1 - (y * y));
        return new Vector3(cos * radius, y, sin * radius);
    }

    public static Quaternion Rotation() => Quaternion.CreateFromAxisAngle(OnSphere(), Value * MathF.Tau);
}
