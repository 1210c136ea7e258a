/*
 * Holds a weapon in a hand and carries a shot from launch to damage. Initialize supplies the
 * service and must come before Shoot; Setup fills in the identity, data, audio and holder that the
 * shot relies on. Shoot takes a projectile from the service and gives it a closure over the prey,
 * and when the arrow lands that closure runs OnHit, which deals the damage and gives the
 * projectile back.
 */
namespace Tovrenna.Managements;

/// <summary>A weapon or tool in somebody's hand. A weapon launches projectiles and deals their damage.</summary>
public sealed class WeaponController : Behaviour, IWeapon, IPoolable
{
    [Authored] private string _poolName = null!;

    // The pool of its projectiles; empty for a tool.
    [Authored] private string _bulletName = "";

    private IWeaponService _weaponService = null!;
    private IPlayerAudio? _playerAudio;
    private string _hunterId = "";

    public string PoolName => _poolName;
    public string Id { get; private set; } = "";
    public Vector3 Position => Transform.Position;
    public ECollectableItemType TargetCollectable => WeaponData.TargetCollectable;
    public IWeaponData WeaponData { get; private set; } = null!;

    /// <summary>One of its projectiles is in flight.</summary>
    public bool IsShooting { get; private set; }

    public void Initialize(IWeaponService weaponService, ITaskRunner taskRunner) => _weaponService = weaponService;

    public void Setup(string id, Transform place, IWeaponData data, IPlayerAudio? holderAudio, string holderId)
    {
        (Id, WeaponData, _playerAudio, _hunterId) = (id, data, holderAudio, holderId);
        // Parent first, then reset: the local values are relative to the hand, so the weapon sits
        // exactly on it whatever pose it had before.
        Transform.SetParent(place);
        (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    public void SetDisable() => SceneObject.SetActive(false);

    public void SetEnable() => SceneObject.SetActive(true);

    public void Shoot(ITraceable? target)
    {
        // The pattern also rejects null, so a shot with no target, or with a tool, leaves
        // IsShooting as it was.
        if (target is not IDamageable prey || _bulletName.Length == 0)
            return;

        IsShooting = true;
        var bullet = _weaponService.GetBullet(_bulletName);
        // Placed at the weapon before launch, because the arrow's Shoot turns it toward the target
        // from where it stands.
        bullet.Transform.Position = Position;
        bullet.Shoot(prey, WeaponData.BulletSpeed, () => OnHit(prey, bullet));
    }

    public void OnPopOut()
    {
    }

    /// <summary>
    /// Detaches the weapon from the hand, so that it no longer moves with its former holder.
    /// </summary>
    public void OnPushBack() => Transform.SetParent(null);

    private void OnHit(IDamageable prey, WeaponArrow bullet)
    {
        IsShooting = false;
        // Damage is looked up on landing, not at launch, so it reflects the weapon's Id at that
        // moment.
        prey.ApplyDamage(_weaponService.GetWeaponDamage(Id), Position, OnLastDamage, _hunterId);
        _weaponService.RemoveBullet(bullet);
    }

    // The killing hit sounds like any other.
    private void OnLastDamage(bool isLastHit) => _playerAudio?.PlayRandomSound(TargetCollectable, false);
}
