/*
 * Tests which screens UISystem keeps, shows, hides and closes, and how the backdrop, the toasts,
 * the input lock and the canvases go along. Most tests start from ScreenStage.With, which has the
 * named screens open and settled, then act and compare the words in Heard with the state of the
 * stack. Events are heard at once while animations need time, so a test runs the host before it
 * checks an end state and does not where something must happen immediately.
 */
namespace Kelvadan.Tests.Screens;

public class UISystemTests
{
    /// <summary>
    /// A case names the screens open at first, and the last of them is the one acted on. Close
    /// spares the HUD when it is the only screen, so two screens are open afterwards, while
    /// ForceClose removes it and leaves one. Queue hides Shop but keeps it in the stack, hence a
    /// count of 3 with Shop not shown.
    /// </summary>
    [Theory]
    [InlineData("Hud", EPreviousScreenAct.None, "hide Hud, open Prize", 2, true)]
    [InlineData("Hud", EPreviousScreenAct.Close, "open Prize", 2, true)]
    [InlineData("Hud", EPreviousScreenAct.Queue, "hide Hud, open Prize", 2, true)]
    [InlineData("Hud", EPreviousScreenAct.ForceClose, "force Hud, open Prize", 1, false)]
    [InlineData("Hud Shop", EPreviousScreenAct.None, "hide Shop, open Prize", 3, true)]
    [InlineData("Hud Shop", EPreviousScreenAct.Close, "close Shop, open Prize", 2, false)]
    [InlineData("Hud Shop", EPreviousScreenAct.Queue, "hide Shop, open Prize", 3, false)]
    public void The_act_decides_what_becomes_of_the_screen_below(
        string open, EPreviousScreenAct act, string heard, int count, bool staysShown)
    {
        using var stage = ScreenStage.With(open.Split(' '));
        // Taken before Prize opens, because LastScreen is then Prize.
        var below = (PlainScreen)stage.Screens.LastScreen!;

        stage.Show("Prize", act);
        stage.Host.Run(1);

        Assert.Equal((heard, count, staysShown), (string.Join(", ", stage.Heard), stage.Screens.OpenScreenCount, below.IsActive));
    }

    [Fact]
    public void A_popup_fades_its_backdrop_in_and_out_and_is_kept_for_the_next_time()
    {
        using var stage = ScreenStage.With("Hud");
        int closings = 0;
        var shop = stage.Show("Shop", onClose: () => closings++);
        Assert.NotNull(shop.InjectedEvents);
        stage.Host.Step(3);
        // Three steps bring the fade a third of the way to its full 0.75.
        Assert.Equal(0.25f, stage.Backdrop.Alpha, 0.01f);
        stage.Host.Run(0.5);
        Assert.Equal(0.75f, stage.Backdrop.Alpha);

        stage.ClickMiddle();
        Assert.Equal(["hide Hud", "open Shop", "close Shop", "show Hud"], stage.Heard);
        // The closing is already reported, but the popup and the backdrop stay until their
        // animations end. The 0.3 seconds below cover the popup's 0.2.
        Assert.True(shop.IsActive && stage.Backdrop.IsLive);
        stage.Host.Run(0.3);
        Assert.False(shop.IsActive || stage.Backdrop.IsLive);

        // The same object is used again. It is shown without a callback this time, so closings
        // must stay at 1: the callback belongs to one showing and not to the screen.
        Assert.Same(shop, stage.Show("Shop"));
        stage.Screens.CloseScreen("Shop", true);
        Assert.Equal(1, closings);
    }

    [Fact]
    public void Reopening_during_the_closing_animation_keeps_the_screen_and_its_backdrop()
    {
        using var stage = ScreenStage.With("Hud", "Shop");
        // The click runs a single step, so Shop is still closing when it is shown again. Scale 1
        // and alpha 0.75 a second later prove that the old closing did not finish over the new
        // opening.
        stage.ClickMiddle();

        var shop = stage.Show("Shop");
        stage.Host.Run(1);

        Assert.Equal((true, 1, 0.75f), (shop.IsActive, shop.Transform.LocalScale.X, stage.Backdrop.Alpha));
    }

    [Fact]
    public void A_queued_screen_comes_back_whole_and_can_also_be_closed_while_hidden()
    {
        using var stage = ScreenStage.With("Hud", "Shop");
        var shop = (PlainScreen)stage.Screens.LastScreen!;
        stage.Show("Prize", EPreviousScreenAct.Queue);
        stage.Host.Run(1);

        // Prize lies on top and takes the click, and its closing brings the queued Shop back at
        // full scale.
        stage.ClickMiddle();
        stage.Host.Run(1);
        Assert.Equal((true, 1), (shop.IsActive, shop.Transform.LocalScale.X));

        stage.Show("Prize", EPreviousScreenAct.Queue);
        stage.Host.Run(1);
        // Shop is hidden under Prize here, so the system has to close a screen that is neither on
        // top nor active.
        stage.Screens.CloseScreen("Shop", true);
        Assert.False(stage.Screens.IsScreenInList("Shop"));
        Assert.Empty(stage.Host.Errors);
    }

    [Fact]
    public void A_second_instance_closes_with_the_first_and_is_removed()
    {
        using var stage = ScreenStage.With("Hud", "Shop");
        var first = stage.Screens.FindScreenInStack<PlainScreen>("Shop")!;
        // Shop is open already, so this makes another object under the same name. One CloseScreen
        // ends both: the first is only switched off and kept for reuse, the second is destroyed.
        var second = stage.Show("Shop");

        stage.Screens.CloseScreen("Shop", true);
        stage.Host.Run(1);

        Assert.Equal((1, false, false, true), (stage.Screens.OpenScreenCount, first.IsActive, first.IsDestroyed, second.IsDestroyed));
    }

    [Fact]
    public void The_back_key_closes_all_but_the_last_screen_and_the_lock_stops_it_and_the_pointer()
    {
        using var stage = ScreenStage.With("Hud", "Shop");

        stage.Screens.LockAllInputs(true);
        stage.Host.Step();
        stage.Screens.ApplyBackButton();
        stage.ClickMiddle();
        // Neither the back key nor the click got through, as either would have closed Shop and
        // been heard.
        Assert.Empty(stage.Heard);

        stage.Screens.UnlockAllInputs(true);
        stage.Screens.ApplyBackButton();
        // Only the HUD is left for the second press, which reports "last" and does not close it.
        stage.Screens.ApplyBackButton();
        Assert.Equal(["close Shop", "show Hud", "last"], stage.Heard);
    }

    /// <summary>
    /// The screens end from the bottom up. When the HUD is spared it is shown again, since Shop had
    /// hidden it.
    /// </summary>
    [Theory]
    [InlineData(false, "force Shop, force Prize, show Hud", 1)]
    [InlineData(true, "force Hud, force Shop, force Prize", 0)]
    public void Clearing_ends_the_screens_at_once_and_leaves_no_backdrop_in_the_way(bool closesLast, string heard, int left)
    {
        using var stage = ScreenStage.With("Hud", "Shop", "Prize");

        stage.Screens.ClearScreens(closesLast);

        // No frame has run since ClearScreens, so the backdrop must be off at once and not after a
        // fade.
        Assert.Equal((heard, left, false), (string.Join(", ", stage.Heard), stage.Screens.OpenScreenCount, stage.Backdrop.IsLive));
    }

    [Fact]
    public void A_fade_out_is_reported_once_also_when_a_fade_in_cuts_it_short()
    {
        using var stage = ScreenStage.With("Hud", "Shop");
        int reports = 0;

        stage.Screens.HideBlackScreen(() => reports++);
        // Cuts the fade-out short before a frame has passed. Its callback must still come, and
        // only once, or a caller waiting for it would hang or go on twice.
        stage.Screens.ShowBlackScreen();
        stage.Host.Run(1);
        Assert.Equal(1, reports);

        stage.Screens.HideBlackScreen(() => reports++);
        stage.Host.Run(1);
        Assert.Equal((2, false), (reports, stage.Backdrop.IsLive));
    }

    [Fact]
    public void Hiding_a_backdrop_that_is_off_calls_back_at_once_and_never_again()
    {
        using var stage = ScreenStage.With("Hud");
        int reports = 0;

        // With only the HUD open the backdrop is off, so there is no fade to wait for and the
        // callback runs inside the call. The popup below starts a fade of its own, which must not
        // find the old callback again.
        stage.Screens.HideBlackScreen(() => reports++);
        Assert.Equal(1, reports);

        stage.Show("Shop");
        stage.Host.Run(1);
        Assert.Equal((1, true), (reports, stage.Backdrop.IsLive));
    }

    [Fact]
    public void A_screen_opened_when_the_backdrop_has_faded_out_gets_it_back()
    {
        using var stage = ScreenStage.With("Hud", "Shop");

        // The callback runs at the end of the fade-out and opens a screen that needs the backdrop.
        // Switching the panel off after the callback would undo that.
        stage.Screens.HideBlackScreen(() => stage.Show("Prize"));
        stage.Host.Run(1);

        Assert.Equal((true, 0.75f), (stage.Backdrop.IsLive, stage.Backdrop.Alpha));
    }

    [Fact]
    public void A_close_callback_may_close_the_screens_below()
    {
        using var stage = ScreenStage.With("Hud", "Shop");
        // Closing Prize runs this callback, which removes Shop while CloseScreen is still at work.
        // The stack must bear that change and end with the HUD alone.
        stage.Show("Prize", onClose: () => stage.Screens.ClearScreens(isCloseLastScreen: false));

        stage.Screens.CloseScreen("Prize", true);

        Assert.Equal((1, "Hud"), (stage.Screens.OpenScreenCount, stage.Screens.LastScreen?.ScreenName));
    }

    [Fact]
    public void Without_a_toast_template_the_system_says_so_once_and_shows_no_toasts()
    {
        // The colon in the search text keeps popupPrefabCount as it is. Both overloads of
        // ShowToast are tried, and together they may add just one error.
        using var stage = new ScreenStage(ScreenStage.CONFIG.Replace("popupPrefab:", "#"));
        stage.Host.Await(stage.Screens.WaitForLoading());

        stage.Screens.ShowToast("a", 1);
        stage.Screens.ShowToast("b", EToastPlace.Up, 1);

        Assert.Equal(["ToastPrefab has no assign object"], stage.Host.Errors);
        Assert.Empty(stage.Heard);
    }

    [Fact]
    public void Placed_toasts_go_round_their_slots()
    {
        using var stage = ScreenStage.With();

        stage.Screens.ShowToast("a", EToastPlace.Up, 1);
        stage.Screens.ShowToast("b", EToastPlace.Down, 1);
        stage.Screens.ShowToast("c", EToastPlace.Mid, 1);

        // A toast is heard with its text and its height, which depends on the place. The
        // configuration sets popupPrefabCount to 2, so the third toast shows that the system goes
        // on past that number.
        Assert.Equal(["a 550", "b -480", "c 0"], stage.Heard);
    }

    /// <summary>
    /// The switch lies between a width of 0.56 and one of 0.561 of the height. Two values are
    /// expected because the stage has a main canvas and a screen canvas.
    /// </summary>
    [Theory]
    [InlineData(560, CanvasScaling.MatchWidth)]
    [InlineData(561, CanvasScaling.MatchHeight)]
    public void The_canvases_follow_the_shape_of_a_resized_window(float width, CanvasScaling scaling)
    {
        using var stage = ScreenStage.With();

        stage.Host.Runtime.ScreenSize = new Vector2(width, 1000);
        stage.Host.Step();

        Assert.Equal([scaling, scaling], stage.Host.Runtime.Scenes.FindAll<Canvas>().Select(canvas => canvas.Scaling));
    }

    [Theory]
    [InlineData("mainCanvasPrefab", "The main canvas has not found")]
    [InlineData("screenCanvasPrefab", "The screen canvas has not found")]
    [InlineData("class", "UIMainConfig")]
    public void Loading_fails_with_what_is_missing(string key, string message)
    {
        // Turns the entry into a comment, so loading meets a configuration without it. The failure
        // comes out of the awaited loading and not out of the constructor.
        using var stage = new ScreenStage(ScreenStage.CONFIG.Replace($"{key}:", "#"));

        Assert.Contains(message, Assert.ThrowsAny<Exception>(() => stage.Host.Await(stage.Screens.WaitForLoading())).Message);
    }

    [Fact]
    public void An_unknown_screen_is_an_error_that_leaves_the_stack_as_it_was()
    {
        using var stage = ScreenStage.With("Hud");

        // An unknown name throws, while an empty one gives null. The count of 1 shows that neither
        // left anything behind in the stack.
        Assert.Equal("Map not found", Assert.Throws<KeyNotFoundException>(() => stage.Show("Map")).Message);
        Assert.Null(stage.Show(""));
        Assert.Equal(1, stage.Screens.OpenScreenCount);
    }
}
