/*
 * Carries an animal from spawn to death. Initialize hands over the services and must come before
 * Setup, which reads the data for the animal's kind, builds a machine that alternates between
 * standing and walking, and fills the health. ApplyDamage then drains that health, and the hit
 * that empties it scatters the meat, removes the animal through its service and broadcasts the
 * death. The speeds and the radius come from the data Setup fetched, so they cannot be read
 * earlier.
 */
namespace Tovrenna.Managements;

/// <summary>Prey: wanders around where it was spawned, and scatters its meat when its health runs out.</summary>
public abstract class BaseAnimal : BaseNpc, IAnimal, IDamageable
{
    private const float MEAT_RING_RADIUS = 2;
    private const float MEAT_JUMP_POWER = 4;

    // Radians by which a piece may miss its place on the ring.
    private const float MEAT_JITTER = 0.2f;

    [Authored] private EAnimalType _animalType;
    [Authored] private DamageableHealthBar _damageableHealthBar = null!;

    private IVibrationService _vibrationService = null!;
    private IAnimalService _animalService = null!;
    private ITaskRunner _taskRunner = null!;
    private IResourceGeneratorService _resourceGeneratorService = null!;
    private IEvent _event = null!;
    private IAnimalData _animalData = null!;
    private float _health;

    public override float MoveSpeed => _animalData.PatrollingSpeed;

    public float EvadingSpeed => _animalData.EvadingSpeed;

    public float PatrollingRadius => _animalData.PatrollingRadius;

    public EAnimalType Type => _animalType;

    public bool IsTargeted { get; private set; }

    /// <summary>Who marked it as targeted last.</summary>
    public ITraceable? SourceHunter { get; private set; }

    public bool IsDamageAvailable => true;

    /// <summary>
    /// Health is zero until Setup fills it, so an animal that is not yet set up counts as dead and
    /// ApplyDamage ignores it.
    /// </summary>
    public bool IsAlive => _health > 0;

    public IReadOnlyList<string> TargetToolId => _animalData.TargetToolId;

    public ECollectableItemType TargetCollectable => ECollectableItemType.Meat;

    public void Initialize(IVibrationService vibrationService, IAnimalService animalService, ITaskRunner taskRunner,
        IUpdateTask updateTask, IPlayerService playerService, IResourceGeneratorService resourceGeneratorService, IEvent eventBus)
    {
        InitializeNpc(updateTask, "speed");
        _vibrationService = vibrationService;
        _animalService = animalService;
        _taskRunner = taskRunner;
        _resourceGeneratorService = resourceGeneratorService;
        _event = eventBus;
        _damageableHealthBar.Initialization();
    }

    public override void Setup(string id)
    {
        Id = id;
        _animalData = _animalService.GetAnimalData(_animalType) ?? throw new InvalidOperationException($"{this} has no animal data");
        Navigator.ChangeSpeed(MoveSpeed);
        Navigator.SetEnableOfNavigator(true);

        var idle = new AnimalIdleState(NpcAnimator);
        // The position at this moment becomes the home around which walks are drawn, so the animal
        // must stand at its spawn place before Setup is called.
        var patrolling = new AnimalPatrollingState(this, _animalService, Position);
        StateMachine = new StateMachineSystem();
        StateMachine.AddState(idle, new AnimalIdleToPatrollingTransition(_animalService, patrolling));
        StateMachine.AddState(patrolling, new AnimalPatrollingToIdleTransition(this, idle));

        _health = _animalData.MaxHealth;
        _damageableHealthBar.SetMaxHealth(_health);
    }

    public abstract void SetPoolName(string poolName);

    public void SetIsTargeted(bool isTargeted, ITraceable? hunter) => (IsTargeted, SourceHunter) = (isTargeted, hunter);

    public void ApplyDamage(float damageValue, Vector3 damagerPosition, Action<bool>? onHit, string playerID)
    {
        // Hits after death stop here; otherwise the meat, the removal and the broadcast would come
        // a second time.
        if (!IsAlive)
            return;

        _vibrationService.VibratePop();
        _health -= damageValue;
        // The health is not clamped: 10 left and a hit of 15 hands -5 to the bar.
        _damageableHealthBar.OnDamageApplied(_health);
        // The hitter hears true only for the killing hit, and hears it before the meat drops and
        // the animal is removed.
        onHit?.Invoke(!IsAlive);
        if (IsAlive)
            return;

        // The pieces start from this animal's Position, so they are dropped before it is removed.
        // The broadcast passes this same object, which a spawn point compares with its own to free
        // its place.
        DropMeat();
        _animalService.RemoveAnimal(this);
        _event.BroadcastEvent<IAnimal, string>(EEventType.OnAnimalDied, this, playerID);
    }

    public override void OnPopOut()
    {
        base.OnPopOut();
        SetIsTargeted(false, null);
    }

    protected override void Step()
    {
        base.Step();
        _damageableHealthBar.UpdateTransform();
    }

    private void DropMeat()
    {
        var count = _animalData.GeneratedResourceCount;
        for (var piece = 1; piece <= count; piece++)
        {
            // Spreads the pieces evenly around the circle: with 4 they lie near 90, 180, 270 and
            // 360 degrees, each off by up to 0.2 radians, about 11 degrees. A count of zero never
            // enters the loop, so nothing is divided by it.
            var (sin, cos) = MathF.SinCos(MathF.Tau / count * piece + Rng.Range(-MEAT_JITTER, MEAT_JITTER));
            var meat = _resourceGeneratorService.GetNewCollectableItem(TargetCollectable, Position, Rng.Rotation());
            meat.DisablePhysics();
            meat.JumpTo(Position + new Vector3(cos, 0, sin) * MEAT_RING_RADIUS, MEAT_JUMP_POWER, Rng.Rotation(), meat.EnablePhysics);
        }
    }
}
