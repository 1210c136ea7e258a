/*
 * Holds what the hunter's states and transitions share, and wires them into one loop: idle, run to
 * the prey, throw, fetch the meat, run to the store, hand over, idle again. Initialize only stores
 * the services; Setup must follow it, as it fetches the spear and builds the machine from them.
 * After that the inherited Step drives the machine while the hunter is registered for updates. The
 * states call back into Shoot, FindStore and the movement methods, while the transitions set and
 * clear the animal and the meat.
 */
namespace Tovrenna.Managements;

/// <summary>Runs to the nearest living animal, spears it, and brings one piece of its meat to the meat store.</summary>
public sealed class HunterWorker : BaseNpc, IHunter, IShooter
{
    public const string POOL_NAME = "HunterWorker";

    private const float ROTATION_ANIMATION_DURATION = 0.1f;
    private const string SPEAR_ID = "Spear";

    private static readonly int ShootingArrow = Animator.Hash("ShootingArrow");

    [Authored] private HunterWeaponTrigger _hunterWeaponTrigger = null!;

    // Where the spear hangs; the hunter's own transform when left out.
    [Authored] private Transform? _weaponPlace;

    /// <summary>
    /// Follows the same item as GeneratedMeatTarget, so the meat should be changed only through
    /// SetGeneratedMeatTarget.
    /// </summary>
    private readonly PickupWatch _meatWatch = new();
    private IWeaponService _weaponService = null!;
    private IWorldSectionsService _worldSectionsService = null!;
    private IAnimalService _animalService = null!;
    private ICollectableItemService _collectableItemService = null!;
    private IResourceGeneratorService _resourceGeneratorService = null!;
    private IPool _pool = null!;
    private ITaskRunner _taskRunner = null!;
    private IWeaponData _spearWeapon = null!;
    private WeaponController? _weapon;
    /// <summary>
    /// The animal's id when it was chosen. LivingPrey compares it with the present id to notice a
    /// reused object.
    /// </summary>
    private string? _targetId;

    public override string PoolName => POOL_NAME;

    public override float MoveSpeed => 5;

    public EWorkerType WorkerType => EWorkerType.Hunter;

    public IAnimal? TargetAnimal { get; private set; }

    public ICollectableItem? GeneratedMeatTarget { get; private set; }

    /// <summary>The target while it lives. Its pool may bring the same object back as another animal, under another id.</summary>
    internal IDamageable? LivingPrey =>
        TargetAnimal is IDamageable { IsAlive: true } prey && TargetAnimal.Id == _targetId ? prey : null;

    internal bool IsMeatStillLying => _meatWatch.IsStillLying;

    public void Initialize(IWeaponService weaponService, IWorldSectionsService worldSectionsService, IAnimalService animalService,
        ICollectableItemService collectableItemService, IUpdateTask updateTask, IResourceGeneratorService resourceGeneratorService,
        IPool pool, ITaskRunner taskRunner)
    {
        InitializeNpc(updateTask, WORKER_SPEED_PARAMETER);
        _weaponService = weaponService;
        _worldSectionsService = worldSectionsService;
        _animalService = animalService;
        _collectableItemService = collectableItemService;
        _resourceGeneratorService = resourceGeneratorService;
        _pool = pool;
        _taskRunner = taskRunner;
    }

    public override void Setup(string id)
    {
        Id = id;
        _hunterWeaponTrigger.Setup(this);

        // Not in Initialize: the pools are initialised before the weapon service has its collection.
        _spearWeapon = _weaponService.GetWeaponData(SPEAR_ID) ?? throw new InvalidOperationException($"There is no weapon {SPEAR_ID}");
        // If the pool yields no weapon, Shoot still turns the hunter, plays the animation and
        // deals the damage, only without a spear to launch.
        _weapon = _pool.GetGameBehavior<WeaponController>(_spearWeapon.PoolName);
        _weapon?.Setup(_spearWeapon.Id, _weaponPlace ?? Transform, _spearWeapon, null, id);
        // Has to come after the spear is fetched, because the shooting state receives the weapon
        // data in its constructor.
        StateMachine = BuildMachine();
    }

    public void SetGeneratedMeatTarget(ICollectableItem? meat)
    {
        GeneratedMeatTarget = meat;
        _meatWatch.Watch(meat);
    }

    /// <summary>
    /// Animal and id are replaced together; a null animal clears both, and LivingPrey is then null.
    /// </summary>
    public void SetTargetAnimal(IAnimal? animal) => (TargetAnimal, _targetId) = (animal, animal?.Id);

    /// <summary>
    /// The target must also be ITraceable, or the cast throws. Damage is not dealt here but by a
    /// delayed task, timed to the spear's flight.
    /// </summary>
    public void Shoot(IWeaponData weapon, IDamageable target)
    {
        // Kept for the delayed blow, which reports where the spear was thrown from even if the
        // hunter has moved since.
        var origin = Position;
        var way = ((ITraceable)target).Position - origin;
        Transform.TweenRotation(Rotations.Look(way), ROTATION_ANIMATION_DURATION);
        NpcAnimator.SetTrigger(ShootingArrow);
        _weapon?.Shoot((ITraceable)target);
        // Distance over speed gives seconds: 10 units at a BulletSpeed of 20 delay the damage by
        // 0.5 seconds.
        var flightTime = way.Length() / _spearWeapon.BulletSpeed;
        _taskRunner.StartDelayTask(flightTime, () => target.ApplyDamage(weapon.Damage, origin, null, Id));
    }

    internal IStore? FindStore() => _worldSectionsService.GetNearestStore(Position, ECollectableItemType.Meat);

    private StateMachineSystem BuildMachine()
    {
        // The states come first because each transition takes its target state as an object, and
        // the loop refers both forwards and back.
        var idle = new HunterIdleState(this);
        var navigating = new HunterNavigatingToTargetState(this);
        var shooting = new HunterShootingState(this, _spearWeapon);
        var collecting = new HunterCollectingMeatState(this);
        var returning = new HunterNavigatingToStorageState(this);
        var discharging = new HunterDischargingState(this);

        var machine = new StateMachineSystem();
        machine.AddState(idle, new HunterIdleToNavigatingTransition(this, _animalService, navigating));
        machine.AddState(navigating,
            new HunterNavigatingToIdleTransition(this, idle),
            new HunterNavigatingToShootingTransition(this, shooting));
        // The first transition always answers false, so throwing ends only through the second,
        // once LivingPrey is null and the landing time has passed.
        machine.AddState(shooting,
            new HunterShootingToIdleTransition(idle),
            new HunterShootingToCollectingMeatTransition(this, _collectableItemService, collecting));
        // When no meat was found, the first stays false and the second fires once the navigator
        // reports arrival. The hunter then goes on to the store with nothing, and discharging
        // returns to idle because the meat target is already null.
        machine.AddState(collecting,
            new HunterCollectingMeatToIdleTransition(this, idle),
            new HunterCollectingMeatToNavigatingToStorageTransition(this, _resourceGeneratorService, returning));
        // The walking state is passed in as well, since its HasStore tells a real arrival from
        // standing about without a store.
        machine.AddState(returning, new HunterNavigatingToStorageToDischaringTransition(this, returning, discharging));
        machine.AddState(discharging, new HunterDischarchingToIdleTransition(this, idle));
        return machine;
    }
}
