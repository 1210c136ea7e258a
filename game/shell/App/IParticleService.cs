namespace Tovrenna.Services.Abstraction;

/// <summary>Sends coins flying to the HUD's counter.</summary>
public interface IParticleService
{
    /// <summary>A burst at the source, aimed at the counter; the caller starts it.</summary>
    ICoinParticle CreateCoinParticle(Vector3 source);
}
