/*
 * Lends out coin bursts: a pooled particle is placed at the source, aimed at the coin currency's
 * place in the interface, and put back by a delayed task.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IParticleService"/>
public sealed class ParticleService(IPool pool, ICurrencyService currencyService, ITaskRunner taskRunner, CameraManager mainCamera)
    : IParticleService
{
    private const string POOL_NAME = "CoinParticleSystemV2";
    private const float LIFE_TIME = 2;

    private Transform? _particleHolder;

    public ICoinParticle CreateCoinParticle(Vector3 source)
    {
        var particle = pool.GetGameBehavior<CoinParticle>(POOL_NAME)
            ?? throw new InvalidOperationException($"There is no pool of coin bursts named '{POOL_NAME}'.");
        // Made on the first burst and reused for later ones; it hangs under the camera and so
        // moves with it.
        particle.SetParent(_particleHolder ??= new SceneObject("ParticleHolder", mainCamera.Transform).Transform);
        particle.Transform.Position = source;
        particle.Transform.Rotation = Quaternion.Identity;
        particle.SetTarget(currencyService.GetCurrencyUIPosition(ECurrencyType.Coin));
        // The burst returns to the pool whether or not the caller still holds it, so use it only
        // within LIFE_TIME.
        taskRunner.StartDelayTask(LIFE_TIME, () => pool.AddGameBehavior(particle, POOL_NAME));
        return particle;
    }
}
