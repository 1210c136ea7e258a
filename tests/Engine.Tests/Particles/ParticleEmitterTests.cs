/*
 * Checks how many particles an emitter holds, and where, as a headless host runs frames. Host
 * turns a line of YAML fields into a template in memory, loads it and hands back the emitter, so
 * each test describes its effect in one string. The tests then run the host for a while and read
 * the particles, whose positions are relative to the emitter.
 */
namespace Kelvadan.Engine.Tests.Particles;

public sealed class ParticleEmitterTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(144)]
    public void A_timed_emitter_gives_rate_times_duration_at_any_frame_rate_and_then_costs_nothing(int framesPerSecond)
    {
        // The burst of 3 and 20 over one second make 23. At 7 frames a second each frame owes 2.86
        // particles, so fractions must carry over.
        using var host = Host("{ autoPlay: true, burst: 3, rate: 20, duration: 1, lifetime: [5, 5] }", out var emitter);
        host.FramesPerSecond = framesPerSecond;

        host.Run(2);
        Assert.Equal(23, emitter.Particles.Length);

        // The last particle is born by 1 s and lives 5 s, so by now the effect is over and its
        // emitter must have left the list.
        host.Run(10);
        Assert.Empty(host.Runtime.Particles.Emitters);
    }

    [Fact]
    public void A_looping_emitter_runs_only_while_it_is_seen()
    {
        using var host = Host("{ autoPlay: true, loop: true, rate: 60, lifetime: [9, 9] }", out var emitter);
        host.Run(1);
        Assert.Equal(0, emitter.Particles.Length);

        for (var frame = 0; frame < 30; frame++)
        {
            // The mark has to be renewed each frame: the unseen second after this loop must add
            // nothing to the 30 particles.
            emitter.MarkSeen();
            host.Step();
        }

        host.Run(1);
        Assert.Equal(30, emitter.Particles.Length);
    }

    [Fact]
    public void Resting_particles_cover_their_area_and_change_only_when_edited()
    {
        using var host = Host("{ autoPlay: true, area: [20, 0, 10], spacing: 2 }", out var emitter);
        var before = emitter.Particles.ToArray();
        // An area of 20 by 10 with a spacing of 2 gives 10 by 5 particles.
        Assert.Equal(50, before.Length);
        Assert.All(before, p => Assert.True(Math.Abs(p.Position.X) <= 10 && Math.Abs(p.Position.Z) <= 5));

        host.Run(30);
        Assert.Equal(before, emitter.Particles.ToArray());

        emitter.Edit((ref particle) => particle.Position += new Vector3(30, 0, 0));
        // The edit moves x from -10..10 to 20..40, and the bounds must grow with it.
        Assert.All(emitter.Particles.ToArray(), p => Assert.InRange(p.Position.Length(), 20, emitter.BoundsRadius));
    }

    [Fact]
    public void An_attractor_brings_particles_home_as_they_die()
    {
        using var host = Host("{ autoPlay: true, burst: 10, scatter: [90, 90, 0], drag: 4, attractor: Goal }", out var emitter);
        host.FramesPerSecond = 1000;

        host.Run(0.998);

        Assert.Equal(10, emitter.Particles.Length);
        Assert.All(emitter.Particles.ToArray(), p => Assert.InRange(Vector3.Distance(p.Position, new(300, 700, 0)), 0, 15));
    }

    private static HeadlessHost Host(string fields, out ParticleEmitter emitter)
    {
        // With two dollar signs only double braces are filled in, so single ones stay as YAML. The
        // emitter stands off the origin so that local and world positions differ.
        var yaml = $$"""
            position: [5, 0, 5]
            components: { ParticleEmitter: {{fields}} }
            children: [{ name: Goal, position: [300, 700, 0], components: { ParticleAttractor: {} } }]
            """;
        var host = new HeadlessHost(new RuntimeOptions { AssetFolders = [AssetFolder.InMemory(("Effect.yaml", yaml))] });
        emitter = host.Runtime.Assets.Load<Template>("Effect").Instantiate().RequireComponent<ParticleEmitter>();
        return host;
    }
}
