/*
 * Covers what leads the player along: the camera flights and path line of a mission's hint, queued
 * camera moves, dialogues and tutorials. The camera tests share one rule: moves run one after
 * another, and when the last has ended, normally or by an exception, input is unlocked and
 * LockInGameTask is off. Tests that call a service directly boot without missions, so no hint
 * competes for the camera. The last test restarts the game to check what the tutorial service
 * keeps in its save.
 */
using static Tovrenna.Tests.Missions.Camp;

namespace Tovrenna.Tests.Missions;

public sealed class GuidanceTests
{
    [Fact]
    public void A_hints_flight_waits_under_a_screen_and_each_press_skips_one_leg()
    {
        using var game = Boot(Mission("OpenChestGameTask", "chest", camera: true));
        // Opened before any time runs, so the flight has locked input but not moved. The exact
        // equality a second later shows that it waits under the screen.
        game.Get<IUserInterfaceService>().ShowMainHallScreen();
        var distance = game.CameraDistanceTo("chest");
        game.Run(1);
        Assert.Equal((distance, true), (game.CameraDistanceTo("chest"), game.IsLocked()));

        // The first press puts the camera on the chest at once, and the second ends the way back
        // and frees the controls.
        game.Tap();
        Assert.Equal(0, game.CameraDistanceTo("chest"));
        game.Run(1.1);
        game.Tap();
        Assert.False(game.IsLocked());
    }

    [Fact]
    public void Replaying_a_hint_again_and_again_gives_one_flight_and_one_line_that_follows_the_player()
    {
        using var game = Boot(Mission("BuildingUnlockGameTask", "tent", camera: true));
        for (var i = 0; i < 5; i++)
            game.Chain().ReplayGameTaskTutorial();
        // The time limit is the real check: six flights in a row, from the start and five replays,
        // would keep input locked for longer.
        game.RunUntil(() => !game.IsLocked(), seconds: 2.5);

        var offset = game.Line().Material!.TextureOffset.X;
        game.Hand.WalkTo(new Vector3(30, 0, -3));
        game.Step(2);
        Assert.Equal(game.Player with { Y = 0.3f }, game.Line().GetPosition(0));
        Assert.InRange(game.Line().Material!.TextureOffset.X - offset, -2, -0.5f);

        // Without a path the line no longer follows. The player goes on to z = 3, while the line's
        // start stays near -3, where the earlier walk ended.
        game.Get<IPathTutorialService>().RemovePath();
        game.Hand.WalkTo(new Vector3(30, 0, 3));
        Assert.InRange(game.Line().GetPosition(0).Z, -4, -2);
    }

    [Fact]
    public void Moves_asked_for_together_all_run_in_order_and_give_the_controls_back()
    {
        using var game = Boot();
        game.Run(1.5);
        var camera = game.Get<ICameraService>();
        var calls = new List<string>();

        camera.FollowPath([game.Place("tent"), game.Place("store")], step => calls.Add($"step {step}"), () => calls.Add("path"));
        // Lets the path get under way, so the next two moves have to queue behind it.
        game.Run(0.1);
        // The callback throws on purpose. The error must be logged once, and the visit queued
        // after it must still run.
        camera.MoveCameraToTargetAndReturn(
            game.Place("Player"), game.Place("chest"), () => throw new FormatException(), canSkip: true);
        camera.MoveCameraToTargetAndReturn(game.Place("Player"), game.Place("fire"), () => calls.Add("visit"), canSkip: false);

        Assert.Single(game.ExpectErrors(() => game.Run(6)));
        Assert.Equal(["step 0", "step 1", "path", "visit"], calls);
        Assert.Equal((false, false), (game.IsLocked(), camera.LockInGameTask));
    }

    /// <summary>
    /// The number is how often the target's position can be read: 0 fails at the first look, the
    /// others once the move has begun.
    /// </summary>
    [Theory]
    [InlineData("a visit", 0)]
    [InlineData("a visit", 5)]
    [InlineData("a path", 5)]
    [InlineData("an approach", 3)]
    public void A_move_that_fails_on_the_way_leaves_the_queue_gives_the_controls_back_and_calls_back(string kind, int failsAfter)
    {
        using var game = Boot();
        game.Run(1.5);
        var camera = game.Get<ICameraService>();
        var (failing, calls) = (new Failing(game.Place("chest"), failsAfter), new List<string>());

        var errors = game.ExpectErrors(() =>
        {
            switch (kind)
            {
                case "a visit":
                    camera.MoveCameraToTargetAndReturn(game.Place("Player"), failing, () => calls.Add(kind), canSkip: false);
                    break;
                case "a path":
                    camera.FollowPath([game.Place("tent"), failing], null, () => calls.Add(kind));
                    break;
                default:
                    camera.MoveCameraToTarget(failing, () => calls.Add(kind));
                    break;
            }

            // Queued behind the failing move, so it runs only if the failure clears the queue.
            camera.MoveCameraToTargetAndReturn(game.Place("Player"), game.Place("fire"), () => calls.Add("next"), canSkip: false);
            game.Run(8);
        });

        Assert.Single(errors);
        // The failed move still calls back, once and before the next, so whoever waits for it is
        // not left hanging.
        Assert.Equal([kind, "next"], calls);
        Assert.Equal((false, false), (game.IsLocked(), camera.LockInGameTask));
    }

    /// <summary>A target that can be read so many times, and then throws.</summary>
    private sealed class Failing(ITraceable target, int reads) : ITraceable
    {
        private int _reads = reads;

        /// <summary>
        /// The count is compared before it drops: with 3, three reads succeed and the fourth
        /// throws, as do those after it.
        /// </summary>
        public Vector3 Position => _reads-- > 0 ? target.Position : throw new InvalidOperationException("gone");
    }

    [Fact]
    public void A_dialogue_plays_line_by_line_and_from_the_top_when_it_is_set_up_again()
    {
        using var game = Boot();
        var dialogues = game.Get<IDialogueService>();
        var speaker = dialogues.GetDialoguePointById("Player")!;
        // A dialogue has to be set up before it can play.
        Assert.False(dialogues.PlayDialogue("hello", speaker));

        dialogues.SetupDialogueJourney("hello");
        // The result tells whether more lines follow: true after One, false after Two, and false
        // again when nothing is left.
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(_ => dialogues.PlayDialogue("hello", speaker)).ToArray());
        Assert.Equal(["One", "Two"], game.Labels.Where(text => text is "One" or "Two"));
        Assert.Equal("One", dialogues.SetupDialogueJourney("hello")!.NextDialogue());
    }

    [Fact]
    public void A_running_tutorial_is_resumed_at_every_start_and_a_finished_one_never()
    {
        using var game = Boot();
        game.Get<ITutorial>().StartTutorialJourney("Lesson");
        // Restarted twice, because a tutorial that is resumed once must also survive the next
        // start. It is still running then, so a new start gives null.
        game.Restart();
        game.Restart();
        Assert.Null(game.Get<ITutorial>().StartTutorialJourney("Lesson"));

        game.Runtime.Assets.Load<FirstTestTutorial>("Lesson").OnDone();
        game.Restart();

        TutorialDataModel saved = null!;
        // The model is read on the next line, so this relies on the callback having run before the
        // call returns.
        game.Get<IStorage>().LoadingModelAsync<TutorialDataModel>(TutorialDataModel.FILE_NAME, false, model => saved = model);
        Assert.Empty(saved.CurrnetTutorialsKey);
        Assert.Equal(["Lesson"], saved.DoneTutorialsKey);
        Assert.Null(game.Get<ITutorial>().StartTutorialJourney("Lesson"));
    }
}
