/*
 * Checks what the HUD shows by changing the game through its services and events and then reading
 * the texts and images of a section. ScreenRig.Start gives a ready fixture, to which Missions and
 * Gathering add missions written as YAML. Mission tests run the game for 1.5 before they read the
 * panel, so that the next mission has time to appear.
 */
namespace Tovrenna.Tests.Screens;

public class HudTests
{
    [Fact]
    public void The_counters_follow_the_balances_and_show_the_saved_ones_after_a_restart()
    {
        using var game = ScreenRig.Start();
        var currency = game.Get<ICurrencyService>();

        currency.AddCoin(1250);
        currency.AddGem(3);
        currency.AddTicket(7);
        Assert.Equal(["1250", "3", "7", "0", "0"], game.Find<HUDCurrencySection>().Texts());

        game.Restart();
        // The section is looked up again, and no balance changes after the restart, so the texts
        // must come from the saved amounts.
        Assert.Equal(["1250", "3", "7", "0", "0"], game.Find<HUDCurrencySection>().Texts());
    }

    [Fact]
    public void The_strip_marks_a_full_backpack_and_keeps_the_place_of_a_kind_that_ran_out()
    {
        using var game = ScreenRig.Start();
        var strip = game.Find<HUDBackpackSection>();
        Assert.Equal(["0 / 20"], strip.Texts());
        Assert.False(strip.Child<Image>("Cells").Enabled);

        game.Give(ECollectableItemType.Wood, 12);
        game.Give(ECollectableItemType.Stone, 7);
        Assert.Equal(["12", "7", "19 / 20"], strip.Texts());

        game.Get<IBackpackService>().TryWithdrawAllItems(ECollectableItemType.Wood, false, out _);
        Assert.Equal(["7", "7 / 20"], strip.Texts());

        game.Give(ECollectableItemType.Wood, 13);
        // Wood returns to its place before Stone although it had run out. With 13 + 7 = 20 the
        // load reaches the limit, which adds the FULL mark.
        Assert.Equal(["13", "7", "20 / 20", "FULL"], strip.Texts());
    }

    [Fact]
    public void The_panel_behind_the_cells_shows_whenever_a_cell_does_even_for_things_that_weigh_nothing()
    {
        using var game = GameRig.OnFixture(
            ("BackPackConfigData", "{ class: BackPackConfigData, defaultCapacity: 20 }"),
            Fixture.Collection(VariableKey.CollectablesCollection,
                "{ class: CollectableData, type: Wood, price: 2, weight: 1, iconSprite: Wood_HUD }",
                "{ class: CollectableData, type: Torch, price: 3, weight: 0, iconSprite: Torch_HUD }"));
        var (strip, backpack) = (game.Find<HUDBackpackSection>(), game.Get<IBackpackService>());
        var panel = strip.Child<Image>("Cells");

        // Torch weighs 0, so the load stays at 0 while a cell is shown. The panel must therefore
        // follow the cells and not the weight.
        game.Give(ECollectableItemType.Torch, 3);
        Assert.Equal(["3", "0 / 20"], strip.Texts());
        Assert.True(panel.Enabled);

        game.Give(ECollectableItemType.Wood, 2);
        backpack.TryWithdrawAllItems(ECollectableItemType.Wood, false, out _);
        Assert.True(panel.Enabled);

        backpack.TryWithdrawAllItems(ECollectableItemType.Torch, false, out _);
        Assert.Equal(["0 / 20"], strip.Texts());
        Assert.False(panel.Enabled);
    }

    [Fact]
    public void The_strip_ignores_a_payment_in_gems_or_tickets()
    {
        using var game = ScreenRig.Start();

        // The event carries the type None, for which the strip must not make a cell.
        game.Events.BroadcastEvent(EEventType.OnCollectableItemWithdrawed, ECollectableItemType.None, 1, false);
        game.Step();

        Assert.Empty(game.Find<HUDBackpackSection>().Shown<BackpackUiItem>());
    }

    [Theory]
    [InlineData("SimpleTask", "Wood", "Mission 1|Gather")]
    [InlineData("SingleResource", "Wood", "Mission 1|Gather|3/4")]
    [InlineData("MultiResource", "Stone Wood", "Mission 1|Gather|0/4|3/4")]
    public void The_mission_panel_shows_progress_in_the_missions_widget(string type, string goals, string texts)
    {
        using var game = ScreenRig.Start(Missions(Gathering(type, goals)));
        game.Run(1.5);

        // Three of the four Wood needed keep the mission open. SimpleTask shows no count, and
        // MultiResource shows one row per goal in the order of the goals, so Stone's 0/4 comes
        // first.
        for (int i = 0; i < 3; i++)
            game.Give(ECollectableItemType.Wood, 1);

        Assert.Equal(texts.Split('|'), game.Find<HUDGameTaskSection>().Texts());
    }

    [Fact]
    public void The_mission_panel_hides_between_missions_and_for_a_hidden_one()
    {
        using var game = ScreenRig.Start(Missions(
            Gathering("SingleResource", "Wood"),
            Gathering("SingleResource", "Stone", "dontShowInUI: true"),
            Gathering("SingleResource", "Meat")));
        var panel = game.Find<HUDGameTaskSection>();
        game.Run(1.5);

        foreach (var type in new[] { ECollectableItemType.Wood, ECollectableItemType.Stone })
        {
            for (int i = 0; i < 4; i++)
                game.Give(type, 1);
            // The panel empties as soon as the fourth item arrives, before any more time runs.
            Assert.Empty(panel.Texts());
            game.Run(1.5);
            // After Wood comes the hidden Stone mission, so the panel stays empty. It still takes
            // a number, which makes the Meat mission number 3.
            Assert.Equal(type == ECollectableItemType.Wood ? [] : ["Mission 3", "Gather", "0/4"], panel.Texts());
        }
    }

    [Fact]
    public void A_mission_with_more_goals_than_rows_is_reported_and_shows_none()
    {
        using var game = ScreenRig.Start(Missions(Gathering("MultiResource", "Wood Stone Meat Rope")));

        var errors = game.ExpectErrors(() => game.Run(1.5));

        // The same error may be logged more than once during the run, so repeats are folded before
        // the check for a single message.
        Assert.Equal("task data is invalid =>Wood Stone Meat Rope", errors.Distinct().Single());
        Assert.Empty(game.Find<HUDGameTaskSection>().Shown<ResourceItemData>());
    }

    [Fact]
    public void The_back_key_leaves_the_HUD_over_the_drag_hint_and_the_first_drag_closes_the_hint()
    {
        using var game = ScreenRig.Start();
        game.Events.BroadcastEvent(EEventType.OnItemActivated, UserInterfaceService.SHOW_TOUCH_HINT_ID);
        game.Restart();
        var screens = game.Get<IScreenStack>();

        game.Hand.PressKey(Key.Escape);
        // Escape closes neither screen: both stay open, with the main menu last. The drag then
        // closes the hint, and the count falls to 1.
        Assert.Equal((2, MainMenuScreen.SCREEN_NAME), (screens.OpenScreenCount, screens.LastScreen?.ScreenName));

        game.Hand.Steer(Vector3.UnitX);
        game.Run(0.5);
        Assert.Equal((1, MainMenuScreen.SCREEN_NAME), (screens.OpenScreenCount, screens.LastScreen?.ScreenName));
        Assert.False(game.Find<TouchToMoveScreen>().IsActive);
    }

    private static (string, string) Missions(params string[] missions) => Fixture.Collection(VariableKey.GAME_TASK_LEVEL_01, missions);

    /// <summary>
    /// Goals are item ids split by spaces, each with a target of 4: "Stone Wood" gives { itemId:
    /// Stone, targetCount: 4 } and { itemId: Wood, targetCount: 4 }. The whole string is also the
    /// asset, which is the text that the error for too many goals repeats. Further YAML fields go
    /// in through more.
    /// </summary>
    private static string Gathering(string type, string goals, string more = "") => $$"""
        { class: GetCollectibleItemTask, asset: {{goals}}, taskTitle: Gather, gameTaskType: {{type}},
          gameTaskDataItems: [{{string.Join(", ", goals.Split(' ').Select(id => $"{{ itemId: {id}, targetCount: 4 }}"))}}], {{more}} }
        """;
}
