/*
 * Checks how parts, areas, one-time items and managers bring their contents into play, and what of
 * that survives a restart. The tests build a level, broadcast an activation or walk onto a cost
 * point, wait for the visible change, and often restart to compare the saved state with the live
 * one. NearestTree tells whether a section's contents are in use, and Lit turns the beacons into a
 * short pattern.
 */
using static Tovrenna.Tests.World.WorldFixture;

namespace Tovrenna.Tests.World;

public sealed class SectionTests
{
    /// <summary>
    /// The id must match the one given to PartPrices. The oak is there so that NearestTree finds
    /// something only once the part's contents are initialised.
    /// </summary>
    private const string WAITING_PART = """
        { template: Part, position: [30, 0, -18], components: { PartSection: { id: grove, unlockWithTask: true } },
          children: [{ name: Props, children: [{ template: Group, children: [{ template: Oak }] }] }] }
        """;

    [Fact]
    public void A_part_keeps_the_player_out_until_it_is_activated_and_paid_and_then_its_cloud_parts()
    {
        using var game = GameRig.OnFixture(AreaOf(WAITING_PART), PartPrices("{ id: grove, resources: [{ id: Wood, amount: 3 }] }"));
        var part = game.Find<PartSection>();
        var cloud = part.Child("Cloud").RequireComponent<ParticleEmitter>();
        var heard = game.Record(EEventType.OnPartitionUnlocked);
        game.Give("Wood", 3);

        // The player already holds the full price, so if the wood stays at 3 and the way stays
        // shut, it is the missing activation that keeps the part closed.
        game.Events.BroadcastEvent(EEventType.OnItemActivated, "another");
        game.Pay(part);
        Assert.False(game.Hand.TryWalkTo(new Vector3(30, 0, -8), seconds: 2));
        Assert.Equal(3, game.Held("Wood"));
        Assert.Null(NearestTree(game));

        game.Events.BroadcastEvent(EEventType.OnItemActivated, "grove");
        game.Hand.WalkTo(part.UnlockTraceable!.Position);
        var before = cloud.Particles[0];
        game.RunUntil(() => cloud.Particles[0].StartSize == 0);
        // Absolute values measure movement outward from x = 0 on either side: from -2 to -7 counts
        // as 5.
        Assert.InRange(Math.Abs(cloud.Particles[0].Position.X) - Math.Abs(before.Position.X), 4, 6.2f);

        game.Hand.WalkTo(new Vector3(30, 0, -12));
        Assert.Equal(["OnPartitionUnlocked grove"], heard);
        Assert.True(cloud.IsDestroyed);
        Assert.Null(part.UnlockTraceable);

        game.Restart();
        Assert.NotNull(NearestTree(game));
    }

    [Fact]
    public void A_part_whose_activation_was_saved_without_its_own_record_shows_its_price_at_the_next_start()
    {
        using var game = GameRig.OnFixture(AreaOf(WAITING_PART), PartPrices("{ id: grove, resources: [{ id: Wood, amount: 3 }] }"));
        // Deafens the section before the broadcast, so that it misses the activation. After the
        // restart it has to find out without hearing the event again.
        game.Events.RemoveEventListener<string>(EEventType.OnItemActivated, game.Find<PartSection>().OnItemActivated);
        game.Events.BroadcastEvent(EEventType.OnItemActivated, "grove");

        game.Restart();

        Assert.NotNull(game.Find<PartSection>().UnlockTraceable);
    }

    [Fact]
    public void A_paid_area_lights_its_beacons_in_turn_and_gives_control_back()
    {
        using var game = GameRig.OnFixture(AreaOf("""
            { name: Cost, position: [30, 0, -2] }, { name: Door, position: [30, 0, -5] },
            { name: Corridor, position: [30, 0, -5], children: [{ template: CloudBank },
              { template: Beacon, position: [2, 0, 2] }, { template: Beacon, position: [2, 0, -6] },
              { template: Beacon, position: [2, 0, -14] }] }
            """, Price(2)));
        var heard = game.Record(EEventType.OnAreaUnlocked);
        // Exactly the price, so a single payment uses it up.
        game.Give("Wood", 2);
        Assert.Equal("---", Lit(game));

        game.Hand.TryWalkTo(game.Find<AreaSection>().Position);
        // Each pattern must be seen before the next is awaited; beacons lit all at once would
        // never show the first.
        foreach (var expected in new[] { "*--", "**-", "***" })
            game.RunUntil(() => Lit(game) == expected);
        // The scene holds the input, so the walk beyond the door can only begin once the lock is
        // gone.
        game.RunUntil(() => !game.Get<IUserInterfaceService>().IsInputLocked);
        game.Hand.WalkTo(new Vector3(30, 0, -9));

        Assert.Equal(["OnAreaUnlocked land"], heard);
        Assert.Empty(game.FindAll<CloudParticle>());

        game.Restart();
        Assert.Equal("***", Lit(game));
        Assert.Empty(game.FindAll<CloudParticle>());
    }

    [Fact]
    public void One_time_items_come_back_whole_until_all_were_collected_in_one_run()
    {
        using var game = WithProps("""
            { template: OneTimeItems, components: { OneTimeItemCreator: { id: driftwood } },
              children: [{ template: WoodSpot, position: [30, 0, -5] }, { template: WoodSpot, position: [30, 0, -12] }] }
            """);

        game.Hand.WalkTo(new Vector3(30, 0, -5));
        game.Restart();
        Assert.Equal((1, 2), (game.Held("Wood"), game.Pickups().Count));

        // The first run took one wood, and both spots came back. This walk passes the first spot
        // on its way to the second, so 1 + 2 gives 3, and nothing returns.
        game.Hand.WalkTo(new Vector3(30, 0, -12));
        game.Restart();
        Assert.Equal((3, 0), (game.Held("Wood"), game.Pickups().Count));
    }

    [Theory]
    [InlineData("CollectableManager: {}", 0)]
    [InlineData("ResourceGeneratorManager: {}", 0)]
    [InlineData("ObstacleManager: {}", 0)]
    [InlineData("WorkstationManager: { workerInitPoint: Gate }", 1)]
    public void A_manager_initialises_what_lies_below_it_and_a_workstations_brings_its_operator(string manager, int operators)
    {
        using var game = GameRig.OnFixture(
            Fixture.Level($$"""
                - { components: { {{manager}} }, children: [{ name: Gate, position: [10, 0, -20], children: [{ template: Oak }] }] }
                """),
            ("Miner", "{ template: Woodcutter, name: OperatorWorker }"));
        // Nothing below the manager is in use until the test calls Initialization itself, which
        // makes the later find the manager's doing.
        Assert.Null(NearestTree(game));

        game.Find<ChildrenManager>().Initialization(game.Services);

        Assert.NotNull(NearestTree(game));
        // Counts only live operators within 2 units of the gate, so one that is pooled or placed
        // elsewhere does not pass.
        Assert.Equal(operators, game.FindAll<OperatorWorker>().Count(
            worker => worker.IsLive && Vector3.Distance(worker.Position, new Vector3(10, 0, -20)) < 2));
    }

    private static IResourceGeneratorItem? NearestTree(GameRig game) =>
        game.Get<IResourceGeneratorService>().GetNearestFreeResourceGenerator(game.Player, [ECollectableItemType.Wood]);

    /// <summary>
    /// One character per beacon, in the order of FindAll, so "**-" means that the first two burn.
    /// </summary>
    private static string Lit(GameRig game) =>
        string.Concat(game.FindAll<CorridorFireplace>().Select(beacon => beacon.Child("Fire").IsActive ? '*' : '-'));
}
