/*
 * Puts one building, store or workstation into a rig per test, pays or feeds it, lets game time
 * pass and checks what it shows and holds. Most tests start from WithBuilding, which calls the
 * building "house" and adds a tent record beside it. Shown then turns the active looks into one
 * string, so a whole visual state is compared at once. Two tests build states and transitions by
 * hand and drive the state machine themselves, without relying on a building to do so. Amounts are
 * chosen so that wood, items and batches add up exactly.
 */
using static Tovrenna.Tests.World.WorldFixture;

namespace Tovrenna.Tests.World;

public sealed class BuildingTests
{
    /// <summary>
    /// WithBuilding adds this record to each rig, so that a survivor can be housed in "tent" before
    /// being sent to work in "house".
    /// </summary>
    private const string TENT = "{ class: BuildingData, id: tent, buildingType: Tent, survivorCapacity: 1 }";

    /// <summary>
    /// The order here is the order of the names in Shown, so expected strings such as "Lock Site"
    /// depend on it. An active child that is not listed goes unnoticed.
    /// </summary>
    private static readonly string[] Looks = ["Lock", "Site", "Finished", "NeedsWorker", "Zone"];

    /// <summary>
    /// The steps build on each other: activation lifts the lock, payment finishes the shop, a
    /// worker opens its zone, and only then does walking into the zone open the screen.
    /// </summary>
    [Theory]
    [InlineData("Bazaar", "BazaarBuilding", "BazaarScreen")]
    [InlineData("Kitchen", "KitchenBuilding", "BazaarScreen")]
    [InlineData("ClothesShop", "ClothesShopBuilding", "ClothingStoreScreen")]
    [InlineData("MainHall", "MainHallBuilding", "MainHallScreen")]
    [InlineData("PickaxeSmith", "PickaxeSmithBuilding", "PickaxeSmithScreen")]
    [InlineData("SpearSmith", "SpearSmithBuilding", "SpearSmithScreen")]
    public void A_shop_is_unlocked_paid_and_staffed_and_then_opens_its_screen(string template, string kind, string screen)
    {
        // The price equals the three wood handed over below, so one full payment uses up what the
        // player holds.
        using var game = WithBuilding(template, kind, $"unlockCost: {Price(3)}, workerPrefabName: Shopkeeper", canLock: true);
        var shop = game.Find<BaseBuilding>();
        var heard = game.Record(EEventType.OnBuildingUnlocked);
        game.Give("Wood", 3);

        // While the lock is on, a visit to the cost point takes nothing: all three wood are still
        // held.
        game.Pay(shop);
        Assert.Equal(("Lock Site", 3), (Shown(shop), game.Held("Wood")));

        // Activating the item with the building's own id removes the lock and leaves only the
        // site.
        game.Events.BroadcastEvent(EEventType.OnItemActivated, "house");
        game.Step(2);
        Assert.Equal("Site", Shown(shop));

        // Pay is not called again. With the lock gone, two seconds are enough for the price to be
        // taken and the building to finish.
        game.Run(2);
        Assert.Equal("Finished NeedsWorker", Shown(shop));
        Assert.Equal(["OnBuildingUnlocked house"], heard);

        // The keeper is housed in the tent first and then assigned to the house, after which
        // NeedsWorker gives way to Zone.
        game.Get<IBuildingService>().AddTentSurvivor("tent", "keeper");
        game.Get<IBuildingService>().AddBuildingSurvivor("house", "keeper");
        game.Run(2);
        Assert.Equal("Finished Zone", Shown(shop));
        // No shop screen may open by itself when the worker arrives; the main menu is still the
        // last screen until the player walks into the zone.
        Assert.Equal("MainMenuScreen", game.Get<IScreenStack>().LastScreen?.ScreenName);

        game.Hand.WalkTo(shop.Child("Zone").Transform.Position);
        game.RunUntil(() => game.Get<IScreenStack>().LastScreen?.ScreenName == screen, seconds: 1.1);
    }

    [Fact]
    public void A_tent_earns_one_lodge_however_often_the_game_starts()
    {
        using var game = WithBuilding("Tent", "TentBuilding", $"buildingType: Tent, unlockCost: {Price(2)}");
        game.Give("Wood", 2);

        game.Pay(game.Find<TentBuilding>());
        // The restart keeps the paid state and starts the building again. A lodge granted at each
        // start, and not once per tent, would make the count below 2.
        game.Restart();

        Assert.Equal(1, game.Held("Lodge"));
        Assert.Equal("Finished", Shown(game.Find<TentBuilding>()));
    }

    [Fact]
    public void A_reward_is_thrown_out_at_every_start_until_it_is_collected()
    {
        using var game = WithBuilding("PickaxeSmith", "PickaxeSmithBuilding", "rewardId: AxeWeapon, rewardPoolName: AxePickup");

        // Nobody has collected the axe yet, so it has to come out again after this restart for the
        // lookup below to find it.
        game.Restart();
        var reward = game.Get<IWorldSectionsService>().GetTraceableItem("AxeWeapon")!;
        // The walk ends as soon as the ledger knows the axe, which is the condition that must stop
        // it being thrown out at the next start.
        game.Hand.TryWalkTo(reward.Position, until: () => game.Get<IUpgradeService>().IsItemActivated("AxeWeapon"));
        game.Restart();

        // Only live pickups count, so a pickup object that exists but is not in play does not fail
        // the test.
        Assert.DoesNotContain(game.FindAll<WeaponCollectableItem>(), pickup => pickup.IsLive);
    }

    [Fact]
    public void The_upgrade_state_offers_a_price_while_the_next_level_is_activated()
    {
        using var game = WithBuilding("Bazaar", "BazaarBuilding", "");
        var (shop, buildings, ledger) = (game.Find<BaseBuilding>(), game.Get<IBuildingService>(), game.Get<IUpgradeService>());
        // Both states and both transitions are made here, so the test alone decides when the
        // machine updates and what changes in between.
        var ready = new BuildingReadyState(shop, buildings.GetBuildingData("house")!, game.Get<IPool>(), ledger);
        var upgradable = new BuildingCanBeUpgradeState(shop);
        var machine = game.Get<IStateMachine>();
        machine.AddState(ready, new BuildingReadyToCanBeUpgradeTransition(upgradable, "house", buildings, ledger));
        machine.AddState(upgradable, new BuildingCanBeUpgradeToReadyTransition(ready, "house", buildings, ledger));
        // Applies one change, updates the machine once and reads the collider of the cost point as
        // the sign that a price is offered. The switch therefore has to be complete within a
        // single update, and the building's look must not change with it.
        bool ShowsPriceAfter(Action change)
        {
            change();
            machine.UpdateMachine();
            Assert.Equal("Finished Zone", Shown(shop));
            return shop.Child("Cost").RequireComponent<Collider>().Enabled;
        }

        // Only the next level counts. Activating level 2 offers nothing while level 0 is next, and
        // activating level 0 does. After the upgrade level 1 is next, which was not activated, so
        // the offer goes away although level 2 is active.
        Assert.False(ShowsPriceAfter(() => ledger.OnItemActivated("house_upgrade_2")));
        Assert.True(ShowsPriceAfter(() => ledger.OnItemActivated("house_upgrade_0")));
        Assert.False(ShowsPriceAfter(() => ledger.Upgrade("house")));
    }

    [Fact]
    public void A_producer_fills_its_store_batch_by_batch_and_goes_on_when_there_is_room_again()
    {
        using var game = WithProps(
            $$"""{ template: WoodStore, {{AHEAD}}, components: { MainStorage: { id: store } } }""",
            "{ class: StorageBuildingData, id: store }");
        var (pile, service, progress) = (game.Find<OutputStore>(), game.Get<IWorkstationService>(), new Image());
        var idle = new ProducerWorkstationIdleState();
        // Each batch is two wood, put on the pile under the workstation id "mill", which the
        // transitions use as well.
        var working = new ProducerWorkstationWorkingState("Working", "mill", ECollectableItemType.Wood, 2, pile, service,
            game.Get<IResourceGeneratorService>(), pile.Transform, new SceneObject("Progress").AddComponent(progress));
        var machine = game.Get<IStateMachine>();
        machine.AddState(idle, new ProducerWorkstationBackToWorkingTransition(working, "mill", service, pile));
        machine.AddState(working, new ProducerWorkstationBackToIdleTransition(idle, "mill", service, pile));
        // Registering the update makes the machine run with game time; without it Run would pass
        // and no state would change.
        game.Get<IUpdateTask>().RegisterUpdateTask(machine.UpdateMachine);

        // One batch is done and the next is half way, so a batch takes about 1.5 seconds: 2.25 =
        // 1.5 + 0.75. Green is the colour while working.
        game.Run(2.25);
        Assert.Equal((2, new Color(0, 1, 0)), (pile.ItemCount, progress.Color));
        Assert.Equal(0.5f, progress.FillAmount, 0.05f);

        // Five batches fill the pile to 10 in about 7.5 seconds, so the rest of this time shows
        // that it stays at 10 and the bar turns red.
        game.Run(12);
        Assert.Equal((10, new Color(1, 0, 0)), (pile.ItemCount, progress.Color));

        // Taking one item leaves 9, which is room enough to start a batch. The batch comes whole,
        // so the pile ends at 9 + 2 = 11 and not at 10.
        game.Get<IBackpackService>().TryAddItem(game.Pickups()[0], game.Find<BackpackController>());
        game.Run(5);
        Assert.Equal(11, pile.ItemCount);
    }

    [Fact]
    public void A_fireplaces_light_waits_two_seconds_and_then_comes_up()
    {
        using var game = WithBuilding("Fireplace", "FirePlaceBuilding", $"unlockCost: {Price(1)}");
        var light = game.Find<FirePlaceBuilding>().Child("FireLight").RequireComponent<Light>();
        game.Give("Wood", 1);

        game.Hand.TryWalkTo(game.Find<FirePlaceBuilding>().UpgradeTraceable.Position, until: () => light.IsLive);
        // Covers a walk that ends before the light is live, so that the time below is counted from
        // the moment it is.
        game.RunUntil(() => light.IsLive);
        // Just short of two seconds the light is live but still dark; its full strength of 2 is
        // checked three seconds later.
        game.Run(1.9);
        Assert.Equal(0, light.Intensity);

        game.Run(3);
        Assert.Equal(2, light.Intensity, 0.01f);
    }

    [Fact]
    public void The_central_fire_takes_whole_batches_and_stops_at_a_full_output_until_it_is_emptied()
    {
        // Two wood make one torch, so the input takes wood in pairs.
        using var game = WithBuilding("CentralFire", "CentralFireBuilding", "",
            also: ", ExchangeWorkstation: { inputCountRatio: 2, outputCountRatio: 1 }");
        var (input, output) = (game.Find<WorkstationInput>(), game.Find<WorkstationOutput>());
        // Five wood hold two whole pairs: four go in, the odd one stays in hand and the player is
        // told that wood is needed.
        game.Give("Wood", 5);

        game.Hand.WalkTo(input.Transform.Position);
        game.RunUntil(() => game.Labels.Contains("Wood needed"), seconds: 1);
        Assert.Equal((4, 1), (input.ItemCount, game.Held("Wood")));

        // The player now holds 41, and 45 wood have been given in all. Ten torches used up 20, ten
        // wood wait in the input and 15 stay in hand: 20 + 10 + 15 = 45. The output is full at 10,
        // so the waiting wood is not burned.
        game.Give("Wood", 40);
        game.Run(25);
        Assert.Equal((10, 10, 15), (input.ItemCount, output.ItemCount, game.Held("Wood")));

        // Emptying the output lets the work go on. The ten waiting wood become five more torches,
        // which makes 15, and the input is not refilled because the player has left it.
        game.Hand.WalkTo(output.Transform.Position);
        game.Run(10);
        Assert.Equal((0, 15), (input.ItemCount, game.Held("Torch")));
        Assert.Empty(game.Pickups());
    }

    [Fact]
    public void A_store_is_paid_by_its_first_upgrade_price_fills_to_capacity_and_leaves_nothing_hanging_when_taken_from()
    {
        // The record has no unlock cost; the price of two wood comes from the first entry of
        // upgradesCost.
        using var game = WithProps(
            $$"""{ template: WoodStore, {{AHEAD}}, components: { MainStorage: { id: store } } }""",
            $"{{ class: StorageBuildingData, id: store, upgradesCost: [{Price(2)}], baseCapacity: 14, upgradeCapacityAddition: 5 }}");
        var store = game.Find<MainStorage>();
        var heard = game.Record(EEventType.OnBuildingUnlocked, EEventType.OnBuildingUpgraded);
        game.Give("Wood", 6);
        // One payment both unlocks and upgrades, in that order, and takes two of the six wood. The
        // capacity stays at the base of 14, without the addition of 5.
        game.Pay(store);
        Assert.Equal(["OnBuildingUnlocked store", "OnBuildingUpgraded store"], heard);
        Assert.Equal(4, game.Held("Wood"));

        // Count runs the call fifteen times, one more than fits, so exactly one attempt has to be
        // refused.
        var accepted = Enumerable.Range(0, 15).Count(_ => store.TryAddToStore(ECollectableItemType.Wood, store.Position));
        game.Run(1);
        Assert.Equal((14, "14/14"), (accepted, LabelOf(store)));

        var taken = 0;
        game.Events.ListenToEvent<ECollectableItemType>(EEventType.OnItemCollectedFromStorage, _ => taken++);
        // The lowest item marks the bottom layer; everything within 0.01 of that height belongs to
        // it.
        var floor = game.Pickups().Min(item => item.Position.Y);
        // Taking the bottom layer is the hard case, because it removes what the upper items rest
        // on.
        foreach (var item in game.Pickups().Where(item => item.Position.Y < floor + 0.01f))
            game.Get<IBackpackService>().TryAddItem(item, game.Find<BackpackController>());
        game.Run(1);

        Assert.Equal((6, "8/14"), (taken, LabelOf(store)));
        // Eight of 14 items remain and six of them lie in the bottom layer again, so upper items
        // have moved down into the gaps.
        Assert.Equal(6, game.Pickups().Count(item => item.Position.Y < floor + 0.01f));
    }

    [Theory]
    [InlineData("Bazaar", "BazaarBuilding")]
    [InlineData("MainHall", "MainHallBuilding")]
    [InlineData("SpearSmith", "SpearSmithBuilding")]
    [InlineData("Tent", "TentBuilding")]
    [InlineData("MeatStore", "MainStorage")]
    public void Workers_can_walk_to_every_place_that_a_building_sends_them(string template, string kind)
    {
        // The turned building shows whether its places follow the rotation: one worked out without
        // it would land elsewhere and might not be reachable.
        using var game = WithProps(
            $$"""{ template: {{template}}, {{AHEAD}}, rotation: 20, components: { {{kind}}: { id: house } } }""",
            "{ class: StorageBuildingData, id: house }");
        var building = game.Find<BaseBuilding>();
        // Stores and buildings with several places list them here; for the others only the
        // seller's position is checked. The trader indices run from -1 to 7, the tent's from 0 to
        // 5.
        Vector3[] places = building switch
        {
            MainStorage store => [store.Position, store.OutputTraceable.Position],
            BazaarBuilding bazaar => [.. Enumerable.Range(-1, 9).Select(bazaar.GetTraderPosition)],
            TentBuilding tent => [.. Enumerable.Range(0, 6).Select(tent.GetPersonPosition)],
            _ => [],
        };

        Assert.True(building.Child("Finished").IsActive);
        Assert.All([building.SellerPosition, .. places], place =>
        {
            // A path may end short of a place that cannot be reached, so its last point is
            // compared with the place. An empty path fails too, since it has no last point.
            var path = new List<Vector2>();
            game.Runtime.Navigation.FindPath(new Vector3(30, 0, -20), place, path);
            Assert.InRange(Vector2.Distance(path[^1], place.XZ()), 0, 0.5f);
        });
    }

    /// <summary>
    /// The text in data follows a comma inside the record and may be empty. The text in also lands
    /// behind the closing brace of the main component, so it has to begin with a comma of its own,
    /// as the ExchangeWorkstation does.
    /// </summary>
    private static GameRig WithBuilding(
        string template, string kind, string data, bool canLock = false, string also = "") => WithProps(
        $$"""{ template: {{template}}, {{AHEAD}}, components: { {{kind}}: { id: house, canLock: {{canLock}} }{{also}} } }""",
        $"{{ class: BuildingData, id: house, {data} }}",
        TENT);

    /// <summary>
    /// A building without one of these children counts as not showing it, so templates with
    /// different sets of looks can share this check.
    /// </summary>
    private static string Shown(BaseBuilding building) =>
        string.Join(' ', Looks.Where(name => building.Transform.Find(name)?.SceneObject.IsActive == true));

    /// <summary>
    /// Joins the texts of all labels below CapacityLabel, so the result reads "14/14" however the
    /// text is divided among them.
    /// </summary>
    private static string LabelOf(MainStorage store) =>
        string.Concat(store.Child("CapacityLabel").GetComponentsInChildren<Label>().Select(label => label.Text));
}
