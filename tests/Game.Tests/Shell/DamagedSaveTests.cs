/*
 * Plays a village or a mission camp into a known state, spoils or deletes save files, boots again
 * and checks what the remaining files give back. RestartWithDamaged alters a single file, while
 * the tests for lost files delete them together with copies in subfolders. The game is quit before
 * a file is touched, so that its own save cannot replace the change. The results are read through
 * the services, as the rest of the game would see them.
 */
using Tovrenna.Tests.Missions;
using Tovrenna.Tests.Npcs;

namespace Tovrenna.Tests.Shell;

/// <summary>A damaged file starts afresh while the others go on, so the saves no longer agree with each other.</summary>
public sealed class DamagedSaveTests
{
    /// <summary>
    /// Building ids that bring one worker each; the length of this list is the number of workers
    /// the test waits for.
    /// </summary>
    private static readonly string[] Workplaces = ["wood", "bazaar_01", "coin"];

    [Theory]
    [InlineData(UpgradeDataModel.FILE_NAME)]
    [InlineData(BuildingDataModel.FILE_NAME)]
    [InlineData(SurvivorDataModel.FILE_NAME)]
    [InlineData(WeaponDataModel.FILE_NAME)]
    public void The_village_gets_back_to_work_and_the_player_keeps_the_axe(string file)
    {
        using var game = Village.Boot(Village.Group("Crew", 30, -6));
        game.Get<IWeaponService>().OnWeaponCollected("AxeWeapon");
        game.Build(["tent", .. Workplaces]);
        Village.Pay(game.Find<SurvivorSpawnPoint>().SceneObject.GetComponentInChildren<ResourceUpgradeController>()!);
        game.RunUntil(() => game.Live<IWorker>().Count == Workplaces.Length);

        RestartWithDamaged(game, file);
        game.Run(15);
        // Builds again only what the restarted game no longer counts as paid. Which ids these are
        // depends on the damaged file, and there may be none. The tent is put in front to keep the
        // order of the first build.
        game.Build([.. Workplaces.Prepend("tent").Where(id => !game.Get<IBuildingService>().IsBuildingUnlockCostPaid(id))]);
        game.Run(20);

        // The ids are sorted because the order of spawning does not matter. The comparison is
        // exact, so a worker who came back twice would fail it as surely as a missing one.
        Assert.Equal(["Shopkeeper", "Trader", "Woodcutter"], game.Live<IWorker>().Select(worker => worker.Id).Order());
        Assert.Single(game.Live<Survivor>());
        Assert.True(game.Get<IWeaponService>().HaveWeapon("AxeWeapon"));
        Assert.True(game.Get<IUpgradeService>().IsItemActivated("AxeWeapon"));
    }

    [Fact]
    public void What_finished_missions_unlocked_outlives_the_ledger()
    {
        using var game = Camp.Boot(
            Camp.Mission("EmptyGameTask", "Wait", also: "activateItemsId: [earned]"),
            Camp.Mission("CellCollectibleItemTask", "Wood", also: "activateItemsId: [ahead]"));
        game.RunUntil(() => game.Number() == 2);

        RestartWithDamaged(game, UpgradeDataModel.FILE_NAME);

        var ledger = game.Get<IUpgradeService>();
        // The mission file survived, so the finished first mission must give its unlock again. The
        // second is still running, and its unlock must not be handed out early.
        Assert.Equal((true, false), (ledger.IsItemActivated("earned"), ledger.IsItemActivated("ahead")));
    }

    [Fact]
    public void What_finished_missions_paid_for_comes_back_when_the_files_and_their_copies_are_lost()
    {
        using var game = Camp.Boot(
            Camp.Mission("BuildingUnlockGameTask", "tent"),
            Camp.Mission("UnlockPartitionGameTask", "grove"),
            Camp.Mission("UnlockAreaSectionGameTask", "far"),
            Camp.Mission("OpenChestGameTask", "chest"),
            Camp.Mission("EmptyGameTask", "Wait"));
        game.Quit();
        var config = game.Get<IStorageConfig>();
        var folder = Path.Combine(game.DataFolder, "0_Storage");
        // The index counts from zero: 4 makes the fifth mission the current one and the four
        // before it finished, which is why Number is 5 below. The file is written with the game's
        // own key so that the next start accepts it.
        var chain = new DefaultJsonHandler().Deserialize<GameTaskDataModel>(
            """{"_currentGameTaskIndex":4,"_gameTaskItemData":[],"_taskTime":0}""");
        new FileHandler(new DefaultJsonHandler()).SaveData(chain, Path.Combine(folder, GameTaskDataModel.FILE_NAME), config.Key);
        foreach (var file in (string[])[UpgradeDataModel.FILE_NAME, PartitionDataModel.FILE_NAME, ChestDataModel.FILE_NAME])
            Array.ForEach(Directory.GetFiles(folder, file, SearchOption.AllDirectories), File.Delete);

        game.Boot();

        Assert.Equal(5, game.Number());
        Assert.True(game.Get<IBuildingService>().IsBuildingUnlockCostPaid("tent"));
        Assert.Equal(EPartitionState.Free, game.Get<IPartitionService>().GetPersistPartitionData("grove", true)?.State);
        Assert.True(game.Get<IAreaService>().IsAreaUnlocked("far"));
        Assert.True(game.Get<IChestService>().IsChestOpened("chest"));
    }

    [Fact]
    public void A_lost_mission_chain_goes_on_after_the_missions_whose_unlocks_the_ledger_holds()
    {
        using var game = Camp.Boot(
            Camp.Mission("EmptyGameTask", "Wait", also: "activateItemsId: [first]"),
            Camp.Mission("EmptyGameTask", "Wait"),
            Camp.Mission("EmptyGameTask", "Wait", also: "activateItemsId: [second, third]"),
            Camp.Mission("CellCollectibleItemTask", "Wood", also: "activateItemsId: [ahead]"));
        game.RunUntil(() => game.Number() == 4);
        game.Quit();
        Array.ForEach(Directory.GetFiles(game.DataFolder, GameTaskDataModel.FILE_NAME, SearchOption.AllDirectories), File.Delete);

        game.Boot();

        // The ledger holds first, second and third but not ahead. The second mission unlocks
        // nothing, yet it counts as done because the third mission's unlocks are held, so play
        // goes on at the fourth.
        Assert.Equal(4, game.Number());
        Assert.False(game.Get<IUpgradeService>().IsItemActivated("ahead"));
    }

    private static void RestartWithDamaged(GameRig game, string file)
    {
        game.Quit();
        var path = Path.Combine(game.DataFolder, "0_Storage", file);
        var bytes = File.ReadAllBytes(path);
        // Flipping one bit of the last byte keeps the length but changes the content. The next
        // start must set these exact bytes aside under the .damaged name.
        bytes[^1] ^= 1;
        File.WriteAllBytes(path, bytes);

        game.Boot();
        Assert.Equal(bytes, File.ReadAllBytes(path + ".damaged"));
    }
}
