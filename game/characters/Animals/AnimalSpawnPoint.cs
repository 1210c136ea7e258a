namespace Tovrenna.Managements;

/// <summary>Keeps one animal. After its death the next comes when the player or a hunter walks into this trigger.</summary>
public sealed class AnimalSpawnPoint : Behaviour
{
    [Authored] private EAnimalType _animalType;

    private IAnimalService? _animalService;
    private IAnimal? _animalAtPoint;

    public EAnimalType AnimalType => _animalType;

    public void Initialize(IAnimalService animalService, IEvent eventBus)
    {
        _animalService = animalService;
        eventBus.ListenToEvent<IAnimal, string>(EEventType.OnAnimalDied, AnimalDied);
        Spawn();
    }

    public void AnimalDied(IAnimal animal, string hunter)
    {
        if (animal == _animalAtPoint)
            _animalAtPoint = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_animalAtPoint is null && (other.IsPlayer() || other.IsHunter()))
            Spawn();
    }

    private void Spawn() => _animalAtPoint = _animalService?.AddAnimal(_animalType, Transform.Position);
}
