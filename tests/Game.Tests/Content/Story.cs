/*
 * Keeps a ledger of what the player owns, has activated, has built and has freed, and checks each
 * mission against it. Play must be called once for each mission in story order, because it first
 * demands what the mission needs and then records what it gives. InTheOpen and Working turn the
 * ledger into the places and buildings that can be used, and ComesBack asks whether these yield a
 * kind of goods without end. Failed demands surface as assertion exceptions, after which the
 * ledger is no longer meaningful.
 */
namespace Tovrenna.Tests.Content;

/// <summary>The mission chain played on paper, with no side trips. It fails where a player would be stuck.</summary>
internal sealed class Story(Island island)
{
    /// <summary>
    /// Limits the heavy goods in one price to this many full backpacks.
    /// </summary>
    private const int MAX_TRIPS = 3;

    private readonly IBackpackService _backpack = island.Game.Get<IBackpackService>();
    /// <summary>
    /// Ids that missions have released through activateItemsId. Being released is not being paid
    /// for: lockable buildings and some parts need this first and their price afterwards.
    /// </summary>
    private readonly HashSet<string> _activated = [];

    // The ids of what has been paid for or collected.
    private readonly HashSet<string> _owned = [];
    /// <summary>
    /// Capacities of the tents built and not yet taken, oldest first; each freed group uses up the
    /// first.
    /// </summary>
    private readonly List<int> _emptyTents = [];

    // Survivors take them in the order in which they were built.
    private readonly List<BaseBuilding> _workplaces = [];
    /// <summary>
    /// Counts single survivors, not groups, and so how many entries of _workplaces are staffed.
    /// </summary>
    private int _survivors;

    /// <summary>
    /// With 4 workplaces and 3 survivors this yields the fourth. It is worked out anew at each use,
    /// so it follows the ledger.
    /// </summary>
    public IEnumerable<BaseBuilding> Unstaffed => _workplaces.Skip(_survivors);

    /// <summary>
    /// A building that costs nothing works without ever passing through Build, and so needs no
    /// survivor here.
    /// </summary>
    private IEnumerable<BaseBuilding> Working => InTheOpen<BaseBuilding>()
        .Where(building => _owned.Contains(building.Id) || IsFree(PriceOf(building)))
        .Except(Unstaffed);

    private bool HasMarket => Working.Any(building => building is BazaarBuilding { Id: "bazaar_01" });

    public void Play(BaseGameTask mission)
    {
        var (id, count) = (mission.GameTaskDataItems[0].ItemId, mission.GameTaskDataItems[0].TargetCount);
        List<string> speakers = [MainCharacter.PLAYER_ID];
        // Cases are tried from the top, so the special ones must stay above the general one at the
        // end. Only EmptyGameTask matches none and demands nothing here.
        switch (mission)
        {
            case BuildingUnlockGameTask or BuildingUpgradeGameTask:
                Assert.Equal(1, count);
                Build(Assert.Single(InTheOpen<BaseBuilding>(), building => building.Id == id));
                break;
            case UnlockPartitionGameTask:
                var part = Assert.Single(island.Game.FindAll<PartSection>(), part => part.Id == id && IsOnOffer(part));
                Pay(id, PriceOf(part));
                break;
            case UnlockAreaSectionGameTask:
                Pay(id, Assert.Single(island.Game.FindAll<AreaSection>().Select(DataOf), area => area.Id == id).Cost.ResourcesInfo);
                break;
            case SaveWorkerGameTask:
                speakers.AddRange(Free(id));
                break;
            // A tool that the mission creates itself must not also be some building's reward; the
            // next case covers tools that come from a working building.
            case FindToolsGameTask when mission.Read<bool>("createTheTool"):
                Assert.DoesNotContain(island.Buildings, building => island.DataOf(building).RewardId == id);
                _owned.Add(id);
                break;
            case FindToolsGameTask or BuildAWeaponItemTask:
                // Only a building's reward is there again after a restart.
                Assert.Contains(Working, building => island.DataOf(building).RewardId == id);
                _owned.Add(id);
                break;
            case OpenChestGameTask:
                Assert.Contains(InTheOpen<ChestItem>(), chest => chest.Id == id);
                break;
            // An open generator is not enough: one of the tools it lists must be owned already.
            case ResourceGeneratorGameTask:
                Assert.Contains(InTheOpen<ResourceGeneratorItem>(),
                    generator => generator.ItemType == id && HasAny(generator.TargetToolId));
                break;
            case HuntAnimalGameTask:
                Assert.True(ComesBack(ECollectableItemType.Meat), "There is nothing to hunt.");
                break;
            case ScreenHintGameTask:
                Assert.Contains(Working, building => building.Id == mission.Read<string>("buildingID"));
                Assert.True(HasMarket, "There are no coins to be had.");
                break;
            case GetCollectibleFromStorageTask or GetCollectibleItemFromStorageIntroTask:
                Assert.Contains(Working, building => building is IStore store && store.CanStoreItem(id.ToCollectableType()));
                break;
            // Goods laid out at the start can be picked up once, so they count only while _owned
            // is empty. After that the mission falls to the general case, which wants a lasting
            // source.
            case GetCollectibleItemTask
                when InTheOpen<ObjectCreatorPoint>().Count(spot => $"{spot.CollectableItemType}" == id) >= count
                && _owned.Count == 0:
                // Nothing has been paid yet, so what was laid out at the start is still there.
                break;
            // Treats the item ids as kinds of goods, so a mission type whose ids mean something
            // else needs a case of its own above.
            case not EmptyGameTask:
                Assert.All(mission.GameTaskDataItems, goal => Assert.True(ComesBack(goal.ItemId.ToCollectableType()), goal.ItemId));
                Assert.True(HasMarket || mission is not CellCollectibleItemTask, "There is nobody to sell to.");
                break;
        }

        // Comes after the switch, so what a mission releases cannot help with its own demands, but
        // does count for the targets checked below.
        _activated.UnionWith(mission.Read<string[]>("activateItemsId"));
        // Finds the targets by field name: a key ending in "Id" counts, one ending in "ID" does
        // not. Each must be the player, a survivor freed by this mission or a building in the
        // open.
        var targets = mission.Actions().SelectMany(action => action.Texts())
            .Where(text => text.Key.EndsWith("Id", StringComparison.Ordinal));
        Assert.Empty(targets.Select(text => text.Text).Except(speakers)
            .Except(InTheOpen<BaseBuilding>().Select(building => building.Id)));
        // Until the market works, wood is the only goods with weight that may be within reach,
        // one-off finds included.
        if (!HasMarket) Assert.Empty(Obtainable().Where(IsHeavy).Except([ECollectableItemType.Wood]));
    }

    private void Build(BaseBuilding building)
    {
        // Paying does not release a lockable building; an earlier mission must have named it.
        Assert.True(!building.Read<bool>("canLock") || _activated.Contains(building.Id), "No mission has unlocked it.");
        Pay(building.Id, PriceOf(building));

        var data = island.DataOf(building);
        var takesSurvivor = building is not (TentBuilding or FirePlaceBuilding or CentralFireBuilding);
        // Ties the building's type to its data: tents and fires must name no worker, and other
        // buildings must name one.
        Assert.Equal(takesSurvivor, data.WorkerPrefabName != "");
        if (takesSurvivor) _workplaces.Add(building);
        if (building is TentBuilding) _emptyTents.Add(data.SurvivorCapacity);
    }

    /// <summary>
    /// Returns the ids of the whole group, since the mission's actions may point at any member and
    /// not just the one it names.
    /// </summary>
    private List<string> Free(string survivorId)
    {
        var group = Assert.Single(InTheOpen<SurvivorSpawnPoint>().Select(point => point.SurvivorGroupData),
            group => group.Survivors.Any(survivor => survivor.Id == survivorId));
        var members = group.Survivors.Select(survivor => survivor.Id).ToList();
        Assert.Contains(group, island.Records<SurvivorGroupData>(VariableKey.SurvivorsGroupCollection));
        Assert.True(group.IsLock || group.UnlockCost.IsZero, "A group that is not locked has a price.");
        Pay(group.Id, group.UnlockCost.ResourcesInfo);

        // Only the oldest empty tent is considered. With tents for 2 and 4, a group of 3 fails
        // although the second would hold it, and places left over in a used tent are lost.
        Assert.True(_emptyTents is [var places, ..] && places >= members.Count, "No tent holds the whole group.");
        _emptyTents.RemoveAt(0);
        _survivors += members.Count;
        return members;
    }

    /// <summary>
    /// Checks that each kind can be had again and again, not how long gathering takes; only the
    /// weight is limited. With a capacity of 10, heavy goods may add up to 30. An empty price
    /// passes and still records the id as owned.
    /// </summary>
    private void Pay(string id, IEnumerable<IResourceInfo> price)
    {
        var amounts = price.Select(owed => (Kind: owed.Id.ToCollectableType(), owed.Amount)).ToList();
        Assert.All(amounts, owed => Assert.True(ComesBack(owed.Kind), $"Nothing gives {owed.Kind} again and again."));
        Assert.InRange(amounts.Where(owed => IsHeavy(owed.Kind)).Sum(owed => owed.Amount),
            0, MAX_TRIPS * _backpack.BackpackCapacity);
        _owned.Add(id);
    }

    /// <summary>
    /// Goods come back if the market pays them, if they can be gathered, or if a working station
    /// makes them from an input that itself comes back. The call follows the inputs backwards until
    /// it meets a lasting source or finds none. Chests and laid-out goods do not count.
    /// </summary>
    private bool ComesBack(ECollectableItemType kind) =>
        kind == ECollectableItemType.Coin && HasMarket
        || Gatherable().Contains(kind)
        || Working.Select(building => building.SceneObject.GetComponentInChildren<ExchangeWorkstation>())
            .Any(station => station?.BatchOutput.Kind == kind && ComesBack(station.BatchInput.Kind));

    /// <summary>
    /// Animals are entered as meat, whatever their type, and only if a tool for hunting them is
    /// owned.
    /// </summary>
    private IEnumerable<ECollectableItemType> Gatherable() =>
    [
        .. InTheOpen<ResourceGeneratorItem>().Where(generator => HasAny(generator.TargetToolId))
            .Select(generator => generator.TargetCollectableType),
        .. InTheOpen<AnimalSpawnPoint>()
            .Where(point => HasAny(island.Game.Get<IAnimalService>().GetAnimalData(point.AnimalType)!.TargetToolId))
            .Select(_ => ECollectableItemType.Meat),
    ];

    /// <summary>
    /// Adds the finds that can be taken once, which is why the check on weight uses it and the
    /// check on prices does not.
    /// </summary>
    private IEnumerable<ECollectableItemType> Obtainable() =>
    [
        .. Gatherable(),
        .. InTheOpen<ObjectCreatorPoint>().Select(point => point.CollectableItemType),
        .. InTheOpen<ChestItem>().SelectMany(chest => chest.Read<ChestData>("chestData").Resources)
            .Select(entry => entry.CollectableItemType),
    ];

    /// <summary>
    /// A part is open when it has been paid for, or when it is on offer and has no price. Things
    /// outside any part are left out.
    /// </summary>
    private IEnumerable<T> InTheOpen<T>() where T : Component => island.Game.FindAll<T>()
        .Where(thing => thing.Part() is { } part && (_owned.Contains(part.Id) || IsOnOffer(part) && IsFree(PriceOf(part))));

    /// <summary>
    /// The area must be free or paid for, and a part marked unlockWithTask must also have been
    /// activated. "is var" always matches and only gives the area's data a name.
    /// </summary>
    private bool IsOnOffer(PartSection part) =>
        DataOf(part.SceneObject.GetComponentInParent<AreaSection>()!) is var area && (area.Cost.IsZero || _owned.Contains(area.Id))
        && (!part.Read<bool>("unlockWithTask") || _activated.Contains(part.Id));

    private IEnumerable<IResourceInfo> PriceOf(PartSection part) =>
        island.Game.Get<IPartitionService>().GetPartitionUnlockResource(part.Id)!;

    private IEnumerable<IResourceInfo> PriceOf(BaseBuilding building) =>
        (building is MainStorage ? island.DataOf(building).GetUpgradesCost(0) : island.DataOf(building).UnlockCost).ResourcesInfo;

    /// <summary>
    /// False for an empty list, so something that names no tool cannot be used.
    /// </summary>
    private bool HasAny(IReadOnlyList<string> tools) => tools.Any(_owned.Contains);

    private bool IsHeavy(ECollectableItemType kind) =>
        kind != ECollectableItemType.Coin && _backpack.GetCollectableData(kind)!.Weight > 0;

    /// <summary>
    /// Free means no entries at all; an entry with an amount of 0 still makes a price.
    /// </summary>
    private static bool IsFree(IEnumerable<IResourceInfo> price) => !price.Any();

    private static AreaData DataOf(AreaSection area) => area.Read<AreaData>("areaData");
}
