/*
 * Checks the services that keep the state of the world: partitions, buildings, loose pickups,
 * resource generators and the registry of traceable things. Each test loads a fixture, with its
 * own level or data where the case needs it, and calls the service directly. Tests of searches
 * place objects at known distances, so the expected answer can be worked out from the coordinates.
 * The tent test also restarts the game, to show that assignments outlive the services that made
 * them.
 */
using static Tovrenna.Services.Abstraction.ECollectableItemType;

namespace Tovrenna.Tests.Progression;

public sealed class WorldServiceTests
{
    [Fact]
    public void A_part_waits_for_its_mission_then_for_its_price()
    {
        // The YAML anchor gives cove and ridge the same price of ten Wood; gift has no price.
        using var game = GameRig.OnFixture(("PartitionDataConfigs", """
            class: PartitionDataConfigs
            configsItem: [{ id: cove, resources: &price [{ id: Wood, amount: 10 }] }, { id: ridge, resources: *price }, { id: gift }]
            """));
        var parts = game.Get<IPartitionService>();
        EPartitionState Activate(string id)
        {
            game.Get<IUpgradeService>().OnItemActivated(id);
            return parts.TryToUnlockPartition(id);
        }

        // The flag passed for a partition sets its first state: false gives Unlocked and true
        // gives Locked.
        Assert.Equal(EPartitionState.Unlocked, parts.GetPersistPartitionData("ridge", false)?.State);
        Assert.Equal(EPartitionState.Locked, parts.GetPersistPartitionData("cove", true)?.State);
        Assert.Equal(EPartitionState.Locked, parts.GetPersistPartitionData("gift", true)?.State);
        Assert.Equal(EPartitionState.Locked, parts.TryToUnlockPartition("cove"));

        // After activation, cove becomes Unlocked because its price is still owed, and gift goes
        // straight to Free. For ridge, which was Unlocked from the start, the call answers Locked,
        // so that answer alone does not prove that a mission is missing.
        Assert.Equal(
            [EPartitionState.Unlocked, EPartitionState.Free, EPartitionState.Locked],
            new[] { "cove", "gift", "ridge" }.Select(Activate));
        Assert.Equal(
            ["PartitionConfigItem for partition id:moon in partition service is null"],
            game.ExpectErrors(() => Assert.Null(parts.GetPersistPartitionData("moon", false))));
    }

    [Fact]
    public void Asking_again_and_again_whether_a_buildings_next_level_is_open_makes_no_garbage_and_sees_it_open()
    {
        using var game = GameRig.OnFixture();
        var buildings = game.Get<IBuildingService>();
        // These calls come before the measurement so that one-time allocations, such as those of a
        // first call, are not counted.
        for (var i = 0; i < 100; i++)
            Assert.False(buildings.IsBuildingUpgradeAvailable("store", 1));

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // The result is dropped and not asserted, so that the count covers the service's own work.
        for (var i = 0; i < 100; i++)
            buildings.IsBuildingUpgradeAvailable("store", 1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

        // The service must notice an activation that comes after many negative answers, so a
        // remembered false may not outlive it. The id joins building and level, which is why level
        // 2 stays closed.
        game.Get<IUpgradeService>().OnItemActivated("store_upgrade_1");
        Assert.Equal((true, false), (buildings.IsBuildingUpgradeAvailable("store", 1), buildings.IsBuildingUpgradeAvailable("store", 2)));
    }

    [Fact]
    public void The_nearest_loose_pickup_is_found_within_the_area_or_anywhere()
    {
        using var game = GameRig.OnFixture();
        var search = game.Get<ICollectableItemService>();
        ICollectableItem Drop(ECollectableItemType kind, float x)
        {
            var item = game.Get<IResourceGeneratorService>().GetNewCollectableItem(kind, new Vector3(x, 0, -30), Quaternion.Identity);
            item.EnableCollectItemWithDelay();
            return item;
        }

        var (stored, forbidden, stone, wood, farWood, meat) =
            (Drop(Wood, 1), Drop(Wood, 2), Drop(Stone, 3), Drop(Wood, 4), Drop(Wood, 8), Drop(Meat, 40));
        // Lets the collect delay pass before two of the pickups are ruled out again.
        game.Run(1);
        stored.SetAsStored();
        forbidden.CanCollect = false;
        var pivot = new Vector3(0, 0, -30);

        Assert.Same(wood, search.GetNearestCollectibleItem(Wood, pivot, pivot, checkRadius: true));
        // Nearness is measured from the third argument: from x = 20 the Wood at 8 is 12 away and
        // the one at 4 is 16 away.
        Assert.Same(farWood, search.GetNearestCollectibleItem(Wood, pivot, pivot + new Vector3(20, 0, 0), checkRadius: true));
        Assert.Same(stone, search.GetNearestCollectibleItem([Wood, Stone], pivot, pivot, checkRadius: true));
        Assert.Null(search.GetNearestCollectibleItem(Meat, pivot, pivot, checkRadius: true));
        // Meat at 40 lies outside the search area, so it is found only with the radius check off.
        Assert.Same(meat, search.GetNearestCollectibleItem(Meat, pivot, pivot, checkRadius: false));
    }

    [Fact]
    public void A_pickup_taken_back_twice_enters_its_pool_once()
    {
        using var game = GameRig.OnFixture();
        var generators = game.Get<IResourceGeneratorService>();
        ICollectableItem Make() => generators.GetNewCollectableItem(Lodge, Vector3.Zero, Quaternion.Identity);
        var item = Make();

        generators.RemoveCollectableItem(item);
        generators.RemoveCollectableItem(item);

        // If the second removal had put the item in the pool again, two of these draws could hand
        // out the same object.
        Assert.Distinct(Enumerable.Range(0, 12).Select(_ => Make()).ToArray());
    }

    [Fact]
    public void Generators_that_are_growing_back_are_passed_over()
    {
        using var game = GameRig.OnFixture(Fixture.Level("""
            - { template: Palm, name: Near, position: [10, 0, 0] }
            - { template: Palm, name: Far, position: [20, 0, 0] }
            - { template: Rock, position: [5, 0, 0] }
            """, "initializeableItem: [/Near, /Far, /Rock]"));
        // The Rock at 5 is nearest of all but yields no Wood, so the search should give Near, then
        // Far, then null once both are growing back.
        ResourceGeneratorItem? Nearest() =>
            game.Get<IResourceGeneratorService>().GetNearestFreeResourceGenerator(Vector3.Zero, [Wood]) as ResourceGeneratorItem;

        foreach (var name in new[] { "Near", "Far" })
        {
            var tree = Nearest();
            Assert.Equal(name, tree?.SceneObject.Name);
            game.RunUntil(() =>
            {
                tree!.ApplyDamage(1, Vector3.Zero, null, "Player");
                return tree.IsCollingDown;
            }, seconds: 5);
        }
        Assert.Null(Nearest());
    }

    [Fact]
    public void A_tent_offers_its_places_until_a_group_moves_in_and_remembers_who_did()
    {
        using var game = GameRig.OnFixture(
            Fixture.Level("""
                - { template: Tent, name: Small, position: [10, 0, 0], components: { TentBuilding: { id: small } } }
                - { template: Tent, name: Large, position: [20, 0, 0], components: { TentBuilding: { id: large } } }
                """),
            Fixture.Collection("BuildingsCollection",
                "{ class: BuildingData, id: small, buildingType: Tent, survivorCapacity: 2 }",
                "{ class: BuildingData, id: large, buildingType: Tent, survivorCapacity: 3 }"));
        var buildings = game.Get<IBuildingService>();
        var counts = new List<int>();
        game.Events.ListenToEvent(EEventType.OnEmptyTentCountChanged, () => counts.Add(buildings.GetEmptyTentCount()));

        foreach (var tent in game.FindAll<IBuilding>())
        {
            tent.Initialization(game.Services);
            buildings.AddUnlockedBuilding(tent);
        }
        buildings.AddTentSurvivor("small", "Ana");
        buildings.AddBuildingSurvivor("hall", "Ana");
        // The tents add 2 and then 3 places, so small must come first. One survivor closes the
        // whole tent, 5 - 2 = 3, and the job in the hall raises no tent event.
        Assert.Equal([2, 5, 3], counts);

        game.Restart();
        // Fetched again because the services are new after a restart. Ana's tent and workplace are
        // kept apart, so sleeping in small does not make her a worker there.
        buildings = game.Get<IBuildingService>();
        Assert.Equal(("small", "hall"), (buildings.GetSurvivorTentId("Ana"), buildings.GetSurvivorBuildingId("Ana")));
        Assert.Equal((true, false), (buildings.BuildingHasWorker("hall"), buildings.BuildingHasWorker("small")));
    }

    [Fact]
    public void The_registry_prefers_the_player_and_the_first_of_an_id()
    {
        using var game = GameRig.OnFixture();
        var world = game.Get<IWorldSectionsService>();
        var (first, second) = (new Spot(), new Spot());
        world.RegisterEnvironmentTraceable("Player", first);
        world.RegisterEnvironmentTraceable("wreck", first);
        world.RegisterEnvironmentTraceable("wreck", second);

        // The registered Spot does not replace the real player under this id.
        Assert.IsType<MainCharacter>(world.GetTraceableItem("Player"));
        Assert.Same(first, world.GetTraceableItem("wreck"));
        Assert.Null(world.GetNearestStore(Vector3.Zero, Meat));

        world.OnRemoveEnvironmentTraceable("wreck");
        // The second wreck was not kept in reserve: removing the id leaves nothing behind it.
        Assert.Null(world.GetTraceableItem("wreck"));
        Assert.Equal(["wreck not founded"], game.ExpectErrors(() => world.OnRemoveEnvironmentTraceable("wreck")));
    }

    /// <summary>
    /// Both instances share one position, so the tests tell them apart by reference.
    /// </summary>
    private sealed class Spot : ITraceable
    {
        public Vector3 Position => Vector3.Zero;
    }
}
