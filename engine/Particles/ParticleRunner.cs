namespace Kelvadan.Engine.Particles;

public sealed class ParticleRunner
{
    internal void Step()
    {
    }
}
