namespace Tovrenna.Managements;

/// <summary>The animals of one world part.</summary>
public sealed class AnimalManager : Behaviour
{
    // Left out, it is every spawn point below this object.
    [Authored] private AnimalSpawnPoint[]? _spawnPoints;

    public IReadOnlyList<AnimalSpawnPoint> SpawnPoints =>
        _spawnPoints ??= [.. SceneObject.GetComponentsInChildren<AnimalSpawnPoint>()];

    public void Initialization(IAnimalService animalService, IEvent eventBus)
    {
        foreach (var spawnPoint in SpawnPoints)
            spawnPoint.Initialize(animalService, eventBus);
    }
}
