namespace Tovrenna.Playtest;

/// <summary>What the player can know about the game at this moment. It only reads.</summary>
internal sealed class Survey(GameRig game)
{
    private readonly Routes _routes = new(game);

    public int MissionNumber => Get<IGameTaskService>().CurrentTaskNumber;

    public int MissionCount => Missions.DataCount;

    /// <summary>The current mission while it has goals left; null between missions and during their actions.</summary>
    public IGameTask? OpenMission =>
        Get<IGameTaskService>().GetCurrentGameTaskData() is { } mission && OpenGoal(mission) is not null ? mission : null;

    public Vector3 Player => game.Player;

    public int Room => Backpack.BackpackCapacity - Backpack.GetCollectedItemsWeight();

    /// <summary>The kinds in the backpack that take up room.</summary>
    public IEnumerable<Kind> Cargo => Backpack.GetCollectedItemsType().Where(IsHeavy);

    private IBackpackService Backpack => Get<IBackpackService>();

    private DataCollection Missions => Get<IVariableDatabase>().Require<DataCollection>(VariableKey.GAME_TASK_LEVEL_01);

    public T Get<T>() where T : class => game.Get<T>();

    public IGameTask MissionAt(int number) => (IGameTask)Missions[number - 1]!;

    /// <summary>The first goal that is not reached, and how many it lacks.</summary>
    public (string Id, int Missing)? OpenGoal(IGameTask mission)
    {
        var progress = Get<IGameTaskService>().GetTaskProgress(mission.TaskId);
        foreach (var goal in mission.GameTaskDataItems)
        {
            if (goal.TargetCount - (progress?.GetPassedCount(goal.ItemId) ?? 0) is > 0 and var missing)
                return (goal.ItemId, missing);
        }

        return null;
    }

    public int Held(Kind kind) => kind == Kind.Coin ? Get<ICurrencyService>().CoinCount : Backpack.ItemCount(kind);

    public int PriceOf(Kind kind) => Backpack.GetCollectableData(kind)!.Price;

    public bool IsHeavy(Kind kind) => kind != Kind.Coin && Backpack.GetCollectableData(kind)!.Weight > 0;

    public bool HasRoomFor(Kind kind) => !IsHeavy(kind) || Backpack.GetCollectableData(kind)!.Weight <= Room;

    public float DistanceTo(Vector3 point) => Vector2.Distance(Player.XZ(), point.XZ());

    public float DistanceTo(Component? thing) => thing is null ? float.MaxValue : DistanceTo(thing.Transform.Position);

    public IEnumerable<T> Live<T>() where T : Component => game.FindAll<T>().Where(thing => thing.IsLive);

    /// <summary>The nearest of the things that the player can walk to within <paramref name="reach"/> of.</summary>
    public T? Nearest<T>(IEnumerable<T> things, float reach) where T : Component =>
        things.OrderBy(DistanceTo).FirstOrDefault(thing => CanReach(thing.Transform.Position, reach));

    public bool CanReach(Vector3 point, float reach) => _routes.Find(point, reach) is not null;

    /// <summary>A pickup on the ground or on a pile.</summary>
    public CollectableItem? NearestPickup(Func<Kind, bool> isWanted, float within = float.MaxValue) => Nearest(
        Live<CollectableItem>().Where(item => item.CanCollect && isWanted(item.ItemType) && DistanceTo(item) <= within),
            Errands.PICKUP_REACH);

    public ResourceGeneratorItem? NearestGenerator(Func<ResourceGeneratorItem, bool> isWanted) => Nearest(
        Live<ResourceGeneratorItem>().Where(item => isWanted(item) && item.IsDamageAvailable && HasToolFor(item.TargetToolId)), 2);

    public BaseAnimal? NearestPrey() =>
        Nearest(Live<BaseAnimal>().Where(animal => animal.IsAlive && HasToolFor(animal.TargetToolId)), 1);

    public AnimalSpawnPoint? NearestHuntingGround() => Nearest(
        Live<AnimalSpawnPoint>()
            .Where(point => HasToolFor(Get<IAnimalService>().GetAnimalData(point.AnimalType)!.TargetToolId)), 2);

    /// <summary>A workstation that is at work and makes the kind.</summary>
    public Station? NearestStation(Kind output) =>
        Nearest(Live<WorkstationInput>().Where(input => new Station(input).Output.Kind == output), 1) is { } input
            ? new Station(input)
            : null;

    /// <summary>The cost points that show a price.</summary>
    public IEnumerable<ResourceUpgradeController> Pads => Live<ResourceUpgradeController>()
        .Where(pad => !pad.IsLock && pad.RequireComponent<Collider>().IsLive && OwedAt(pad).Count > 0);

    /// <summary>The ring that opens a building's screen, once the building is ready.</summary>
    public static BaseTriggerSection? RingOf(Component building) =>
        building.SceneObject.GetComponentsInChildren<BaseTriggerSection>()
            .Find(zone => zone.IsLive && zone.GetComponent<WorkstationInput>() is null);

    public static List<(Kind Kind, int Count)> OwedAt(ResourceUpgradeController pad) =>
    [
        .. pad.SceneObject.GetComponentInParent<IResourceUpgradable>()!.UpgradeData.GetResourcesInfo
            .Where(owed => !owed.IsEmpty).Select(owed => (owed.Id.ToCollectableType(), owed.Amount)),
    ];

    public override string ToString() =>
        $"at {Player.XZ():0.0} with "
        + string.Join(", ", Backpack.GetCollectedItemsType().Prepend(Kind.Coin).Select(kind => $"{Held(kind)} {kind}"))
        + $", room for {Room}, {Get<IScreenStack>().LastScreen?.ScreenName} on top"
        + (Get<IUserInterfaceService>().IsInputLocked ? ", input locked" : "");

    private bool HasToolFor(IReadOnlyList<string> tools) => Get<IWeaponService>().HasAnyUsableWeapon(tools) is not null;
}

/// <summary>A workstation with its two piles.</summary>
internal sealed class Station(WorkstationInput inputPile)
{
    private readonly ExchangeWorkstation _workstation = inputPile.SceneObject.GetComponentInParent<ExchangeWorkstation>()!;

    public (Kind Kind, int Count) Input => _workstation.BatchInput;

    public (Kind Kind, int Count) Output => _workstation.BatchOutput;

    /// <summary>Where goods are handed in.</summary>
    public Vector3 Ring => inputPile.Transform.Position;

    public WorkstationOutput OutputPile => field ??= _workstation.SceneObject.GetComponentInChildren<WorkstationOutput>()!;

    /// <summary>What is on the output pile, and what the input pile will still become.</summary>
    public int Coming => OutputPile.ItemCount + inputPile.ItemCount / Input.Count * Output.Count;

    /// <summary>How much more must be handed in for so many to come out.</summary>
    public int InputFor(int wanted) => Math.Max(0, (wanted - Coming + Output.Count - 1) / Output.Count) * Input.Count;
}
