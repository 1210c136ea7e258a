/*
 * Opens the popup screens through the user interface service and checks how they close, what they
 * leave behind and whether they fit the window. The tests watch three things together: the screen
 * stack, the alpha of the backpack strip and the events that announce opening and closing. Openers
 * is the shared list of popups that most of the tests walk through, and the main menu is the one
 * screen that must remain on the stack afterwards.
 */
namespace Tovrenna.Tests.Screens;

public class PopupTests
{
    /// <summary>
    /// The order matters: one test picks entries 2, 4, 5 and 6 by index and pairs them with screen
    /// names, and another expects the open events in this sequence. The sprite is loaded inside its
    /// lambda because Runtime.Current has to be a started game by then.
    /// </summary>
    private static readonly Action<IUserInterfaceService>[] Openers =
    [
        ui => ui.ShowBazaarScreen(),
        ui => ui.ShowKitchenScreen(),
        ui => ui.ShowSpearSmithScreen("Spear"),
        ui => ui.ShowPickaxeSmithScreen(),
        ui => ui.ShowMainHallScreen(),
        ui => ui.ShowClothesShopScreen(),
        ui => ui.ShowAchievementScreen(Runtime.Current.Assets.Load<Sprite>("IconAxe"), "An axe"),
    ];

    [Theory]
    [InlineData("back key")]
    [InlineData("beside the panel")]
    [InlineData("button")]
    public void Every_popup_closes_once_and_gives_the_backpack_strip_back(string how)
    {
        using var game = ScreenRig.Start();
        var screens = game.Get<IScreenStack>();
        var strip = game.Find<HUDBackpackSection>().RequireComponent<CanvasGroup>();
        var popups = game.Hear<bool>(EEventType.OnBuildingPopupOpened);
        var opened = game.Hear<string>(EEventType.OnScreenOpened);
        var closed = game.Hear<string>(EEventType.OnScreenClose);

        foreach (var open in Openers)
        {
            popups.Clear();
            open(game.Get<IUserInterfaceService>());
            game.Run(0.5);
            var popup = (PopupScreen)screens.LastScreen!;
            Assert.Equal(0, strip.Alpha);

            // The second time falls within the closing animation.
            for (int i = 0; i < 2; i++)
            {
                // Both rounds run without advancing time between them, so the second input meets a
                // popup that is already closing. It must neither announce a second close nor reach
                // the main menu below.
                if (how == "back key")
                    game.Hand.PressKey(Key.Escape);
                else
                    game.Hand.ClickAt(
                        how == "button" ? Hand.CenterOf(popup.CloseButton.RequireComponent<Button>()) : new Vector2(4, 4));
            }

            game.Run(0.5);
            // One true and one false per popup prove that the doubled input closed it once. The
            // stack count of 1 is the main menu.
            Assert.Equal([true, false], popups);
            Assert.Equal((1, 1f, false), (screens.OpenScreenCount, strip.Alpha, popup.IsActive));
        }

        // Only four of the seven popups announce themselves by name; the bazaar, the kitchen and
        // the achievement popup raise no such event.
        Assert.Equal(["SpearSmithScreen", "PickaxeSmithScreen", "MainHallScreen", "ClothingStoreScreen"], opened);
        Assert.Equal(opened, closed);
    }

    [Fact]
    public void A_screen_that_was_covered_by_a_popup_stops_listening_when_it_closes()
    {
        using var game = ScreenRig.Start();
        // The three screens are stacked in this order so that the hint and the smith are both
        // covered before the Escape presses close them from the top down.
        var hint = game.Open<TouchToMoveScreen>(ui => ui.ShowTouchToMoveScreen());
        var smith = game.Open<PickaxeSmithScreen>(ui => ui.ShowPickaxeSmithScreen());
        game.Open<MainHallScreen>(ui => ui.ShowMainHallScreen());
        for (int i = 0; i < 3; i++)
            game.Hand.PressKey(Key.Escape);

        // A smith that still listened would rewrite its price, and a hint would close whatever bears its name.
        var price = smith.Child<Label>("Speed/Cost");
        price.Text = "untouched";
        game.Events.BroadcastEvent(EEventType.OnWeaponCollected, "AxeWeapon");
        Assert.Equal("untouched", price.Text);

        game.Get<IUserInterfaceService>().ShowTouchToMoveScreen();
        // OnClose is called on the hint directly and not through the stack, so the stack still
        // holds it as the last screen. A handler left over from the earlier showing would then
        // take it off when the input event arrives.
        hint.OnClose(0);
        game.Events.BroadcastEvent(EEventType.OnUserInputChanged, Vector3.Zero, 0f, 0f);
        Assert.Same(hint, game.Get<IScreenStack>().LastScreen);
    }

    [Fact]
    public void A_popup_that_the_screens_do_not_know_is_reported_once_and_changes_nothing()
    {
        // These names must stay in step with the Openers indexes 2, 4, 5 and 6 below, because Zip
        // pairs them by position.
        string[] missing = ["SpearSmithScreen", "MainHallScreen", "ClothingStoreScreen", "AchievementScreen"];
        // Drops each line of the real configuration that mentions one of the names, and the rest
        // then shadows the UIMainConfig asset, so the game starts normally but cannot find those
        // four screens.
        var config = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "assets", "config", "UIMainConfig.yaml"))
            .Where(line => !missing.Any(line.Contains));
        using var game = ScreenRig.Start(("UIMainConfig", string.Join('\n', config)));
        var screens = game.Get<IScreenStack>();
        var strip = game.Find<HUDBackpackSection>().RequireComponent<CanvasGroup>();
        var popups = game.Hear<bool>(EEventType.OnBuildingPopupOpened);

        foreach (var (open, name) in new[] { Openers[2], Openers[4], Openers[5], Openers[6] }.Zip(missing))
        {
            // As a building's trigger calls it.
            popups.Clear();
            var error = Assert.Single(game.ExpectErrors(() => Log.Guard(() => open(game.Get<IUserInterfaceService>()))));
            Assert.Contains($"{name} not found", error);
            game.Run(0.5);

            Assert.Equal((1, "MainMenuScreen", 1f), (screens.OpenScreenCount, screens.LastScreen?.ScreenName, strip.Alpha));
            // Passes when nothing was announced and also when an opening was taken back by a final
            // false; what must not remain is a last value of true.
            Assert.False(popups.LastOrDefault());
        }
    }

    [Theory]
    [InlineData(360, 640)]
    [InlineData(360, 1000)]
    [InlineData(1920, 1080)]
    public void Every_control_of_every_popup_is_in_the_window_and_can_be_reached(float width, float height)
    {
        using var game = GameRig.OnFixture();
        game.Runtime.ScreenSize = new Vector2(width, height);
        // The negative inset widens the window by 0.1 on each side, so rounding in the layout does
        // not fail the check.
        var window = new Rect(Vector2.Zero, game.Runtime.ScreenSize).Inset(new Vector4(-0.1f));
        // Activating this item and giving 5 of each sellable type fills the bazaar with rows,
        // which makes its layout as crowded as it can get from goods.
        game.Events.BroadcastEvent(EEventType.OnItemActivated, BazaarScreen.CAN_SHOW_ALL_ITEM_ID);
        foreach (var type in Enum.GetValues<ECollectableItemType>().Except([ECollectableItemType.None, ECollectableItemType.Coin]))
            game.Give(type, 5);

        foreach (var open in Openers)
        {
            open(game.Get<IUserInterfaceService>());
            game.Run(0.5);
            var popup = (PopupScreen)game.Get<IScreenStack>().LastScreen!;

            Assert.All(
                popup.Shown<WidgetRect>(),
                rect => Assert.True(IsInside(rect, rect.Bounds.Min) && IsInside(rect, rect.Bounds.Max), $"{rect}"));
            // Asks the hit test which control lies at the centre of each control. A different
            // answer means that something covers it and a player could not press it.
            Assert.All(
                popup.Child<WidgetRect>("Panel").Shown<Control>(),
                control => Assert.Same(control, game.Runtime.Widgets.ControlAt(Hand.CenterOf(control))));
            game.Hand.PressKey(Key.Escape);
        }

        bool IsInside(WidgetRect rect, Vector2 corner) => window.Contains(rect.Transform.ToWorld(new Vector3(corner, 0)).AsVector2());
    }
}
