/*
 * Runs lists of mission actions in the Camp level and checks their timing, their effect on camera
 * and input, and what ends each of them. Play puts the actions on a single mission that completes
 * by itself and returns in the frame in which that completion is broadcast, so the times in the
 * tests count from there. The mission number is the main signal: it stays 1 while the list is
 * still working and becomes 2 once the list is done. Anything that must exist or be listening
 * earlier goes into the prepare callback.
 */
using Tovrenna.Tests.World;
using static Tovrenna.Tests.Missions.Camp;

namespace Tovrenna.Tests.Missions;

public sealed class GameActionTests
{
    [Fact]
    public void Instant_actions_all_run_within_the_completion()
    {
        // Assigned inside the prepare callback, since the recorder has to listen before the
        // mission starts; after Play returns, the event has already passed.
        List<string> heard = null!;
        using var game = Play(
            game => heard = game.Record(EEventType.StartMoveSurvivorToTarget),
            "LockInputGameAction", "PlayerLookAtTargetGameAction, targetId: store", "MoveSurvivorToTargetGameAction, survivorId: Ana",
            "ChangeCameraFollowerGameAction, traceableId: tent", "UnlockInputGameAction", "ShowTouchHintGameAction");
        // No time has run since Play returned, so a mission number of 2 shows that no action in
        // the list held it up.
        Assert.Equal((2, false, "TouchToMoveScreen"),
            (game.Number(), game.IsLocked(), game.Get<IScreenStack>().LastScreen!.ScreenName));
        Assert.Equal(["StartMoveSurvivorToTarget Ana"], heard);

        game.Run(3);
        // The direction to the store is flattened, because the player turns only about the
        // vertical axis in this comparison and a height difference would add to the angle.
        Assert.InRange(Vectors.Angle(
            game.Get<IPlayerService>().PlayerForward, (game.Place("store").Position - game.Player) with { Y = 0 }), 0, 2);
        Assert.InRange(game.CameraDistanceTo("tent"), 0, 0.3f);
    }

    [Fact]
    public void Bubbles_follow_one_another_and_end_by_time_or_by_a_press()
    {
        using var game = Play(
            "DialogueGameAction, targetId: Ana, dialogue: Help, startDelay: 1",
            "MessageDialogueGameAction, targetId: tent, offset: [0, 3, 0], dialogue: Here");
        // The first bubble has a start delay of 1, so nothing shows at 0.9. It is still there at
        // 2.9 and has given way to the second by 3.2.
        game.Run(0.9);
        Assert.Equal("", Bubbles());
        game.Run(2);
        Assert.Equal("Help", Bubbles());
        game.Run(0.3);
        Assert.Equal(("Here", 1), (Bubbles(), game.Number()));

        game.Tap();
        Assert.Equal(("", 2), (Bubbles(), game.Number()));

        // Joins both texts, so two bubbles on screen together would read as one longer string and
        // fail the comparisons.
        string Bubbles() => string.Concat(game.Labels.Where(text => text is "Help" or "Here"));
    }

    [Fact]
    public void A_moved_camera_stays_until_a_flight_that_returns_gives_it_back()
    {
        // The first action does not hold up the list, and the dialogue after it gives time to see
        // that the camera stays at the tent with the controls free. Only the last action locks
        // input.
        using var game = Play(
            "MoveCameraToTargetGameAction, traceableId: tent",
            "DialogueGameAction, targetId: Player, dialogue: Far",
            "ShowTargetGameAction, traceableId: store");
        game.Run(2);
        Assert.InRange(game.CameraDistanceTo("tent"), 0, 0.3f);
        Assert.False(game.IsLocked());

        game.RunUntil(() => game.IsLocked());
        // This flight cannot be skipped: right after the press the camera is still well away from
        // the store, and it then has to arrive by itself.
        game.Tap();
        Assert.InRange(game.CameraDistanceTo("store"), 10, 30);
        game.RunUntil(() => game.CameraDistanceTo("store") == 0);
        game.RunUntil(() => game.Number() == 2);
        // The flight returns to the player and not to the tent, where the camera stood when it
        // began.
        Assert.InRange(game.CameraDistanceTo("Player"), 0, 0.3f);
        Assert.Equal((false, false), (game.IsLocked(), game.Get<ICameraService>().LockInGameTask));
    }

    [Fact]
    public void A_locked_camera_glides_to_its_target_and_ignores_presses()
    {
        using var game = Play("LockCameraGameAction, traceableId: store");
        // The list is finished before the camera has arrived, so the glide goes on after the
        // mission.
        Assert.Equal(2, game.Number());
        game.Tap();
        game.Run(3);
        Assert.InRange(game.CameraDistanceTo("store"), 0, 0.3f);
    }

    [Fact]
    public void A_press_takes_the_camera_back_from_a_survivor_but_the_list_waits_for_their_arrival()
    {
        using var game = Play("ChangeCameraFollowerGameAction, traceableId: Ana, targetEvent: OnSurvivorReachTarget");
        game.Run(3);
        Assert.InRange(game.CameraDistanceTo("Ana"), 0, 0.3f);

        game.Tap();
        // The event carries another survivor's id, so it must not release a list that waits for
        // Ana.
        game.Events.BroadcastEvent(EEventType.OnSurvivorReachTarget, "Bo");
        game.Run(3);
        Assert.InRange(game.CameraDistanceTo("Player"), 0, 0.3f);
        Assert.Equal(1, game.Number());

        // Ana now makes the trip herself and her own arrival ends the wait, although the camera
        // left her long ago.
        game.FreeAna();
        game.RunUntil(() => game.Number() == 2);
    }

    [Fact]
    public void Items_go_into_a_store_a_fifth_of_a_second_apart()
    {
        IStore store = null!;
        using var game = Play(
            game => store = game.OpenStore(wood: 0),
            "AddCollectableItemToStorageFromWorkerGameAction, survivorId: Ana, storageId: store, itemType: Wood, itemCount: 3");
        // Half a second holds two intervals of 0.2, hence two pickups so far. At 0.7 the list is
        // still waiting, and it ends only when the store has counted all 3.
        game.Run(0.5);
        Assert.Equal(2, game.Pickups().Count);
        game.Run(0.2);
        Assert.Equal(1, game.Number());

        game.Run(1.5);
        Assert.Equal((2, 3), (game.Number(), store.OutputCollectedCount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_smith_throws_out_a_weapon_unless_the_player_has_it(bool isHeld)
    {
        using var game = Play(
            "WeaponBuildingWorkingAction, buildingTag: Smith, poolCollectableName: BowPickup, "
            + "workingDuration: 2, creatBowObjectDelay: 1");
        // The weapon is handed over after the action has begun, so the smith has to notice it
        // while the work is under way.
        if (isHeld)
            game.Get<IWeaponService>().OnWeaponCollected("Bow");
        game.Run(2.9);
        Assert.Null(game.Place("Bow"));
        // At 5.8 seconds the list is over for a player who has the bow, while the other case still
        // needs a moment more before the bow lies at the smith's weapon position.
        game.Run(2.9);
        Assert.Equal(isHeld ? 2 : 1, game.Number());

        game.Run(0.4);
        Assert.Equal(2, game.Number());
        Assert.Equal(isHeld ? null : ((IWeaponBuilding)game.Place("smith")).WeaponPosition, game.Place("Bow")?.Position);
    }

    [Fact]
    public void Each_action_whose_id_names_nothing_logs_one_error_and_the_chain_goes_on()
    {
        string[] actions =
        [
            "AddCollectableItemToStorageFromWorkerGameAction, survivorId: Ana, storageId: tent, itemCount: 1",
            "AddCollectableItemToStorageFromWorkerGameAction, survivorId: nobody, storageId: store, itemCount: 1",
            "ChangeCameraFollowerGameAction, traceableId: nobody, targetEvent: OnSurvivorReachTarget",
            "DialogueGameAction, targetId: nobody, dialogue: Hi",
            "LockCameraGameAction, traceableId: nobody",
            "MessageDialogueGameAction, targetId: nobody, dialogue: Hi",
            "MoveCameraToTargetGameAction, traceableId: nobody",
            "PlayerLookAtTargetGameAction, targetId: nobody",
            "ShowTargetGameAction, traceableId: nobody",
            "WeaponBuildingWorkingAction, buildingTag: nobody, poolCollectableName: BowPickup",
            "WeaponBuildingWorkingAction, buildingTag: Smith, poolCollectableName: nothing",
        ];
        // Boot is used here and not Play, which would run the actions before ExpectErrors starts
        // to collect.
        using var game = Boot(Mission("EmptyGameTask", "Wait", also: Actions(actions)));

        var errors = game.ExpectErrors(() => game.Run(1));

        // One error for each action also means that none stopped the ones after it, and the camera
        // actions without a target left no input lock behind.
        Assert.Equal((actions.Length, 2, false), (errors.Length, game.Number(), game.IsLocked()));
        Assert.Contains("cant find object", errors);
    }

    private static GameRig Play(params string[] actions) => Play(_ => { }, actions);

    /// <summary>The game in the frame in which these actions have begun.</summary>
    private static GameRig Play(Action<GameRig> prepare, params string[] actions)
    {
        // Prepared returns when the mission is current but not yet complete, so the counter is in
        // place before the completion it waits for.
        var game = Prepared(prepare, Mission("EmptyGameTask", "Wait", also: Actions(actions)));
        var completions = game.Count(EEventType.OnGameTaskCompleted);
        game.RunUntil(() => completions() > 0);
        return game;
    }
}
