/*
 * Checks how the mission chain counts progress, moves on and resumes from a save. Most tests bring
 * a mission to a chosen point, close the game there with Restart or Quit, and compare the mission
 * number, counts and side effects afterwards. The delicate moment is the time between a mission's
 * completion and the start of the next, when its actions may still be running: a restart there
 * must neither lose the mission nor repeat its rewards. Another test changes the mission list
 * between two games that share a data folder.
 */
using Tovrenna.Tests.World;
using static Tovrenna.Tests.Missions.Camp;

namespace Tovrenna.Tests.Missions;

public sealed class MissionChainTests
{
    /// <summary>
    /// The start delay keeps a mission's actions busy for at least a second, which leaves time to
    /// close the game during them.
    /// </summary>
    private const string LINE = "DialogueGameAction, targetId: Player, dialogue: Done, startDelay: 1";

    [Fact]
    public void Progress_is_capped_and_saved_and_the_next_mission_follows_a_second_after_completion()
    {
        using var game = Boot(
            "class: CellCollectibleItemTask, activateItemsId: [prize], "
            + "gameTaskDataItems: [{ itemId: Wood, targetCount: 4 }, { itemId: Stone }]",
            Mission("EmptyGameTask", "Wait"));
        game.Chain().AddTaskProgress("Mission0", "Wood", 3);
        // 3 + 5 would be 8, but the goal's target is 4, and the capped value is what the restart
        // must bring back.
        game.Chain().AddTaskProgress("Mission0", "Wood", 5);
        game.Run(5);
        game.Restart();
        game.Run(1.5);
        Assert.Equal([4, 0], game.Counts());

        var (progress, completions) = (game.Count(EEventType.OnGameTaskProgress), game.Count(EEventType.OnGameTaskCompleted));
        // 9 is capped to 1 and completes the mission, since the wood is already there. The
        // progress added next comes too late and must not raise the count or complete it again.
        game.Chain().ForceUpdateData("Mission0", "Stone", 9);
        game.Chain().AddTaskProgress("Mission0", "Stone", 1);
        game.Run(0.9);
        Assert.Equal([4, 1], game.Counts());
        // At 0.9 seconds the finished mission is still current, with no progress event yet; at 1.1
        // the next has started and the event has been sent once.
        Assert.Equal((0, 1, "Mission0"), (progress(), completions(), game.Chain().GetCurrentGameTaskData()?.TaskId));
        Assert.True(game.Get<IUpgradeService>().IsItemActivated("prize"));

        game.Run(0.2);
        Assert.Equal((1, "Mission1"), (progress(), game.Chain().GetCurrentGameTaskData()?.TaskId));

        game.Run(1.5);
        Assert.Equal((3, null), (game.Number(), game.Chain().GetCurrentGameTaskData()));
        // The analytics file is read only after the game has quit. It must hold exactly one line
        // for each of the two missions, in order.
        game.Quit();
        var sent = File.ReadLines(Path.Combine(game.DataFolder, "analytics.jsonl")).Where(line => line.Contains("MissionDone"));
        Assert.Collection(
            sent, first => Assert.Contains("MissionDone:0:5", first), second => Assert.Contains("MissionDone:1:1", second));
    }

    // None of these would report again by itself; the gathering mission's start check would even lower its count.
    [Theory]
    [InlineData("CellCollectibleItemTask", "")]
    [InlineData("HuntAnimalGameTask", "")]
    [InlineData("GetCollectibleItemTask", "")]
    [InlineData("EmptyGameTask", "delay: 6, ")]
    public void A_mission_closed_during_its_actions_completes_again_without_a_hint_or_a_second_activation(string kind, string fields)
    {
        using var game = Boot(
            Mission(kind, "Wood", 3, $"{fields}activateItemsId: [prize], {Actions(LINE)}", camera: true),
            Mission("CellCollectibleItemTask", "Wood"));
        // The player owns only 1 wood while the count is forced to 3, so a start check that looks
        // at the backpack would find less than the goal.
        game.Give("Wood", 1);
        game.Chain().ForceUpdateData("Mission0", "Wood", 3);

        // No time runs between the completion and the restart, so the actions are cut off before
        // their dialogue shows.
        game.Restart();
        // Recorded only from the restart on: the first activation was before it, so anything heard
        // now is a repeat.
        var activations = game.Record(EEventType.OnItemActivated);
        // Looks at each frame, because a hint's lock or arrow could come and go between two later
        // checks.
        game.FrameEnded = () => Assert.False(game.IsLocked() || game.Arrow() is not null);
        game.RunUntil(() => game.Labels.Contains("Done"), seconds: 3);
        // Outlasts the delay of 6 in the last case, so a late second completion would show in the
        // mission number.
        game.Run(8);

        Assert.Equal((2, 3), (game.Number(), game.Counts()[0]));
        Assert.Equal(0, game.Chain().GetTaskProgress("Mission1")!.GetPassedCount("Wood"));
        Assert.Empty(activations);
    }

    // The save was made on Beta, the second of Alpha, Beta and Gamma, or just after Beta was done.
    [Theory]
    [InlineData("Alpha, New, Beta, Gamma", false, "Beta", "place 2 of the list holds 'New': the game goes on with 'Beta', now at place 3")]
    [InlineData("Beta, Gamma", false, "Beta", "place 2 of the list holds 'Gamma': the game goes on with 'Beta', now at place 1")]
    [InlineData("Alpha, Delta, Gamma", false, "Delta", "place 2 of the list holds 'Delta': 'Beta' is no longer in the list")]
    [InlineData("Alpha, Beta, Gamma, Delta", false, "Beta", null)]
    [InlineData("Alpha, Beta, Gamma", true, "Gamma", null)]
    public void A_save_goes_on_with_its_mission_by_name_when_the_list_has_changed_and_says_so_once(
        string missions, bool isBetaDone, string resumed, string? said)
    {
        // Each mission activates an item named after itself, which later shows which missions the
        // loaded game treats as done.
        static (string, string) List(string names) => Fixture.Collection(VariableKey.GAME_TASK_LEVEL_01, names.Split(", ").Select(name =>
            $"{{ asset: {name}, class: CellCollectibleItemTask, activateItemsId: [after_{name}], gameTaskDataItems: [{{ itemId: Wood }}] }}"));
        using var before = GameRig.OnFixture(List("Alpha, Beta, Gamma"));
        before.Run(1.5);
        before.Chain().ForceUpdateData("Alpha", "Wood", 1);
        before.Run(1.5);
        Assert.Equal("Beta", before.Chain().GetCurrentGameTaskData()?.TaskId);
        if (isBetaDone)
        {
            before.Chain().ForceUpdateData("Beta", "Wood", 1);
            // Half a second is less than the pause before the next mission, so the save has Beta
            // done but Gamma not yet current.
            before.Run(0.5);
        }

        // The first game has to quit before the second opens the same data folder.
        before.Quit();

        using var after = new GameRig(Fixture.With(List(missions)), options => options with { DataFolder = before.DataFolder }).Boot();
        after.Run(1.5);

        Assert.Equal(resumed, after.Chain().GetCurrentGameTaskData()?.TaskId);
        var warnings = after.Host.Warnings.Where(warning => warning.Contains("The save was at mission 'Beta'")).ToList();
        if (said is null)
            Assert.Empty(warnings);
        else
            Assert.Contains(said, Assert.Single(warnings));
        var names = missions.Split(", ");
        // Missions ahead of the resumed one count as done, even one that was never played: with
        // 'Alpha, New, Beta, Gamma' both after_Alpha and after_New must be active. When the
        // resumed mission comes first, there is nothing to check.
        Assert.All(names[..Array.IndexOf(names, resumed)],
            done => Assert.True(after.Get<IUpgradeService>().IsItemActivated($"after_{done}"), done));
    }

    [Fact]
    public void A_rescue_closed_during_its_actions_goes_on_without_them()
    {
        using var game = Boot(Mission("SaveWorkerGameTask", "Ana", also: Actions("LockInputGameAction", LINE)));
        game.FreeAna();
        // The lock is the first action, so it marks the moment when the list has begun and the
        // dialogue is still to come.
        game.RunUntil(() => game.IsLocked());

        game.Restart();
        // Too short for the dialogue's delay of 1 and its bubble, so reaching the second mission
        // shows that the actions were dropped. Running the lock again would also leave the player
        // without controls.
        game.Run(1.2);

        Assert.Equal((2, false), (game.Number(), game.IsLocked()));
    }

    [Fact]
    public void A_flight_that_is_replayed_under_the_touch_hint_does_not_lock_the_player_out()
    {
        var flight = Actions("ShowTargetGameAction, traceableId: tent");
        using var game = Boot(Mission("EmptyGameTask", "Wait", also: $"activateItemsId: [ShowTouchHint], {flight}"));
        game.RunUntil(() => game.IsLocked());

        // Restarts during the flight. The lock that follows shows that the flight is played again,
        // this time with the touch hint already activated.
        game.Restart();
        game.RunUntil(() => game.IsLocked());
        game.Hand.Steer(Vector3.UnitX);

        // Both must hold together: the chain has moved on, and the steering under the hint has not
        // left input locked.
        game.RunUntil(() => game.Number() == 2 && !game.IsLocked(), seconds: 5);
    }
}
