/*
 * Gives hand-written JSON straight to the save models, past the file layer, and asks them through
 * IsInvalid whether a game could have written it. A new model of the same type is then sent
 * through the same handler and must count as valid, so a check that turned everything down would
 * fail too. The last test covers lookups on models whose lists are null.
 */
namespace Tovrenna.Tests.Shell;

/// <summary>A file whose hash holds but whose values no game writes is damaged, like one whose hash fails.</summary>
public sealed class ImplausibleSaveTests
{
    private static readonly DefaultJsonHandler Json = new();

    /// <summary>
    /// Counts must agree with their lists, where filled slots come first and spare ones are null: a
    /// tent followed by null goes with a _dataCount of 1, while a null followed by a tent with a
    /// count of 0 leaves an entry beyond the count. Levels, amounts and indices may not be
    /// negative, and times such as 1e300 are beyond what a float can hold.
    /// </summary>
    [Theory]
    [InlineData(typeof(UpgradeDataModel), """{"_upgradesData":[null],"_dataCount":0,"_activatedIds":null}""")]
    [InlineData(typeof(UpgradeDataModel), """{"_upgradesData":[null],"_dataCount":-1,"_activatedIds":[]}""")]
    [InlineData(typeof(UpgradeDataModel), """{"_upgradesData":[null],"_dataCount":2147483647,"_activatedIds":[]}""")]
    [InlineData(typeof(UpgradeDataModel), """{"_upgradesData":[{"_id":"tent","_level":-1,"_resources":null},null],"_dataCount":1,"_activatedIds":[]}""")]
    [InlineData(typeof(UpgradeDataModel), """{"_upgradesData":[{"_id":"tent","_level":0,"_resources":[{"_id":"Wood","_amount":-4}]},null],"_dataCount":1,"_activatedIds":[]}""")]
    [InlineData(typeof(UpgradeDataModel), """{"_upgradesData":[null,{"_id":"tent","_level":0,"_resources":null}],"_dataCount":0,"_activatedIds":[]}""")]
    [InlineData(typeof(CurrencyDataModel), """{"_totalCoin":-5,"_totalGem":0,"_totalTicket":0}""")]
    [InlineData(typeof(InventoryDataModel), """{"_level":0,"_items":[{"_id":"Wood","_amount":{"data":4294967295}}]}""")]
    [InlineData(typeof(InventoryDataModel), """{"_level":-1,"_items":[]}""")]
    [InlineData(typeof(WeaponDataModel), """{"_collectedWeapons":null}""")]
    [InlineData(typeof(PartitionDataModel), """{"_dataItems":[null],"_createdOneTimeItems":[]}""")]
    [InlineData(typeof(PartitionDataModel), """{"_dataItems":[{"_id":"camp","_state":9,"_resources":[]}],"_createdOneTimeItems":[]}""")]
    [InlineData(typeof(BuildingDataModel), """{"_buildingsWithWorker":[],"_dataCount":3}""")]
    [InlineData(typeof(ChestDataModel), """{"_activatedIds":null}""")]
    [InlineData(typeof(SurvivorDataModel), """{"_unlockedSurvivors":["mara"],"_dataCount":2}""")]
    [InlineData(typeof(PlayerConfigDataModel), """{"_clotheSetId":null,"_purchasedClothId":[null]}""")]
    [InlineData(typeof(GameTaskDataModel), """{"_currentGameTaskIndex":-1,"_gameTaskItemData":[],"_taskTime":0}""")]
    [InlineData(typeof(GameTaskDataModel), """{"_currentGameTaskIndex":3,"_gameTaskItemData":null,"_taskTime":0}""")]
    [InlineData(typeof(GameTaskDataModel), """{"_currentGameTaskIndex":3,"_gameTaskItemData":[],"_taskTime":1e300}""")]
    [InlineData(typeof(GameTaskDataModel), """{"_currentGameTaskIndex":3,"_gameTaskItemData":[{"_taskId":"Bow","_progressData":[{"_itemId":"Bow","_passedCount":-2}]}],"_taskTime":0}""")]
    [InlineData(typeof(TutorialDataModel), """{"_doneTutorials":[],"_doneCounter":1,"_currnetTutorials":[],"_currentCounter":0}""")]
    [InlineData(typeof(WorkstationDataModel), """{"_workstationData":[{"_id":"fire","_capacity":10,"_itemCount":0,"_processTime":1e300}],"_dataCount":1}""")]
    public void A_value_that_no_game_writes_makes_the_file_invalid(Type model, string json)
    {
        // Reading must succeed even where a list is null. It is the model that judges its values,
        // so IsInvalid has to cope with the nulls it looks for.
        Assert.True(((IStorageItem)Json.Deserialize(json, model)).IsInvalid);

        // Made by reflection, so a model needs a constructor without parameters. Initialization
        // gives it the state of a new game, which must still be valid after being written and
        // read.
        var fresh = (IStorageItem)Activator.CreateInstance(model)!;
        fresh.Initialization();
        Assert.False(((IStorageItem)Json.Deserialize(Json.Serialize(fresh), model)).IsInvalid);
    }

    [Fact]
    public void Lists_that_are_missing_hold_nothing()
    {
        // Initialization is not called here, so the lists stay null as they were read.
        var ledger = Json.Deserialize<UpgradeDataModel>("""{"_upgradesData":null,"_dataCount":0,"_activatedIds":null}""");
        var chests = Json.Deserialize<ChestDataModel>("""{"_activatedIds":null}""");
        var weapons = Json.Deserialize<WeaponDataModel>("""{"_collectedWeapons":null}""");

        // An id looked up in a list that is null must be answered with false, not with an
        // exception.
        Assert.Equal((false, false, false), (ledger.IsItemActivated("Bow"), chests.IsItemActivated("chest"), weapons.IsWeaponCollected("Bow")));
    }
}
