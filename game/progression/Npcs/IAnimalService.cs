namespace Tovrenna.Services.Abstraction;

/// <summary>Spawns the animals, knows the living ones and picks where they wander.</summary>
public interface IAnimalService
{
    float IdleMinWaitTime { get; }

    float IdleMaxWaitTime { get; }

    /// <summary>The share of its patrolling radius that an animal walks at least.</summary>
    float PatrollingMinDistanceMulti { get; }

    IAnimal? AddAnimal(EAnimalType animalType, Vector3 position);

    IAnimalData? GetAnimalData(EAnimalType animalType);

    void RemoveAnimal(IAnimal animal);

    /// <summary>A point within the radius of the centre and farther than the minimum from the current position.</summary>
    Vector3 GetRandomPoint(Vector3 centerPosition, Vector3 currentPosition, float radius, float minDistance);

    /// <summary>A point on the side of the centre that faces away from the player.</summary>
    Vector3 GetEvadePoint(Vector3 centerPosition, Vector3 currentPosition, float radius);

    /// <summary>True for the name of a kind that has ever been spawned, with its first animal if any is left.</summary>
    bool TryGetTraceableItem(string id, out ITraceable? traceable);

    ITraceable? FindNearestTarget(Vector3 playerPosition);

    IAnimal? FindNearestAliveAnimal(Vector3 source);
}
