/*
 * Keeps the spawned animals in lists by kind, takes them from the pools and returns them through
 * the NPC service, and picks the points they walk to. Initialization has to run first: before it
 * no kind has data, so AddAnimal returns null, and GetEvadePoint has no player to read. A kind's
 * list stays after its last animal is gone, and TryGetTraceableItem tells by it whether the kind
 * was ever spawned.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IAnimalService"/>
public sealed class AnimalService(INpcService npcService) : IAnimalService
{
    private const float IDLE_MIN_WAIT_TIME = 0.3f;
    private const float IDLE_MAX_WAIT_TIME = 1.5f;
    private const float PATROLLING_MIN_DISTANCE_MULTI = 0.8f;
    private const int RANDOM_POINT_TRIES = 50;

    private readonly Dictionary<EAnimalType, List<IAnimal>> _allAnimals = [];
    private DataCollection? _animalsData;
    private IPlayerService _playerService = null!;

    public float IdleMinWaitTime => IDLE_MIN_WAIT_TIME;

    public float IdleMaxWaitTime => IDLE_MAX_WAIT_TIME;

    public float PatrollingMinDistanceMulti => PATROLLING_MIN_DISTANCE_MULTI;

    public void Initialization(IVariableDatabase variableDatabase, IPlayerService playerService)
    {
        _animalsData = variableDatabase.GetDataObject<DataCollection>(VariableKey.AnimalsCollection);
        _playerService = playerService;
    }

    public IAnimal? AddAnimal(EAnimalType animalType, Vector3 position)
    {
        if (GetAnimalData(animalType) is not { } data)
        {
            Log.Error($"There is no animal data for {animalType}");
            return null;
        }

        if (npcService.GetNPC(data.PrefabName) is not IAnimal animal)
            return null;

        // The animal carries its pool's name because RemoveAnimal needs it to release the animal
        // to the same pool.
        animal.SetPoolName(data.PrefabName);
        animal.SetPosition(position);
        animal.Setup(Guid.NewGuid().ToString());
        if (!_allAnimals.TryGetValue(animalType, out var animals))
            _allAnimals[animalType] = animals = [];
        animals.Add(animal);
        return animal;
    }

    public IAnimalData? GetAnimalData(EAnimalType animalType) =>
        _animalsData?.OfType<IAnimalData>().FirstOrDefault(data => data.AnimalType == animalType);

    public void RemoveAnimal(IAnimal animal)
    {
        // A kind with no list gives null and an unlisted animal gives false; both are logged, and
        // the release below is tried regardless.
        if (_allAnimals.GetValueOrDefault(animal.Type)?.Remove(animal) != true)
            Log.Error("animal not founded");
        npcService.ReleaseNpc(animal.PoolName, animal);
    }

    public Vector3 GetRandomPoint(Vector3 centerPosition, Vector3 currentPosition, float radius, float minDistance)
    {
        // Draws until a point is far enough away: with a minimum of 8, a point 7 away is rejected.
        // After 50 misses the last draw is returned unchecked, so the minimum may not hold.
        for (var i = 0; i < RANDOM_POINT_TRIES; i++)
        {
            var candidate = Draw();
            if (Vector3.DistanceSquared(currentPosition, candidate) > minDistance * minDistance)
                return candidate;
        }

        Log.Error("failed to GetRandomPoint");
        return Draw();

        Vector3 Draw() => centerPosition + (Rng.InsideCircle() * radius).AtHeight();
    }

    public Vector3 GetEvadePoint(Vector3 centerPosition, Vector3 currentPosition, float radius)
    {
        var player = _playerService.PlayerPosition;
        // Averages the directions from the player to the centre and to the animal. With the player
        // at (0, 0), the centre at (10, 0) and the animal at (0, 10), it gives about (0.71, 0.71).
        var away = ((centerPosition - player).XZ().Normalized() + (currentPosition - player).XZ().Normalized()).Normalized();
        // The sideways part is 5% to 100% of the forward one, so the course bends by up to 45
        // degrees, to one side only. It also lengthens the step: a radius of 10 gives points from
        // about 5 to about 28 from the centre.
        var swerve = -away.Perpendicular() * Rng.Range(0.05f, 1f);
        return (centerPosition.XZ() + (away + swerve) * Rng.Range(radius * 0.5f, radius * 2)).AtHeight();
    }

    public bool TryGetTraceableItem(string id, out ITraceable? traceable)
    {
        var animals = _allAnimals.GetValueOrDefault(id.ToAnimalType());
        traceable = animals is [var first, ..] ? (ITraceable)first : null;
        return animals is not null;
    }

    public ITraceable? FindNearestTarget(Vector3 playerPosition) => (ITraceable?)FindNearest(playerPosition, mustLive: false);

    public IAnimal? FindNearestAliveAnimal(Vector3 source) => FindNearest(source, mustLive: true);

    private IAnimal? FindNearest(Vector3 source, bool mustLive)
    {
        IAnimal? nearest = null;
        var best = float.MaxValue;
        foreach (var animals in _allAnimals.Values)
        {
            foreach (var animal in animals)
            {
                var distance = Vector3.DistanceSquared(source, animal.Position);
                // The strict comparison keeps the first animal found on a tie.
                if (distance < best && (!mustLive || animal is IDamageable { IsAlive: true }))
                    (best, nearest) = (distance, animal);
            }
        }

        return nearest;
    }
}
