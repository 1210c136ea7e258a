namespace Kelvadan.Engine.Particles;

/// <summary>A force field that draws an emitter's particles to its own position, so that each arrives as its life ends.</summary>
public sealed class ParticleAttractor : Component
{
    // The share of its life in which a particle flies free before the pull sets in.
    [Authored] private float _grace = 0.3f;

    internal void Pull(ref Particle particle, Vector3 localGoal, float seconds)
    {
        // The way still to go shrinks as 1 - t³, whatever the distance and the frame rate.
        var before = WayLeft((particle.Age - seconds) / particle.Lifetime);
        if (before > 0)
            particle.Position = Vector3.Lerp(localGoal, particle.Position, WayLeft(particle.Progress) / before);
    }

    private float WayLeft(float progress)
    {
        var pulled = Math.Clamp((progress - _grace) / MathF.Max(1 - _grace, 0.01f), 0, 1);
        return 1 - pulled * pulled * pulled;
    }
}
