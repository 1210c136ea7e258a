namespace Tovrenna.Managements;

/// <summary>Keeps the tool or weapon in use in the character's hand, and shoots at the prey that its trigger picks.</summary>
public sealed class PlayerWeaponController : Behaviour, IPlayerWeapon
{
    // Seconds from the start of the attack animation to the projectile's launch, at animation speed 1.
    private const float RELEASE_TIME = 0.2f;

    private readonly Dictionary<string, IWeapon> _weapons = [];

    [Authored] private Transform _weaponPlace = null!;
    [Authored] private CapsuleCollider _fireRangeCollider = null!;
    [Authored] private WeaponTrigger _weaponTrigger = null!;

    // The length of the longest attack clip: for that long after it is drawn, a weapon stays in the hand.
    [Authored] private float _attackTime = 0.6f;

    private IWeaponService _weaponService = null!;
    private ITaskRunner _taskRunner = null!;
    private IPlayerAction _playerAction = null!;
    private IPlayerAudio _playerAudioController = null!;
    private string _playerID = "";
    private IWeapon? _currentWeapon;
    private IWeaponData _currentWeaponData = null!;
    private bool _canShoot;
    private float _shootTimer;
    private float _attackTimeLeft;
    private LayerMask _hitCheckLayerMask;

    public ITraceable? CurrentTarget => _weaponTrigger.Target;

    public void Initialization(
        IWeaponService weaponService, IPlayerAction playerAction, ITaskRunner taskRunner, IPlayerAudio playerAudio,
        ITraceable player, string playerId)
    {
        (_weaponService, _playerAction, _taskRunner) = (weaponService, playerAction, taskRunner);
        (_playerAudioController, _playerID) = (playerAudio, playerId);
        _weaponTrigger.Initialize(weaponService, this, player);
        _hitCheckLayerMask = LayerMask.Of(Layers.Animal, Layers.Obstacle, Layers.Wall);
    }

    public void Setup()
    {
        foreach (var id in _weaponService.GetCollectedWeaponIds())
            SpawnWeapon(id);
    }

    public void SpawnWeapon(string id)
    {
        if (_weapons.ContainsKey(id)
            || _weaponService.SpawnWeapon(_weaponPlace, id, _playerAudioController, _playerID) is not { } weapon)
            return;

        weapon.SetDisable();
        _weapons.Add(id, weapon);
    }

    /// <summary>Draws a collected weapon or tool, and puts every other away.</summary>
    public void SetCurrentWeapon(string id)
    {
        // Tools collected in an earlier run come into the hand at their first use.
        if (_weaponService.HaveWeapon(id))
            SpawnWeapon(id);
        if (!_weapons.TryGetValue(id, out var weapon))
            return;

        if (weapon != _currentWeapon)
            DisableAllWeapons();
        _currentWeapon = weapon;
        weapon.SetEnable();
        _attackTimeLeft = _attackTime / _weaponService.GetWeaponAnimationSpeed(id);
        UpdateRange(id);
    }

    public void AnimalDead(IAnimal animal, string killerId)
    {
        if (animal is ITraceable prey)
            _weaponTrigger.RemoveHuntableItem(prey);
    }

    public void OnSetTarget(ITraceable? target)
    {
        if (target is null)
            StopShooting();
        else if (_weaponService.HasAnyUsableWeapon(((IDamageable)target).TargetToolId) is { } data)
            (_currentWeaponData, _canShoot) = (data, true);
        else
            _canShoot = false; // or the weapon drawn for the last prey would bring down one that it cannot hunt
    }

    public void UpdateTask()
    {
        _attackTimeLeft -= Time.Delta;
        if (_canShoot)
        {
            _shootTimer -= Time.Delta;
            if (_shootTimer > 0 || !CheckObstacles())
                return;

            Shoot();
            _shootTimer = _weaponService.GetWeaponFireRate(_currentWeaponData.Id);
        }
        else if (_currentWeapon is { IsShooting: false } && _attackTimeLeft <= 0 && !_playerAction.IsMining)
        {
            DisableAllWeapons();
        }
    }

    private void UpdateRange(string id) => _fireRangeCollider.Radius = _weaponService.GetWeaponRange(id);

    private void DisableAllWeapons()
    {
        foreach (var weapon in _weapons.Values)
            weapon.SetDisable();
        _currentWeapon = null;
    }

    /// <summary>True when the target is the first thing on the line to it, within the weapon's upgraded range.</summary>
    private bool CheckObstacles()
    {
        if (CurrentTarget is not { } target)
            return false;

        var (from, range) = (Transform.Position, _weaponService.GetWeaponRange(_currentWeaponData.Id));
        return Runtime.Current.Physics.Raycast(from, target.Position - from, out var hit, range, _hitCheckLayerMask)
            && ReferenceEquals(hit.Collider.GetComponent<IAnimal>(), target);
    }

    private void Shoot()
    {
        if (_playerAction.IsMining || CurrentTarget is not IDamageable { IsAlive: true })
        {
            _weaponTrigger.RemoveTarget();
            StopShooting();
            return;
        }

        var id = _currentWeaponData.Id;
        var fireRateLevel = _weaponService.GetWeaponLevel(id, UpgradeItemKey.WEAPON_FIRE_RATE_LEVEL_KEY);
        var speed = _weaponService.GetWeaponAnimationSpeed(id, fireRateLevel);
        _playerAction.StartAttackAnimation(id, speed);
        _attackTimeLeft = _attackTime / speed;
        _taskRunner.StartDelayTask(RELEASE_TIME / speed, Release);
        _playerAction.EnableIK = true;
    }

    private void Release()
    {
        if (_canShoot && CurrentTarget is { } target)
            _currentWeapon?.Shoot(target);
    }

    private void StopShooting()
    {
        (_canShoot, _shootTimer) = (false, 0);
        _playerAction.EnableIK = false;
    }
}
