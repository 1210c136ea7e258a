/*
 * Tests the workers at their jobs: trader, hunter, operator, collector and carrier. Except in the
 * long run of the whole village, a test hires a worker straight from its pool with Village.Hire
 * and opens buildings with Village.Open, so that no survivor takes the same job. Opening a store
 * late, filling it or emptying it is how the tests make a worker wait and then go on.
 */
using static Tovrenna.Services.Abstraction.ECollectableItemType;

namespace Tovrenna.Tests.Npcs;

public sealed class WorkerTests
{
    /// <summary>
    /// Lies between the meat store at (50, -16) and the boar at (50, -36), so a hunter hired here
    /// has both within walking distance.
    /// </summary>
    private static readonly Vector3 Camp = new(50, 0, -22);

    [Fact]
    public void The_village_keeps_delivering_for_twenty_minutes_while_its_stores_are_emptied_now_and_then()
    {
        using var game = Village.Boot(
            Village.Group("Crew", 30, -6), Village.Group("Strays", 14, -4), Village.Boar(52, -32), Village.Boar(57, -34),
            Village.Prop("Oak", 6, -24), Village.Prop("Pine", 8.5f, -25), Village.Prop("Birch", 11, -24),
            Village.Prop("Palm", -8.5f, -26), Village.Prop("Rock", 20, -28), Village.Prop("RedRock", 23, -29));
        string[] stores = ["wood", "stone", "meat", "coin"];
        // Five buildings need a worker, and the Crew's four with the one Stray make exactly five
        // people.
        game.Build(["tent", "tent2", "bazaar_01", .. stores]);
        Village.Pay(game.Find<SurvivorSpawnPoint>().SceneObject.GetComponentInChildren<ResourceUpgradeController>()!);

        for (var round = 1; round <= 8; round++)
        {
            // Eight rounds of 150 seconds make the twenty minutes. A store holds 6, so asking for
            // 3 and then emptying it shows that deliveries go on and do not merely add up from
            // earlier rounds.
            game.Run(150);
            Assert.All(stores, id => Assert.True(game.Store(id).OutputCollectedCount >= 3,
                $"Too little came to {id} in round {round}."));
            game.EmptyStores();
        }
    }

    [Fact]
    public void A_trader_waits_for_the_bazaar_for_a_coin_store_and_for_room_in_it()
    {
        using var game = Village.Boot();
        var home = game.Building("coin").SellerPosition;
        var trader = game.Hire<TraderWorker>("Trader", home);
        // With no bazaar open the trader must not have moved at all, so its position is compared
        // exactly.
        game.Run(5);
        Assert.Equal((0, home), (trader.TraderIndex, trader.Position));

        game.Open("bazaar_01");
        game.RunUntil(() => trader.ActiveTradingUI);
        Assert.True(Vector3.Distance(((IBazaarBuilding)game.Building("bazaar_01")).GetTraderPosition(0), trader.Position) < 0.3f);
        game.Run(30);
        // One trade has been made in these 30 seconds and no second one begins, because there is
        // no store for the coin yet.
        Assert.Equal((1, false), (trader.TradedItems, trader.ActiveTradingUI));

        game.Open("coin");
        var store = game.Store("coin");
        // The coin arrives as soon as the store opens, which shows that the trader had kept it.
        Assert.Equal(1, store.OutputCollectedCount);
        // Fills the store until it refuses. Trading must then stop for the next 40 seconds and
        // start again once there is room.
        while (store.TryAddToStore(Coin, home)) { }
        game.Run(40);
        Assert.Equal(1, trader.TradedItems);

        game.EmptyStores();
        game.RunUntil(() => store.OutputCollectedCount == 2, 40);
    }

    [Fact]
    public void A_hunter_waits_for_the_meat_to_land_keeps_it_from_others_and_holds_it_until_there_is_a_store()
    {
        using var game = Village.Boot(Village.Boar(50, -36));
        var hunter = game.Hire<HunterWorker>("Hunter", Camp);

        // The meat counts as collected while it is still live in the world. It can no longer be
        // picked up and its collider is off, so nobody else can take it.
        game.RunUntil(() => hunter.GeneratedMeatTarget is CollectableItem { IsCollected: true });
        var meat = (CollectableItem)hunter.GeneratedMeatTarget!;
        Assert.True(meat.IsLive && !meat.CanCollect && !meat.RequireComponent<Collider>().Enabled);

        // Without a meat store the hunter has to hold on to the meat for these 10 seconds.
        game.Run(10);
        game.Open("meat");
        game.RunUntil(() => game.Store("meat").OutputCollectedCount == 1);
        // A boar gives two pieces; one was delivered and the other still lies loose.
        Assert.Single(game.Loose(Meat));
    }

    [Fact]
    public void A_hunter_gets_nothing_from_meat_that_was_taken_even_when_its_pool_has_put_it_out_again()
    {
        using var game = Village.Boot(Village.Boar(50, -36));
        game.Open("meat");
        var hunter = game.Hire<HunterWorker>("Hunter", Camp);
        game.RunUntil(() => hunter.GeneratedMeatTarget is not null);
        var meat = (CollectableItem)hunter.GeneratedMeatTarget!;

        game.Take(meat);
        // Draws meat from the pool until the very object the hunter was after comes out again, now
        // at the Grove. The hunter still refers to it, so only knowing that it was taken keeps it
        // from being delivered.
        while (game.Get<IResourceGeneratorService>().GetNewCollectableItem(Meat, Village.Grove, Quaternion.Identity) != meat) { }
        game.Run(15);

        Assert.Equal(0, game.Store("meat").OutputCollectedCount);
        Assert.Contains(meat, game.Loose(Meat));
    }

    [Fact]
    public void An_operator_fills_its_backpack_before_it_goes_to_the_store_and_loses_nothing_to_a_full_one()
    {
        using var game = Village.Boot();
        game.Open("wood");
        // Lays 12 pieces in three rows of four, 2 units apart. For example, i = 5 gives column 1
        // and row 1, an offset of (2, 0, -2).
        for (var i = 0; i < 12; i++)
            Drop(game, Village.Grove + new Vector3(i % 4 * 2, 0, i / 4 * -2));
        var backpack = game.Hire<OperatorWorker>("Woodcutter", Village.Grove + Vector3.UnitZ * 4)
            .SceneObject.GetComponentInChildren<WorkerBackpackController>()!;

        game.RunUntil(() => game.Store("wood").OutputCollectedCount == 1);
        // When the first piece reaches the store, 9 are still carried and 2 lie loose. That makes
        // 12 in all and shows that it set out with 10.
        Assert.Equal((9, 2), (backpack.ItemCount, game.Loose(Wood).Count));

        game.Run(30);
        // The store is full at 6, and the other 6 must still be in the backpack or on the ground.
        Assert.Equal((6, 6), (game.Store("wood").OutputCollectedCount, backpack.ItemCount + game.Loose(Wood).Count));
    }

    [Fact]
    public void An_operator_chooses_again_when_its_item_is_taken()
    {
        using var game = Village.Boot(Village.Prop("Oak", 2, -26));
        // The piece is 9 units from the worker and the oak only 6, so the first choice shows that
        // a loose item comes before a tree.
        var item = Drop(game, Village.Grove + Vector3.UnitX * 9);
        game.Run(1);
        var worker = game.Hire<OperatorWorker>("Woodcutter", Village.Grove);
        game.RunUntil(() => worker.GetCurrentDestination() == item, 1);

        game.Take(item);

        // Once the item is gone, the worker has 0.2 seconds to turn to the oak instead of walking
        // on to an empty spot.
        game.RunUntil(() => worker.WorkerTargetType == EWorkerTargetType.Mine, 0.2);
    }

    [Fact]
    public void An_operator_passes_over_an_item_and_a_tree_that_it_cannot_reach()
    {
        // The bog has a radius of 5 around (8, -35) and so covers the first oak and the dropped
        // piece, 1 and 2 units from its centre. Only the second oak, at (17, -26), can fill the
        // backpack.
        using var game = Village.Boot(Village.Prop("Oak", 8, -36), Village.Prop("Oak", 17, -26),
            "{ name: Bog, position: [8, 0, -35], components: { NavigationObstacle: { radius: 5 } } }");
        Drop(game, new Vector3(8, 0, -33));
        game.Run(1);
        var worker = game.Hire<OperatorWorker>("Woodcutter", Village.Grove);

        game.RunUntil(() => worker.SceneObject.GetComponentInChildren<WorkerBackpackController>()!.ItemCount > 0, 20);
    }

    [Fact]
    public void A_collector_stands_where_it_appeared_and_knows_when_that_is_by_the_coin_store()
    {
        using var game = Village.Boot();
        game.Open("coin", "wood");
        var collector = game.Hire<CollectorWorker>(CollectorWorker.POOL_NAME, Camp);
        game.Run(5);
        Assert.Equal((Camp, 3), (collector.WorkerPosition, collector.MoveSpeed));

        // The collector is put beside the stores by hand because it does not walk there itself.
        // Only the coin store counts as arrival.
        foreach (var (store, hasArrived) in new[] { ("coin", true), ("wood", false) })
        {
            collector.SetPosition(game.Building(store).SellerPosition);
            game.Run(2);
            Assert.Equal(hasArrived, collector.TransitionUpdate());
        }

        Assert.Equal(0, game.Get<ICurrencyService>().CoinCount);
    }

    [Fact]
    public void A_collector_at_work_draws_one_unit_of_its_station_s_currency_each_second()
    {
        using var game = Village.Boot();
        var collector = game.Hire<CollectorWorker>(CollectorWorker.POOL_NAME, Camp);
        collector.SetTargetStation(new Mint());

        // The state is entered and updated by hand, once at the end of a frame, so the test does
        // not depend on how the collector would get to work.
        collector.TargetState!.OnEnterState(null);
        game.FrameEnded = collector.TargetState.OnStateUpdate;
        // The extra half second keeps the expected 3 away from the edge, where the rounding of
        // frame times could decide the result.
        game.Run(3.5);

        Assert.Equal(3, game.Get<ICurrencyService>().CoinCount);
    }

    [Fact]
    public void A_carrier_can_be_made_but_refuses_to_be_put_to_work()
    {
        // The carrier is placed as a prop and initialized by hand instead of being hired, because
        // Setup throws.
        using var game = Village.Boot(Village.Prop("CarrierWorker", 8, -26));
        var carrier = game.Find<CarrierWorker>();

        carrier.Initialize(game.Services);

        Assert.Equal(Village.Grove, carrier.RequireComponent<IWorkerNavigator>().CurrentPosition);
        Assert.Throws<NotImplementedException>(() => carrier.Setup(CarrierWorker.POOL_NAME));
    }

    /// <summary>
    /// Puts out one Wood through the service that also keeps track of loose items, so that workers
    /// can find it.
    /// </summary>
    private static CollectableItem Drop(GameRig game, Vector3 position) =>
        (CollectableItem)game.Get<IResourceGeneratorService>().GetNewCollectableItem(Wood, position, Quaternion.Identity);

    // The kitchen, the game's one workstation, has no currency.
    private sealed class Mint : IWorkstation
    {
        public string Id => "mint";
        public ECurrencyType CurrencyType => ECurrencyType.Coin;
        /// <summary>
        /// This is where the collector is hired, so it already stands at its station.
        /// </summary>
        public Vector3 Position => Camp;

        public void Setup() { }
    }
}
