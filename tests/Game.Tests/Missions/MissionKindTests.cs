/*
 * Boots small mission chains in a test game and checks when a mission completes, what it counts
 * and what its hint does meanwhile. Boot starts a chain directly, while Prepared first runs a
 * callback that changes the world, so goals can be met or half met before the mission looks at
 * them. Number gives the position in the chain: 1 while the first mission is open, 2 once it has
 * completed. The tests then act through Hand, the services or events, let game time pass with Run
 * or RunUntil, and compare the number, the counts and the arrow.
 */
using Tovrenna.Tests.World;
using static Tovrenna.Tests.Missions.Camp;

namespace Tovrenna.Tests.Missions;

public sealed class MissionKindTests
{
    /// <summary>
    /// These fields belong to missions carried out on a screen. The test of purchases on an already
    /// open screen also compares its argument with HALL to choose which screen to show, so the text
    /// must differ from TAILOR.
    /// </summary>
    private const string HALL = "buildingID: tent, screenName: MainHallScreen, tutorialArrowPrefab: ScreenArrow";
    private const string TAILOR = "buildingID: tent, screenName: ClothingStoreScreen";

    /// <summary>
    /// Of the rows, the Wood one sets a target of 4, because the preparation puts one Wood in the
    /// backpack and the mission must still be open after the first second.
    /// </summary>
    [Theory]
    [InlineData("BuildingUnlockGameTask", "tent", "")]
    [InlineData("BuildingUpgradeGameTask", "store", "")]
    [InlineData("UnlockPartitionGameTask", "grove", "")]
    [InlineData("UnlockAreaSectionGameTask", "far", "")]
    [InlineData("OpenChestGameTask", "chest", "")]
    [InlineData("ResourceGeneratorGameTask", "Tree", "")]
    [InlineData("GetCollectibleItemTask", "Wood", "isGeneratorTarget: true, generatorGroupTime: 60", 4)]
    [InlineData("GetCollectibleItemTask", "Stone", "")]
    [InlineData("FindToolsGameTask", "PickaxeWeapon", "")]
    [InlineData("FindToolsGameTask", "Bow", "createTheTool: true, toolPoolName: BowPickup, initPoint: [30, 0, -4]")]
    public void Following_the_hint_completes_the_mission_and_removes_the_hint(string kind, string goal, string fields, int count = 1)
    {
        using var game = Prepared(
            game =>
            {
                game.Give("Wood", 1);
                game.Get<IWeaponService>().OnWeaponCollected("AxeWeapon");
                game.Drop(ECollectableItemType.Stone, new Vector3(30, 0.2f, 16));
            },
            Mission(kind, goal, count, fields));
        game.Run(1);
        // The end of the line is read once, before the walk, so the player heads for the place the
        // hint gave at the start even if the hint moves later.
        var target = game.LineEnd();
        // The heights tell the two parts of the hint apart: the arrow floats at 2 and the line
        // ends at 0.3, just above the ground.
        Assert.Equal((1, 2, 0.3f), (game.Number(), game.Arrow()!.Value.Y, target.Y));

        // Both waits use the Try forms and ignore their results, because running out of time is
        // not yet a failure here. The player walks for up to 10 seconds, then gets up to 10 more
        // for work that takes time at the spot.
        game.Hand.TryWalkTo(target, seconds: 10, until: () => game.Number() > 1);
        game.TryRunUntil(() => game.Number() > 1, seconds: 10);
        // Reaching the hint can leave Wood lying about that still has to be gathered. Walking to
        // the pieces one by one lets a mission that counts Wood reach its target.
        foreach (var drop in game.Pickups().Where(drop => drop.ItemType == ECollectableItemType.Wood))
            game.Hand.TryWalkTo(drop.Position, seconds: 3, until: () => drop.IsCollected);

        Assert.Equal((2, null, false), (game.Number(), game.Arrow(), game.Line().IsLive));
    }

    /// <summary>
    /// The preparation is shared by the rows, so it also meets goals that a given row does not ask
    /// about. A new row needs its goal met in the callback, or the mission will stay at 1.
    /// </summary>
    [Theory]
    [InlineData("BuildingUnlockGameTask", "tent", "")]
    [InlineData("BuildingUpgradeGameTask", "store", "")]
    [InlineData("UnlockPartitionGameTask", "grove", "")]
    [InlineData("UnlockAreaSectionGameTask", "far", "")]
    [InlineData("OpenChestGameTask", "chest", "")]
    [InlineData("GetCollectibleItemTask", "Stone", "isGeneratorTarget: true")]
    [InlineData("GetCollectibleFromStorageTask", "Wood", "")]
    [InlineData("GetCollectibleItemFromStorageIntroTask", "Wood", "")]
    [InlineData("FindToolsGameTask", "Bow", "createTheTool: true, toolPoolName: BowPickup")]
    [InlineData("BuildAWeaponItemTask", "Bow", "marketBuildingID: smith")]
    [InlineData("UpgradeUiItemGameTask", "PlayerWalkingLevel", HALL)]
    [InlineData("ChangeClothGameTask", "clothe_set_1", TAILOR)]
    public void A_goal_that_was_met_beforehand_completes_at_once_and_only_once_with_no_hint(string kind, string goal, string fields)
    {
        // The counter is created inside the callback, before the mission begins, so that a
        // completion at the very start is not missed. It is read only after Prepared has returned,
        // which is why the null is never called.
        Func<int> completions = null!;
        using var game = Prepared(
            game =>
            {
                completions = game.Count(EEventType.OnGameTaskCompleted);
                Settle(game.Get<IBuildingService>().GetBuildingUpgradeTraceable("tent"));
                Settle(game.Get<IPartitionService>().GetPartitionUnlockTraceable("grove"));
                Settle(game.Find<ResourceUpgradeController>(point => point.Transform.Parent!.SceneObject.Name == "Far"));
                game.OpenStore(wood: 3);
                game.Get<IChestService>().OpenChest("chest");
                game.Give("Stone", 2);
                game.Get<IWeaponService>().OnWeaponCollected("Bow");
                game.Get<IUpgradeService>().Upgrade("PlayerWalkingLevel");
                game.Get<IPlayerService>().SetPlayerClothe("clothe_set_1");
            },
            Mission(kind, goal, also: fields, camera: true));
        // Asking for the tutorial again after completion must neither bring the hint back nor
        // complete the mission a second time; the count of 1 below covers both the start and this
        // call.
        game.Chain().ReplayGameTaskTutorial();

        // The mission is made with camera: true, so the last value shows that the camera is not
        // left locked by a mission that had nothing to show.
        Assert.Equal((2, 1, null, false), (game.Number(), completions(), game.Arrow(), game.Get<ICameraService>().LockInGameTask));
    }

    [Fact]
    public void A_buildings_reward_completes_the_weapon_mission_and_another_weapon_does_not()
    {
        using var game = Boot(Mission("BuildAWeaponItemTask", "PickaxeWeapon", also: "marketBuildingID: smithy"));
        // The axe is a weapon but not the goal, so the mission must stay at 1 with its arrow still
        // over the smithy.
        game.Get<IWeaponService>().OnWeaponCollected("AxeWeapon");
        Assert.Equal((1, game.Place("smithy").Position with { Y = 2 }), (game.Number(), game.Arrow()));

        Assert.True(game.Hand.TryWalkTo(
            game.Place("PickaxeWeapon").Position, within: 0, seconds: 10, until: () => game.Number() == 2));
    }

    [Fact]
    public void A_tool_mission_waits_for_its_tool_to_appear()
    {
        // With neither createTheTool nor a pickup in the world there is nothing to point at, so
        // the arrow stays away even after a second.
        using var game = Boot(Mission("FindToolsGameTask", "Bow"));
        game.Run(1);
        Assert.Null(game.Arrow());

        // Taking a pickup from the pool and giving it a position makes the tool appear. The arrow
        // has 0.15 seconds to find it and must stand at height 2 over the same spot.
        game.Get<IPool>().GetGameBehavior<WeaponCollectableItem>("BowPickup")!.SetData(new Vector3(30, 0, -4));
        game.Run(0.15);
        Assert.Equal(new Vector3(30, 2, -4), game.Arrow());
    }

    [Fact]
    public void An_exchange_counts_only_what_is_picked_up_during_it()
    {
        // Five Torches are carried before the mission starts, more than its target of 2, yet the
        // count must begin at 0. Otherwise the mission would be over without any exchange.
        using var game = Prepared(game => game.Give("Torch", 5), Mission("ExchangeItemTask", "Torch", 2, "buildingId: fire"));
        Assert.Equal((0, game.Place("fire").Position with { Y = 2 }), (game.Counts()[0], game.Arrow()));
        // The Wood is what the player brings to the workstation's input; the Torches that count
        // are those picked up at its output afterwards.
        game.Give("Wood", 8);

        game.Hand.WalkTo(game.Find<WorkstationInput>().Transform.Position);
        game.Run(1);
        game.Hand.WalkTo(game.Find<WorkstationOutput>().Transform.Position);
        game.RunUntil(() => game.Number() == 2);
    }

    [Fact]
    public void Selling_counts_each_goal_by_the_amount_sold_up_to_its_target()
    {
        // The fields are written out instead of using Mission because this chain needs one mission
        // with two goals, which share a single completion.
        using var game = Boot(
            "class: CellCollectibleItemTask, "
            + "gameTaskDataItems: [{ itemId: Wood, targetCount: 3 }, { itemId: Stone, targetCount: 3 }]");
        game.Give("Wood", 5);
        game.Give("Stone", 2);
        game.Get<IUserInterfaceService>().ShowBazaarScreen();
        game.Run(1);

        game.Hand.Click(game.Find<Button>(button => button.SceneObject.Name == "SellAll"));

        // Selling 5 Wood against a target of 3 counts 3, and selling 2 Stone counts 2. Stone is
        // one short, so the mission stays open although Wood is done.
        Assert.Equal([3, 2], game.Counts());
        Assert.Equal(1, game.Number());
    }

    [Theory]
    [InlineData("GetCollectibleFromStorageTask")]
    [InlineData("GetCollectibleItemFromStorageIntroTask")]
    public void A_store_mission_counts_the_pile_at_its_start_and_then_what_is_taken(string kind)
    {
        // The store is opened in the callback so that its pile is there when the mission begins,
        // and it is kept for the assertions that follow.
        IStore store = null!;
        using var game = Prepared(game => store = game.OpenStore(wood: 2), Mission(kind, "Wood", 4));
        // The 2 Wood in the pile give a starting count of 2 out of 4. Taking those same 2 from the
        // store then adds 2 more and completes the mission.
        Assert.Equal((2, store.OutputTraceable.Position with { Y = 2 }), (game.Counts()[0], game.Arrow()));

        game.Hand.TryWalkTo(store.OutputTraceable.Position);
        game.RunUntil(() => game.Number() == 2);
    }

    [Fact]
    public void The_first_store_mission_lets_off_a_backpack_with_no_room_for_its_goal()
    {
        // The Stone stops two short of the backpack's capacity while the goal is 2 Wood. Already
        // at this limit the mission completes without waiting for the player to take anything.
        using var game = Prepared(
            game => game.Give("Stone", game.Get<IBackpackService>().BackpackCapacity - 2),
            Mission("GetCollectibleItemFromStorageIntroTask", "Wood", 2));
        Assert.Equal(2, game.Number());
    }

    [Fact]
    public void A_hunt_counts_the_players_kills_but_not_a_hunters()
    {
        using var game = Prepared(game => game.Get<IWeaponService>().OnWeaponCollected("Bow"), Mission("HuntAnimalGameTask", "Any"));
        var weasel = game.Get<IAnimalService>().FindNearestAliveAnimal(game.Player)!;
        // Only the horizontal distance is compared, with 0.2 to spare, because the arrow floats
        // above an animal that keeps moving.
        Assert.InRange(Vector2.Distance(game.Arrow()!.Value.XZ(), weasel.Position.XZ()), 0, 0.2f);
        // The death is broadcast by hand with "Hunter" as the killer. The goal "Any" would accept
        // a boar, so only the killer's name can keep the number at 1.
        game.Events.BroadcastEvent(
            EEventType.OnAnimalDied, game.Get<IAnimalService>().AddAnimal(EAnimalType.Boar, new Vector3(0, 0, 20))!, "Hunter");
        Assert.Equal(1, game.Number());

        // The condition does two jobs: on each check it steers toward the line's present end and
        // then tests the number. A single walk to a fixed point would lose an animal that moves.
        game.RunUntil(
            () =>
            {
                game.Hand.SteerToward(game.LineEnd());
                return game.Number() == 2;
            },
            seconds: 60);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rescue_runs_its_actions_only_when_it_happens_during_the_mission(bool isFreedBefore)
    {
        using var game = Prepared(
            game =>
            {
                if (isFreedBefore)
                    game.FreeAna();
            },
            Mission("SaveWorkerGameTask", "Ana", also: Actions("LockInputGameAction")));
        // A worker freed beforehand leaves nothing to show, so the arrow is missing in exactly
        // that case.
        Assert.Equal(isFreedBefore, game.Arrow() is null);

        if (!isFreedBefore)
            game.FreeAna();
        game.RunUntil(() => game.Number() == 2);

        // The lock is the visible effect of the mission's action. It must be there when Ana was
        // freed during the mission and absent when she was already free, though the mission
        // completes in both cases.
        Assert.Equal(!isFreedBefore, game.IsLocked());
    }

    [Theory]
    [InlineData("")]
    [InlineData("isGeneratorTarget: true, generatorGroupTime: 3")]
    public void A_gathering_missions_hint_goes_by_itself_but_never_takes_the_next_missions_with_it(string fields)
    {
        // Both pieces are dropped before the mission begins but are taken at different moments,
        // one before the replay and one after the target has been reached.
        CollectableItem first = null!, second = null!;
        using var game = Prepared(
            game => (first, second) =
                (game.Drop(ECollectableItemType.Wood, new(30, 0.2f, 12)), game.Drop(ECollectableItemType.Wood, new(30, 0.2f, 20))),
            Mission("GetCollectibleItemTask", "Wood", 2, fields),
            Mission("BuildingUnlockGameTask", "tent"));
        Assert.NotNull(game.Arrow());
        Take(first);
        // The wait is slightly longer than the generatorGroupTime of 3 in the second row, so the
        // hint must be gone in both rows while the count is still 1 of 2.
        game.Run(3.1);
        Assert.Null(game.Arrow());

        game.Chain().ReplayGameTaskTutorial();
        Assert.NotNull(game.Arrow());
        // The first piece and this new one make 2, the target. The remaining piece is then taken
        // 1.5 seconds later, and the last wait gives any removal of a hint that is still due time
        // to strike the next mission's arrow.
        Take(game.Drop(ECollectableItemType.Wood, game.Player));
        game.Run(1.5);
        Take(second);
        game.Run(3);

        Assert.Equal(2, game.Number());
        Assert.NotNull(game.Arrow());

        // Puts the piece straight into the backpack without walking. A fresh drop cannot be
        // collected at once, so it waits for CanCollect first.
        void Take(CollectableItem item)
        {
            game.RunUntil(() => item.CanCollect);
            Assert.True(game.Get<IBackpackService>().TryAddItem(item, game.Find<BackpackController>()));
        }
    }

    [Fact]
    public void An_upgrade_mission_leaves_only_its_row_and_the_close_button_in_reach_until_the_level_is_bought()
    {
        // The target is level 2, so two purchases are needed: one before the screen is closed and
        // one after it is opened again.
        using var game = Boot(Mission("UpgradeUiItemGameTask", "PlayerWalkingLevel", 2, HALL));
        game.Get<ICurrencyService>().AddCoin(100_000);
        var screen = Open(game, game.Get<IUserInterfaceService>().ShowMainHallScreen);
        var (walking, backpack) = (screen.GetScreenItem("PlayerWalkingLevel")!, screen.GetScreenItem("PlayerBackPackCapacityLevel")!);

        // The backpack row is clicked first and must not react, which is seen from its level
        // staying 0. The click on the walking row buys one level of two, so the mission and its
        // arrow remain.
        game.Hand.Click(backpack.ArrowRoot);
        game.Hand.Click(walking.ArrowRoot);
        Assert.Equal((1, 0, true), (game.Number(), game.Get<IBackpackService>().BackpackCapacityLevel, HasArrow()));

        game.Hand.Click(screen.CloseButton.RequireComponent<Button>());
        // Closing must take the arrow off the row and detach the handler from OnUpgraded, or
        // reopening the screen could leave an old one behind.
        Assert.Equal((1, false, null), (game.Get<IScreenStack>().OpenScreenCount, HasArrow(), walking.OnUpgraded));

        Open(game, game.Get<IUserInterfaceService>().ShowMainHallScreen);
        game.Hand.Click(walking.ArrowRoot);
        // The other rows come back within half a second of the completing purchase; the next click
        // then raises the backpack level to 1.
        game.Run(0.5);
        game.Hand.Click(backpack.ArrowRoot);
        Assert.Equal((2, 1, false), (game.Number(), game.Get<IBackpackService>().BackpackCapacityLevel, HasArrow()));
        // A Canvas left on the row would show that the mission had not put it back as it was.
        Assert.Null(walking.Root.GetComponent<Canvas>());

        bool HasArrow() => walking.ArrowRoot.Transform.Find("ScreenArrow") is not null;
    }

    [Theory]
    [InlineData("UpgradeUiItemGameTask", "PlayerWalkingLevel", HALL)]
    [InlineData("ChangeClothGameTask", "clothe_set_1", TAILOR)]
    public void A_purchase_counts_on_a_screen_that_was_open_before_the_mission_began(string kind, string goal, string fields)
    {
        // The first mission is only there to pass time. The screen opens while it is current and
        // the purchase comes after the second has begun, so completing both gives 3.
        using var game = Boot(Mission("EmptyGameTask", "Wait"), Mission(kind, goal, also: fields));
        game.Get<ICurrencyService>().AddCoin(100_000);
        var opener = game.Get<IUserInterfaceService>();
        var screen = Open(game, fields == HALL ? opener.ShowMainHallScreen : opener.ShowClothesShopScreen);
        game.Run(1);

        game.Hand.Click(screen.GetScreenItem(goal)!.ArrowRoot);

        Assert.Equal(3, game.Number());
    }

    /// <summary>
    /// The result is the larger of the saved and the carried amount, not their sum. With 8 saved,
    /// carrying 1 leaves 8, and carrying 9 gives 9.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(1, 8)]
    [InlineData(9, 9)]
    public void A_resumed_gathering_mission_keeps_its_saved_count_and_takes_up_what_is_carried_beyond_it(int held, int expected)
    {
        using var game = Boot(Mission("GetCollectibleItemTask", "Wood", 10));
        game.Chain().ForceUpdateData("Mission0", "Wood", 8);
        game.Give("Wood", held);

        game.Restart();
        // After a restart the current mission is not there straight away, so the counts can be
        // read only once its data exists.
        game.RunUntil(() => game.Chain().GetCurrentGameTaskData() is not null);

        Assert.Equal((1, expected), (game.Number(), game.Counts()[0]));
    }

    [Fact]
    public void A_screen_left_open_by_the_purchase_that_completes_its_mission_stands_on_the_backdrop_again()
    {
        using var game = Boot(Mission("UpgradeUiItemGameTask", "PlayerWalkingLevel", 1, HALL));
        game.Get<ICurrencyService>().AddCoin(100_000);
        var screen = Open(game, game.Get<IUserInterfaceService>().ShowMainHallScreen);

        game.Hand.Click(screen.GetScreenItem("PlayerWalkingLevel")!.ArrowRoot);
        game.Run(1);

        var (backdrop, open) = (game.Find<ImageBlackPanel>(), ((Component)screen).Transform);
        Assert.Equal((2, (IScreenItem)screen), (game.Number(), game.Get<IScreenStack>().LastScreen));
        Assert.True(backdrop.Activation, "the backdrop is off");
        // The backdrop must share the screen's parent and come directly before it among the
        // siblings, so that it lies behind this screen and in front of what is further back.
        Assert.Equal(open.Parent, backdrop.Transform.Parent);
        Assert.Equal(open.SiblingIndex - 1, backdrop.Transform.SiblingIndex);
    }

    /// <summary>
    /// The goal clothe_set_0 completes by itself because a new player already wears that set, while
    /// clothe_set_1 stays open.
    /// </summary>
    [Theory]
    [InlineData("clothe_set_0", 2)]
    [InlineData("clothe_set_1", 1)]
    public void A_new_player_wears_the_first_set_of_clothes(string goal, int number)
    {
        using var game = Boot(Mission("ChangeClothGameTask", goal, also: TAILOR));
        game.Run(1.5);
        Assert.Equal(number, game.Number());
    }

    /// <summary>
    /// Shows a screen, gives it 0.6 seconds to open and returns the top of the screen stack. The
    /// cast fails if another kind of screen is on top.
    /// </summary>
    private static ITaskableScreen Open(GameRig game, Action show)
    {
        show();
        game.Run(0.6);
        return (ITaskableScreen)game.Get<IScreenStack>().LastScreen!;
    }
}
