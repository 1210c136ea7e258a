/*
 * Plays a burst whose coin count is spread over a given duration, with SetTarget placing the
 * attractor that the coins fly to.
 */
namespace Tovrenna.VFX;

/// <summary>A pooled burst of coins that fly across the screen to a target.</summary>
public sealed class CoinParticle : Behaviour, ICoinParticle, IPoolable
{
    public const string POOL_NAME = "CoinParticleSystemV2";
    public const int MIN_PARTICLE_COUNT = 2;
    public const int MAX_PARTICLE_COUNT = 50;

    [Authored] private ParticleEmitter _particleSystem = null!;
    [Authored] private ParticleAttractor _absorber = null!;

    public string PoolName => POOL_NAME;

    public bool Activation
    {
        get => SceneObject.IsActive;
        set => SceneObject.SetActive(value);
    }

    public void SetTarget(Vector3 destination)
    {
        _absorber.Transform.Position = destination;
        _absorber.Transform.Rotation = Quaternion.Identity;
    }

    public void StartEffect(int coinCount, float duration)
    {
        // A pooled object may still hold coins from its last use; they are removed here because
        // the pool callbacks do nothing.
        _particleSystem.Clear();
        _particleSystem.Duration = duration;
        // The rate is coins per second: 120 coins over 2 seconds are capped to 50 and give 25. A
        // duration of zero or less gives rate 0, which avoids the division.
        _particleSystem.Rate = duration > 0 ? Math.Clamp(coinCount, MIN_PARTICLE_COUNT, MAX_PARTICLE_COUNT) / duration : 0;
        _particleSystem.Play();
    }

    public void SetParent(Transform parent) => Transform.SetParent(parent);

    public void OnPopOut()
    {
    }

    public void OnPushBack()
    {
    }
}
