/*
 * Pins the JSON that the saved models write to storage, and how some of them behave at their
 * edges. Each row of Forms ties a file name to a loader, a short bit of play and the expected
 * text, and Load returns the models in the order of the rows, so the two are matched by position.
 * The first test plays every row, restarts the game, loads again and compares. Essentials cuts the
 * written text down to what stays the same from run to run. The tests further down build or parse
 * single models without any storage.
 */
using System.Text.RegularExpressions;

namespace Tovrenna.Tests.Shell;

public sealed partial class SaveModelTests
{
    private static readonly DefaultJsonHandler Json = new();

    /// <summary>What each file holds after a little play. Players' saves depend on every name and key here.</summary>
    private static readonly SavedForm[] Forms =
    [
        Form<UpgradeDataModel>("UDMo.bin", model =>
        {
            model.AddUpgradeItem(new UpgradeDataItem("tent", [new("Wood", 4)]));
            // IncreaseLevel on a key without a record makes one itself, at level 1 and with null
            // resources, so the two records in the expected text come about in different ways.
            model.IncreaseLevel("speed");
            model.AddActivatedId("Spear");
        }, "{_upgradesData:[{_id:tent,_level:0,_resources:[{_id:Wood,_amount:4}]},"
            + "{_id:speed,_level:1,_resources:null}],_dataCount:2,_activatedIds:[Spear]}"),
        Form<CurrencyDataModel>("CDMo.bin", model => (model.TotalCoin, model.TotalGem, model.TotalTicket) = (1, 2, 3),
            "{_totalCoin:1,_totalGem:2,_totalTicket:3}"),
        Form<InventoryDataModel>("INVDM.bin", model => model.Add(new InventoryDataItem("Wood", 5)),
            "{_level:0,_items:[{_id:Wood,_amount:{data:41..47}}]}"),
        Form<BackpackDataModel>("BPDM.bin", model => model.SetAsChanged(), "{_backpackCapacityLevel:0}"),
        Form<WeaponDataModel>("WDMOD.bin", model => model.AddWeapon("Spear"), "{_collectedWeapons:[Spear]}"),
        Form<WorkstationDataModel>("WSDMo.bin", model => model.UnlockWorkstation("fire", 10, 1.5f),
            "{_workstationData:[{_id:fire,_capacity:10,_itemCount:0,_processTime:1.5}],_dataCount:1}"),
        Form<CurrencyStationsDataModel>("CSDMo.bin", model => model.UnlockCurrencyStation("well", 3),
            "{_currencyStationsData:[{_id:well,_quantity:3}],_dataCount:1}"),
        Form<PartitionDataModel>("PADM.bin", model =>
        {
            // The state is saved as its number, Unlocked as 2, so renumbering the enum would
            // change the meaning of existing saves.
            model.AddPartitionData(new PartitionDataItem("cove", EPartitionState.Unlocked, [new("Torch", 2)]));
            model.SetOneTimeItemCreated("logs");
        }, "{_dataItems:[{_id:cove,_state:2,_resources:[{_id:Torch,_amount:2}]}],_createdOneTimeItems:[logs]}"),
        Form<BuildingDataModel>("BuilDMo.bin", model =>
        {
            model.AddTentSurvivor("tent", "Ana", 2);
            // Adds no second record: the survivor Ana links this call to the tent entry above, and
            // the building id is filled in there.
            model.AddBuildingWorker("hall", "Ana");
        }, "{_buildingsWithWorker:[{_tentId:tent,_buildingId:hall,_survivorId:Ana,_tentSurvivorCount:2}],_dataCount:1}"),
        Form<ChestDataModel>("ChestDM.bin", model => model.AddActivatedId("chest"), "{_activatedIds:[chest]}"),
        Form<SurvivorDataModel>("SuDMo.bin", model => model.AddUnlockedSurvivor("Ana"), "{_unlockedSurvivors:[Ana],_dataCount:1}"),
        Form<PlayerConfigDataModel>("PCDML.bin", model => model.SetClotheSet("furs"),
            "{_clotheSetId:furs,_purchasedClothId:[clothe_set_0]}"),
        Form<GameTaskDataModel>("GTDmo.bin", model =>
        {
            // The mission has to be created before progress is added, since progress on an unknown
            // one is only logged as an error.
            model.CreateGameTaskItem("chop", ["Wood"]);
            model.AddGameTaskProgress("chop", "Wood", 3);
            model.AddTaskIndex();
            model.UpdateTaskTime(2.5f);
        }, "{_currentGameTaskIndex:1,_gameTaskItemData:[{_taskId:chop,_progressData:[{_itemId:Wood,_passedCount:3}]}],_taskTime:2.5}"),
        Form<TutorialDataModel>("TutoD.bin", model =>
        {
            model.AddDoneTutorial("walk");
            model.AddCurrentTutorial("pay");
        }, "{_doneTutorials:[walk],_doneCounter:1,_currnetTutorials:[pay],_currentCounter:1}"),
        Form<TimeDataModel>("TDoM.bin", model => model.AddItem("gift", new DefaultTimeData(new DateTime(7))),
            "{_timeItems:[{_id:gift,_data:{_end:7}}],_counter:1,"
            + "_minDate:3155378975999999999,_idleCoinTime:0,_fIdleCoinDate:3155378975999999999}"),
        Form<WorkerDataModel>("WDM.bin", model => model.UpgradeWorkerSpeed("Miner"),
            "{_workersUpgradeData:[{_workerId:Miner,_upgradeId:Speed,_upgradeLevel:2}],_dataCount:1}"),
        Form<PlayerLocationDataModel>("PYDML.bin",
            model => (model.PlayerLastPosition, model.PlayerLastRotation) = (new(1, 2, 3), Quaternion.Identity),
            "{_lastPosition:{x:1,y:2,z:3},_lastRotation:{x:0,y:0,z:0,w:1}}"),
        Form<StaminaDataModel>("STDM.bin", model => model.StaminaUseLevel = 2,
            "{_staminaCenterLevel:0,_staminaCapacityLevel:0,_staminaUseLevel:2}"),
    ];

    [Fact]
    public void Every_model_goes_through_storage_and_back_under_its_file_name_and_keys()
    {
        using var game = GameRig.OnFixture();
        var models = Load(game);
        foreach (var (form, model) in Forms.Zip(models))
            form.Play(model);
        // Taken before the restart, because the reloaded models must give exactly this text, the
        // random bits of masked amounts included. Only the comparison with Forms goes through
        // Essentials.
        var written = models.Select(Json.Serialize).ToArray();

        // The restart is what brings the changes to disk, as no test code saves them. A model that
        // is not marked as changed gets no file, which is why the backpack row calls SetAsChanged
        // although it holds only its default.
        game.Restart();

        Assert.Equal(written, Load(game).Select(Json.Serialize));
        Assert.Equal(Forms.Select(form => form.Expected), written.Select(Essentials));
        // A new subclass of SaveModel without a row in Forms fails here, so no model can be added
        // without pinning its file name and keys.
        Assert.Equal(typeof(SaveModel).Assembly.GetTypes().Count(type => type.IsSubclassOf(typeof(SaveModel))), Forms.Length);
        Assert.All(Forms, form =>
        {
            var text = File.ReadAllText(Path.Combine(game.DataFolder, "0_Storage", form.FileName));
            // A brace, a quote and an underscore in a row show that the file holds readable JSON.
            // WDMOD.bin is the one file that must not show them, so a changed IsEncrypt is noticed
            // here.
            Assert.Equal(form.FileName != "WDMOD.bin", text.Contains("{\"_"));
        });
    }

    [Fact]
    public void A_new_game_writes_only_the_files_that_it_has_something_to_say_in()
    {
        using var game = GameRig.OnFixture();
        game.Quit();

        // GetFiles promises no order, hence the ordinal sort. DatabaseFile.bin has no row in
        // Forms; the other seven do.
        Assert.Equal(
            ["BuilDMo.bin", "CDMo.bin", "ChestDM.bin", "DatabaseFile.bin", "INVDM.bin", "PADM.bin", "SuDMo.bin", "UDMo.bin"],
            Directory.GetFiles(Path.Combine(game.DataFolder, "0_Storage")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_missing_key_keeps_its_default_and_a_missing_list_makes_the_model_invalid()
    {
        // The text says IsChanged is true, yet the model must come out unchanged: that key is
        // ignored just like the unknown one, without an error.
        var currencies = Json.Deserialize<CurrencyDataModel>("""{"_totalGem":4,"IsChanged":true,"unknown":1}""");

        Assert.Equal((0, 4, false), (currencies.TotalCoin, currencies.TotalGem, currencies.IsChanged));
        Assert.True(Json.Deserialize<UpgradeDataModel>("{}").IsInvalid);
        // A model that lacks its list must still answer questions instead of throwing.
        Assert.False(Json.Deserialize<WeaponDataModel>("{}").IsWeaponCollected("Bow"));
    }

    [Theory]
    [InlineData(1, 2, 2, false)]
    [InlineData(3, 0, 0, true)]
    [InlineData(5, -2, 0, true)]
    public void A_debt_stops_at_zero_but_reports_the_overpayment(int paid, int rest, int owed, bool isPaid)
    {
        // Wood starts at 3, so paying 5 returns 3 - 5 = -2 while the stored amount stops at 0.
        // Stone is settled from the start, which leaves the paid state to Wood alone.
        var record = new UpgradeDataItem("tent", [new("Stone", 0), new("Wood", 3)]);
        // Writes to what the getter hands out. The record must not notice, or the results below
        // would no longer count from 3.
        record.GetResourcesInfo.Last().UpdateInfo(99);

        Assert.Equal(rest, record.FillResource("Wood", paid));
        Assert.Equal((owed, isPaid), (record.GetResourcesInfo.Last().Amount, record.IsAllResourcesPaid()));
    }

    [Fact]
    public void The_ledger_always_keeps_a_free_slot_and_loses_no_record_as_it_grows()
    {
        var ledger = new UpgradeDataModel();
        ledger.Initialization();
        var slots = new List<int>();
        for (var i = 1; i <= 15; i++)
        {
            ledger.IncreaseLevel($"key{i}");
            slots.Add(ledger.AllItems.Count());
        }

        // slots[n] is the length after n + 1 keys, free slots included. Nine keys fit in 10 slots;
        // the tenth would fill the last one, so the array grows to 15 at once, and the fifteenth
        // key takes it to 20.
        Assert.Equal((10, 15, 15, 20), (slots[8], slots[9], slots[10], slots[14]));
        Assert.All(Enumerable.Range(1, 15), i => Assert.Equal(1, ledger.GetUpgradeItem($"key{i}")?.Level));
    }

    /// <summary>
    /// The order is not kept: taking a out of a, b, c moves c to the front and leaves c, b. An
    /// unknown key changes nothing.
    /// </summary>
    [Theory]
    [InlineData("b", "a c")]
    [InlineData("c", "a b")]
    [InlineData("a", "c b")]
    [InlineData("x", "a b c")]
    public void The_last_running_tutorial_takes_the_place_of_a_removed_one(string removed, string left)
    {
        var tutorials = new TutorialDataModel();
        tutorials.Initialization();
        Array.ForEach(["a", "b", "c"], tutorials.AddCurrentTutorial);

        tutorials.RemoveCurrentTutorial(removed);

        Assert.Equal(left.Split(' '), tutorials.CurrnetTutorialsKey);
    }

    [Fact]
    public void Progress_on_an_unknown_mission_or_goal_is_an_error_and_changes_nothing()
    {
        using var host = new HeadlessHost();
        var missions = new GameTaskDataModel();
        missions.CreateGameTaskItem("chop", ["Wood"]);
        // Clears any mark left by creating the mission, so that IsChanged below speaks only of the
        // two refused calls.
        missions.SetAsSaved();

        missions.AddGameTaskProgress("dig", "Wood", 1);
        missions.ForceUpdateData("chop", "Stone", 1);

        Assert.Equal(["CantFinddig", "CantFindchop item id =>Stone"], host.Errors);
        Assert.False(missions.IsChanged);
    }

    /// <summary>
    /// Each callback fills the slot of its own row, so the order of Forms holds in whatever order
    /// the loads finish. Returns once no slot is null.
    /// </summary>
    private static SaveModel[] Load(GameRig game)
    {
        var models = new SaveModel[Forms.Length];
        foreach (var (index, form) in Forms.Index())
            form.Load(game.Get<IStorage>(), model => models[index] = model);
        game.Host.Await(((StorageSystem)game.Get<IStorage>()).WaitForLoading());
        game.RunUntil(() => models.All(model => model is not null));
        return models;
    }

    /// <summary>
    /// Hides T behind delegates so that rows of different models fit in one array. The cast holds
    /// because the same T was loaded, and IsEncrypt is asked of a fresh T so that the file is read
    /// the way its model declares.
    /// </summary>
    private static SavedForm Form<T>(string fileName, Action<T> play, string expected) where T : SaveModel, new() => new(
        fileName, (storage, keep) => storage.LoadingModelAsync<T>(fileName, new T().IsEncrypt, keep),
        model => play((T)model), expected);

    /// <summary>The text without its quotes, its free slots and the random bits of a masked 5.</summary>
    private static string Essentials(string json) =>
        MaskedFive().Replace(FreeSlot().Replace(json.Replace("\"", ""), ""), "data:41..47");

    /// <summary>
    /// Matches a null entry, or a record whose first field is null, together with the comma before
    /// it. A null in a later field, as in _resources:null of a filled record, stays. The pattern
    /// has no quotes, so they must be stripped first.
    /// </summary>
    [GeneratedRegex(@",null|,\{_\w+:null[^}]*\}")]
    private static partial Regex FreeSlot();

    /// <summary>
    /// 5 times 8 is 40, so 41 to 47 are the numbers that hold 5 above three low bits that are not
    /// all zero.
    /// </summary>
    [GeneratedRegex("data:4[1-7]")]
    private static partial Regex MaskedFive();

    private sealed record SavedForm(
        string FileName, Action<IStorage, Action<SaveModel>> Load, Action<SaveModel> Play, string Expected);
}
