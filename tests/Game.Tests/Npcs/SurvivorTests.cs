/*
 * Follows survivors from their cage to a tent and on to the buildings, where they become workers,
 * and checks that saving and restarting neither loses nor doubles anyone. The Crew is a locked
 * group of four that must be paid for, and the Strays are one person, Ed, who is never locked.
 * Village supplies the map and the payments; the tests then let time pass and count live Survivor
 * and IWorker objects.
 */
namespace Tovrenna.Tests.Npcs;

public sealed class SurvivorTests
{
    private static readonly string Crew = Village.Group("Crew", 30, -6);

    [Fact]
    public void A_paid_group_walks_to_its_tent_and_on_to_the_buildings_and_becomes_their_workers()
    {
        using var game = Village.Boot(Crew);
        var story = new List<EEventType>();
        // Only Bo's events go into the list, and the three kinds share it, so the final comparison
        // checks their order as well as that each came once.
        foreach (var step in new[] { EEventType.OnSurvivorSurvived, EEventType.OnSurvivorReachTarget,
            EEventType.OnSurvivorGotReady })
            game.Events.ListenToEvent<string>(step, id => story.AddRange(id == "Bo" ? [step] : []));
        var survivors = game.Get<ISurvivorService>();
        var bo = (Survivor)survivors.GetSurvivor("Bo")!;
        var cage = bo.Position;
        game.Build("tent");
        game.Get<ICurrencyService>().AddCoin(1);

        game.Hand.WalkTo(CostPoint(game).Position);
        game.RunUntil(() => survivors.SurvivorCount == 4, 5);
        // Four seconds after being freed Bo has not left the cage; six seconds later he must stand
        // in the tent. Both waits depend on how long the survivors stay before setting off.
        game.Run(4);
        Assert.True(Vector3.Distance(cage, bo.Position) < 0.01f);

        game.Run(6);
        // Bo is second in the group's data, hence place 1 in the tent.
        Assert.True(Vector3.Distance(((ITentBuilding)game.Building("tent")).GetPersonPosition(1), bo.Position) < 0.3f);

        // Three of these buildings name a worker and tent2 does not, so three of the four
        // survivors leave and one remains.
        game.Build("bazaar_01", "tent2", "wood", "coin");
        game.RunUntil(() => game.Live<Survivor>().Count == 1);
        Assert.Equal(["Shopkeeper", "Trader", "Woodcutter"], game.Live<IWorker>().Select(worker => worker.Id).Order());
        Assert.Equal(game.Building("bazaar_01").SellerPosition, game.Live<SimpleWorker>().Single().Position);
        Assert.Equal([EEventType.OnSurvivorSurvived, EEventType.OnSurvivorReachTarget, EEventType.OnSurvivorGotReady], story);
        // The wood store stands at (10, -16), between these two points, so a finished building
        // must block the way through it.
        Assert.True(game.Runtime.Navigation.IsBlocked(new Vector3(10, 0, -12), new Vector3(10, 0, -19)));
    }

    [Theory]
    [InlineData(0, false, false)] // freed, with no tent yet
    [InlineData(1, true, false)] // cheering
    [InlineData(5.5, true, false)] // on the way to the tent
    [InlineData(12, true, false)] // in the tent
    [InlineData(8, true, true)] // on the way to work
    [InlineData(30, true, true)] // at work
    public void A_restart_at_any_stage_loses_and_doubles_nobody(double seconds, bool hasTent, bool hasWork)
    {
        using var game = Village.Boot(Crew);
        string[] work = ["wood", "bazaar_01", "coin"];
        if (hasTent)
            game.Build("tent");
        if (hasWork)
            game.Build(work);
        // Paying directly, without walking there, makes the seconds of each row count from the
        // moment of payment.
        Village.Pay(CostPoint(game));
        game.Run(seconds);

        game.Restart();
        // Checked right after the restart, before anyone has time to move: survivors and workers
        // together must still be four, and no cage may be standing.
        Assert.Equal(4, game.Get<ISurvivorService>().SurvivorCount);
        Assert.Equal(4, game.Live<Survivor>().Count + game.Live<IWorker>().Count);
        Assert.Empty(game.Live<MeshRenderer>().FindAll(renderer => renderer.SceneObject.Name == "Cage"));

        // What a row left out is built now, so the rows all end alike, with three workers and one
        // survivor in the tent.
        if (!hasTent)
            game.Build("tent");
        if (!hasWork)
            game.Build(work);
        game.Run(30);
        Assert.Equal(["Shopkeeper", "Trader", "Woodcutter"], game.Live<IWorker>().Select(worker => worker.Id).Order());
        Assert.Equal("tent", game.Get<IBuildingService>().GetSurvivorTentId(Assert.Single(game.Live<Survivor>()).Id));
    }

    [Fact]
    public void Restored_survivors_are_announced_to_a_counter_that_opened_first()
    {
        using var game = Village.Boot(Crew);
        Village.Pay(CostPoint(game));
        game.Quit();

        game.Launch();
        // Stops as soon as the services exist, when the survivors are not restored yet. The
        // assertion of 0 guards this: if they were already there, the listener would prove
        // nothing.
        game.RunUntil(() => MainManager.ServiceProvider is not null);
        var survivors = game.Get<ISurvivorService>();
        var shown = survivors.SurvivorCount;
        Assert.Equal(0, shown);
        game.Events.ListenToEvent(EEventType.OnSurvivorCountChanged, () => shown = survivors.SurvivorCount);
        game.Run(3);

        Assert.Equal(4, shown);
    }

    [Fact]
    public void A_group_waits_for_a_tent_of_its_own_and_one_that_was_never_locked_is_freed_only_once()
    {
        using var game = Village.Boot(Crew, Village.Group("Strays", 14, -4));
        string? TentOf(string id) => game.Get<IBuildingService>().GetSurvivorTentId(id);
        // Ed needs no payment and gets a second to claim the tent before the Crew is freed.
        game.Build("tent", "bazaar_01");
        game.Run(1);
        Village.Pay(CostPoint(game));
        game.Run(30);
        Assert.Equal("tent", TentOf("Ed"));
        // Ed's tent has a capacity of 4, yet Ana is not placed beside him, because a group does
        // not share another group's tent.
        Assert.True(string.IsNullOrEmpty(TentOf("Ana")));

        game.Restart();
        game.Build("tent2");
        game.Run(15);

        Assert.Equal(("tent", "tent2", "tent2"), (TentOf("Ed"), TentOf("Ana"), TentOf("Di")));
        // Four of the Crew and Ed make 5. The bazaar takes one as its worker, which leaves 4
        // survivors; a second freeing of Ed after the restart would raise the total.
        Assert.Equal((5, 4, 1), (game.Get<ISurvivorService>().SurvivorCount, game.Live<Survivor>().Count,
            game.Live<IWorker>().Count));
    }

    [Fact]
    public void A_paid_group_whose_freed_ids_were_never_saved_still_leaves_its_cage()
    {
        using var game = Village.Boot(Crew);
        Village.Pay(CostPoint(game));
        game.Quit();
        // Removes only the survivors' saved data, wherever it lies below the data folder, so the
        // payment is still known while the freed ids are gone.
        Array.ForEach(Directory.GetFiles(game.DataFolder, SurvivorDataModel.FILE_NAME, SearchOption.AllDirectories), File.Delete);

        game.Boot().Build("tent", "bazaar_01");

        // A worker at the bazaar can only be someone who got out of the cage after this start.
        game.RunUntil(() => game.Live<SimpleWorker>().Count == 1);
    }

    /// <summary>
    /// Searches by group id because a village may hold a second group with a cost point of its own.
    /// </summary>
    private static ResourceUpgradeController CostPoint(GameRig game) => game
        .Find<SurvivorSpawnPoint>(point => point.SurvivorGroupData.Id == "Crew")
            .SceneObject.GetComponentInChildren<ResourceUpgradeController>()!;
}
