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
    private LayerMask _hitCheckLayerMask;

    // The range trigger's authored reach, kept while no weapon is collected.
    private float _unarmedRange;

    // Everything about what the hand holds and why. The timers mean something only in the states that name them.
    private EHand _hand;
    private IWeapon? _currentWeapon;
    private IWeaponData _currentWeaponData = null!;
    private float _shootTimer;
    private float _attackTimeLeft;

    private enum EHand
    {
        // Nothing in the hand.
        Empty,

        // The weapon or tool of the last swing is out until the swing is over and its projectile has landed.
        Swinging,

        // A weapon is out at a target, and shoots whenever the shot timer has run out and the line to the target is clear.
        Armed,
    }

    public ITraceable? CurrentTarget => _weaponTrigger.Target;

    /// <summary>The weapon or tool in the hand, if any.</summary>
    public IWeapon? InHand => _hand == EHand.Empty ? null : _currentWeapon;

    private bool _canShoot => _hand == EHand.Armed;

    private bool IsSwingOver => _attackTimeLeft <= 0 && _currentWeapon is not { IsShooting: true } && !_playerAction.IsMining;

    public void Initialization(
        IWeaponService weaponService, IPlayerAction playerAction, ITaskRunner taskRunner, IPlayerAudio playerAudio,
        ITraceable player, string playerId)
    {
        (_weaponService, _playerAction, _taskRunner) = (weaponService, playerAction, taskRunner);
        (_playerAudioController, _playerID) = (playerAudio, playerId);
        _weaponTrigger.Initialize(weaponService, this, player);
        _hitCheckLayerMask = LayerMask.Of(Layers.Animal, Layers.Obstacle, Layers.Wall);
        _unarmedRange = _fireRangeCollider.Radius;
    }

    public void Setup()
    {
        foreach (var id in _weaponService.GetCollectedWeaponIds())
            SpawnWeapon(id);
        UpdateRange();
    }

    public void SpawnWeapon(string id)
    {
        if (_weapons.ContainsKey(id)
            || _weaponService.SpawnWeapon(_weaponPlace, id, _playerAudioController, _playerID) is not { } weapon)
            return;

        weapon.SetDisable();
        _weapons.Add(id, weapon);
        UpdateRange();
    }

    /// <summary>Draws a collected weapon or tool for a swing, and puts every other away.</summary>
    public void SetCurrentWeapon(string id)
    {
        // Tools collected in an earlier run come into the hand at their first use.
        if (_weaponService.HaveWeapon(id))
            SpawnWeapon(id);
        if (!_weapons.TryGetValue(id, out var weapon))
            return;

        if (weapon != InHand)
            HideAll();
        _currentWeapon = weapon;
        weapon.SetEnable();
        _attackTimeLeft = _attackTime / _weaponService.GetWeaponAnimationSpeed(id);
        if (_hand == EHand.Empty)
            _hand = EHand.Swinging;
        UpdateRange();
    }

    public void AnimalDead(IAnimal animal, string killerId)
    {
        if (animal is ITraceable prey)
            _weaponTrigger.RemoveHuntableItem(prey);
    }

    public void OnSetTarget(ITraceable? target)
    {
        if (target is not null && _weaponService.HasAnyUsableWeapon(((IDamageable)target).TargetToolId) is { } data)
        {
            _currentWeaponData = data;
            _hand = EHand.Armed;
        }
        else
        {
            // Also when nothing collected can hunt it: the weapon drawn for the last prey would bring it down.
            StopShooting();
        }
    }

    public void UpdateTask()
    {
        _attackTimeLeft -= Time.Delta;
        UpdateRange();
        switch (_hand)
        {
            case EHand.Armed:
                // A tool swung meanwhile goes back; the weapon itself stays out while its target does.
                if (_currentWeapon is { } drawn && drawn.Id != _currentWeaponData.Id && IsSwingOver)
                {
                    drawn.SetDisable();
                    _currentWeapon = null;
                }

                _shootTimer -= Time.Delta;
                if (_shootTimer > 0 || !CheckObstacles())
                    return;

                Shoot();
                _shootTimer = _weaponService.GetWeaponFireRate(_currentWeaponData.Id);
                break;
            case EHand.Swinging when IsSwingOver:
                PutAway();
                break;
        }
    }

    /// <summary>The trigger reaches as far as the furthest weapon at its present level, whatever was drawn last.</summary>
    private void UpdateRange()
    {
        var range = float.NegativeInfinity;
        foreach (var (id, weapon) in _weapons)
        {
            if (weapon.WeaponData.ToolType == EToolType.Weapon)
                range = MathF.Max(range, _weaponService.GetWeaponRange(id));
        }

        if (float.IsNegativeInfinity(range))
            range = _unarmedRange;
        if (range != _fireRangeCollider.Radius)
            _fireRangeCollider.Radius = range;
    }

    private void PutAway()
    {
        HideAll();
        _hand = EHand.Empty;
    }

    private void HideAll()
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

    /// <summary>Disarms. What is in the hand stays only for the rest of its swing.</summary>
    private void StopShooting()
    {
        if (_hand == EHand.Armed)
            _hand = EHand.Swinging;
        _shootTimer = 0;
        _playerAction.EnableIK = false;
    }
}
