namespace Kelvadan.Engine.Particles;

/// <summary>Steps the emitters that are playing or still have particles; the others cost nothing.</summary>
public sealed class ParticleRunner
{
    public List<ParticleEmitter> Emitters { get; } = [];

    /// <summary>Apart from the game's own source, so that what the camera happens to see never changes a run.</summary>
    internal Random Random { get; } = new(1);

    internal void Add(ParticleEmitter emitter)
    {
        if (!Emitters.Contains(emitter))
            Emitters.Add(emitter);
    }

    internal void Step()
    {
        var seconds = Time.Delta;
        foreach (var emitter in Emitters)
            emitter.Step(seconds);
        Emitters.RemoveAll(static emitter => !emitter.IsPlaying && emitter.Particles.IsEmpty);
    }
}
