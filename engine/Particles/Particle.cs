namespace Kelvadan.Engine.Particles;

/// <summary>One live particle, in its emitter's local space.</summary>
public record struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Its size before the emitter's growth over life is applied.</summary>
    public float StartSize;

    public float Age;

    /// <summary>Infinite for a particle that rests.</summary>
    public float Lifetime;

    /// <summary>Degrees turned about <see cref="Axis"/>; for a billboard, its roll.</summary>
    public float Angle;

    public Vector3 Axis;

    /// <summary>Degrees a second.</summary>
    public float Spin;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Progress => Age / Lifetime;

    public readonly Quaternion Rotation => Quaternion.CreateFromAxisAngle(Axis, float.DegreesToRadians(Angle));
}
