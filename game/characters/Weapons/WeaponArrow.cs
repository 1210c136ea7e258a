/*
 * Flies one projectile from launch to impact. Shoot stores the target, speed and callback and arms
 * the arrow, then OnFrame moves it and calls back once on contact.
 */
namespace Tovrenna.Managements;

/// <summary>A projectile that homes in on its target, and so never misses.</summary>
public sealed class WeaponArrow : Behaviour, IPoolable, IInitializable
{
    /// <summary>
    /// Compared with a squared distance, which spares a square root: a hit counts within about 0.32
    /// units, since 0.32 × 0.32 ≈ 0.1.
    /// </summary>
    private const float SQUARED_HIT_DISTANCE = 0.1f;

    [Authored] private string _bulletName = null!;

    private float _speed;
    private Action _onHit = null!;
    private ITraceable _traceableTarget = null!;
    private bool _isActive;

    public string PoolName => _bulletName;

    /// <summary>
    /// The target must also be ITraceable, or the cast throws before the arrow is armed.
    /// </summary>
    public void Shoot(IDamageable target, float speed, Action onHit)
    {
        (_isActive, _speed, _onHit, _traceableTarget) = (true, speed, onHit, (ITraceable)target);
        Transform.LookAt(_traceableTarget.Position);
    }

    public void Initialize(IServiceProvider serviceProvider)
    {
    }

    public void OnPopOut()
    {
    }

    public void OnPushBack()
    {
    }

    protected override void OnFrame()
    {
        if (!_isActive)
            return;

        // Read afresh on each frame, so the arrow follows a moving target.
        var goal = _traceableTarget.Position;
        Transform.Position = Vectors.MoveTowards(Transform.Position, goal, _speed * Time.Delta);
        if (Vector3.DistanceSquared(Transform.Position, goal) >= SQUARED_HIT_DISTANCE)
            return;

        // Disarmed before the callback, which may hand the arrow back to its pool.
        _isActive = false;
        _onHit();
    }
}
