namespace Kelvadan.Engine.Particles;

/// <summary>One live particle, in its emitter's local space.</summary>
public record struct Particle
{
    public Vector3 Position { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Its size before the emitter's growth over life is applied.</summary>
    public float StartSize { get; set; }

    public float Age { get; set; }

    /// <summary>Infinite for a particle that rests.</summary>
    public float Lifetime { get; set; }

    /// <summary>Degrees turned about <see cref="Axis"/>; for a billboard, its roll.</summary>
    public float Angle { get; set; }

    public Vector3 Axis { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Progress => Age / Lifetime;

    public readonly Quaternion Rotation => Quaternion.CreateFromAxisAngle(Axis, float.DegreesToRadians(Angle));
}
