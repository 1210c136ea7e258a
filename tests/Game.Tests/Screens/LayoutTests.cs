/*
 * Guards the layout against overlaps between HUD panels, world labels, toasts, titles and the
 * player's body. A test moves the player or opens a screen, lets the game run, turns what is drawn
 * into window rectangles through Look, HudPanels, Body or Window, and compares them with Overlaps.
 * Look has to come after each move, because it runs the game and draws the frame whose canvases it
 * returns. Each test runs once per window size, since a layout that fits a wide window may collide
 * in a tall one.
 */
using Kind = Tovrenna.Services.Abstraction.ECollectableItemType;

namespace Tovrenna.Tests.Screens;

/// <summary>The real island and screens, laid out in a tall and in a wide window, read as rectangles in window points.</summary>
public sealed class LayoutTests
{
    public static readonly TheoryData<int, int> Windows = new() { { 540, 960 }, { 1600, 900 } };

    // The player's body, as units around the point that it stands on.
    private const float BODY_HALF_WIDTH = 0.5f;
    private const float BODY_HEIGHT = 2.1f;

    /// <summary>
    /// A point near the fire's price square; the test takes the pad closest to it, so it need not
    /// match exactly.
    /// </summary>
    private static readonly Vector3 FirePrice = new(33, 0, -10);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Nothing_of_the_world_is_drawn_under_a_panel_of_the_HUD(int width, int height)
    {
        using var game = Awake(width, height);
        // Carried goods make the HUD strip show its cells, so their panel takes part in the check
        // as well.
        GiveGoods(game);

        // From the shore's start up to the fire, with the price and the hint above it in view.
        var seen = 0;
        foreach (var spot in (Vector3[])[game.Player, new(33, 0, 1.5f), new(36, 0, 0), new(27, 0, 1.5f), new(24, 0, 0),
            new(30, 0, -2), new(26, 0, -6), new(34, 0, -7)])
        {
            // Wherever a walk ends is as good a place to look from.
            game.Hand.TryWalkTo(spot, 0.6f, 15);
            var (panels, labels) = (HudPanels(game), Look(game));
            seen += labels.Count;
            Assert.All(labels, label => Assert.DoesNotContain(panels, panel => Overlaps(panel, label.Window)));
            // Arrows are meshes and not canvases, so Look does not return them and their bounds
            // are projected here. OfType drops those for which no window rectangle comes back.
            var arrows = game.FindAll<MeshRenderer>().Where(arrow => arrow is { IsLive: true, Mesh.AssetName: "marker/arrow" })
                .Select(arrow => HiddenUnderHud.WindowRect(Camera.Main!, arrow.Bounds)).OfType<Rect>();
            Assert.All(arrows, arrow => Assert.DoesNotContain(panels, panel => Overlaps(panel, arrow)));
        }

        // Assert.All passes on an empty list, so this makes sure that some labels were really
        // looked at.
        Assert.NotEqual(0, seen);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_label_of_a_building_is_drawn_under_the_HUD_or_over_another_label(int width, int height)
    {
        using var game = Awake(width, height);
        GiveGoods(game);
        var player = game.FindAll<MainCharacter>().Single();

        // Set down in front of each building, as the camera sees it from its doorstep.
        foreach (var building in game.FindAll<BaseBuilding>())
        {
            // The position is set directly, without a walk, so every building can be viewed
            // however the paths run.
            player.Transform.Position = building.Transform.Position + new Vector3(0, 0.87f, 4);
            var (panels, labels) = (HudPanels(game), Look(game));
            Assert.All(labels, label => Assert.DoesNotContain(panels, panel => Overlaps(panel, label.Window)));
            var own = labels.Where(label => label.Canvas.SceneObject.GetComponentInParent<BaseBuilding>() == building).ToList();
            // Labels are compared within one building. A label overlaps itself, so it has to be
            // left out of its own comparison.
            Assert.All(own, label => Assert.DoesNotContain(own, other => other != label && Overlaps(label.Window, other.Window)));
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_store_keeps_its_name_clear_of_its_counter(int width, int height)
    {
        using var game = Npcs.Village.Boot();
        // The size is set before the village is built and before anything is measured.
        game.Runtime.ScreenSize = new Vector2(width, height);
        Npcs.Village.Build(game, "wood", "stone", "meat", "coin");
        var player = game.FindAll<MainCharacter>().Single();

        // From the doorstep, and from either side.
        foreach (var store in game.FindAll<MainStorage>())
        {
            foreach (var x in (float[])[0, -4, 4])
            {
                player.Transform.Position = store.Transform.Position + new Vector3(x, 0.87f, 4);
                var own = Look(game).Where(label => label.Canvas.SceneObject.GetComponentInParent<MainStorage>() == store).ToList();
                // Both labels must be on show from each spot, otherwise there would be no pair to
                // compare.
                Assert.Equal(2, own.Count);
                Assert.False(Overlaps(own[0].Window, own[1].Window), $"{store.Id}: {own[0].Window} and {own[1].Window}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_price_never_hides_the_player_who_stands_on_its_square(int width, int height)
    {
        using var game = Awake(width, height);
        var pad = game.FindAll<ResourceUpgradeController>().MinBy(pad => Vector3.Distance(pad.Transform.Position, FirePrice))!;
        var label = pad.SceneObject.GetComponentsInChildren<Canvas>().Single(canvas => canvas.Space == CanvasSpace.World);

        // Each side of the square, and its middle; the player carries nothing, so nothing is paid.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(0, 0.8f), (0.8f, 0.4f), (-0.8f, 0.4f), (0, 0), (0, -0.8f)])
        {
            // Walks first to a point 2.5 further out on the +Z side, so that the player steps onto
            // the square from the front each time.
            game.Hand.WalkTo(pad.Transform.Position + new Vector3(x, 0, z + 2.5f), 0.4f);
            game.Hand.WalkTo(pad.Transform.Position + new Vector3(x, 0, z), 0.3f);
            var shown = Look(game).Where(seen => seen.Canvas == label).Select(seen => seen.Window).ToList();
            // A label that is not drawn gives an empty list and passes, since it hides nobody.
            Assert.DoesNotContain(shown, window => Overlaps(window, Body(game)));
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_toast_never_covers_the_title_of_a_screen(int width, int height)
    {
        using var game = Awake(width, height);
        var (screens, toasts) = (game.Get<IUserInterfaceService>(), game.Get<IToastNotificationService>());
        Action[] openers =
        [
            () => screens.ShowBazaarScreen(),
            () => screens.ShowMainHallScreen(),
            () => screens.ShowPickaxeSmithScreen(),
            () => screens.ShowSpearSmithScreen(SpearSmithBuilding.SPEAR_ID),
            () => screens.ShowClothesShopScreen(),
        ];

        // The bazaar with one row of goods and with many.
        foreach (var kinds in (Kind[][])[[Kind.Wood], [Kind.Wood, Kind.Stone, Kind.Rope, Kind.Torch, Kind.RaftSail]])
        {
            foreach (var kind in kinds)
                game.Give(kind, 2);
            foreach (var open in openers)
            {
                open();
                // Gives the popup time to open before the toast is shown and measured.
                game.Run(0.6);
                var popup = (PopupScreen)game.Get<IScreenStack>().LastScreen!;
                toasts.ShowToast(Toast.NO_COIN, "Coin", Toast.LIFE_TIME);
                game.Run(0.5);

                var title = Window(popup.Transform.Find("Ribbon/Title")!.SceneObject.RequireComponent<WidgetRect>());
                var toast = Window(game.FindAll<NotificationPopup>()
                    .Select(popup => popup.Transform.Find("Toast")!.SceneObject.RequireComponent<WidgetRect>()).Single(rect => rect.IsLive));
                Assert.False(Overlaps(title, toast), $"{popup.ScreenName}: the toast at {toast} covers the title at {title}");
                game.Hand.PressKey(Key.Escape);
                // Waits out the toast's life. One left from the previous screen would make Single
                // above find two live toasts and throw.
                game.Run(Toast.LIFE_TIME);
            }
        }
    }

    /// <summary>The island, once the first lines are said and the player may walk.</summary>
    private static GameRig Awake(int width, int height)
    {
        var game = GameRig.OnIsland();
        game.Runtime.ScreenSize = new Vector2(width, height);
        // The touch hint going live is the sign that the opening lines are over.
        game.RunUntil(() => game.FindAll<TouchToMoveScreen>().Exists(screen => screen.IsLive));
        return game;
    }

    private static void GiveGoods(GameRig game)
    {
        foreach (var kind in (Kind[])[Kind.Wood, Kind.Stone, Kind.Meat])
            game.Give(kind, 3);
    }

    /// <summary>Draws a frame, and returns the world canvases that it shows.</summary>
    private static List<(Canvas Canvas, Rect Window)> Look(GameRig game)
    {
        // Lets the camera and the HUD catch up with a move before the frame is drawn.
        game.Run(0.3);
        game.Runtime.Widgets.Draw(Camera.Main!.ViewProjection, HalfEmFont.Instance);
        // The canvases are read after Draw and copied into a new list, so the caller's result does
        // not change with a later frame.
        return [.. game.Runtime.Widgets.ShownWorldCanvases];
    }

    /// <summary>The panels of the HUD that are drawn.</summary>
    private static List<Rect> HudPanels(GameRig game)
    {
        var hud = game.Find<HeaderPanel>();
        return hud.SceneObject.GetComponentsInChildren<Image>()
            .Where(image => image is { IsLive: true, Sprite: not null } && image.Sprite == Runtime.Current.Assets.Load<Sprite>("Panel"))
            .Select(image => Window(image.RequireComponent<WidgetRect>()))
            .ToList();
    }

    /// <summary>The player's body as the camera sees it.</summary>
    private static Rect Body(GameRig game)
    {
        // Projects the eight corners of a box around the player, since in perspective any of them
        // may be outermost on screen. Y is set to 0 so that the box stands on the ground: at x =
        // 33 it spans 32.5 to 33.5 and rises from 0 to 2.1.
        var corners = from x in (float[])[-BODY_HALF_WIDTH, BODY_HALF_WIDTH]
                      from y in (float[])[0, BODY_HEIGHT]
                      from z in (float[])[-BODY_HALF_WIDTH, BODY_HALF_WIDTH]
                      select Camera.Main!.WorldToScreen(game.Player with { Y = 0 } + new Vector3(x, y, z)).AsVector2();
        var points = corners.ToList();
        return new Rect(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private static Rect Window(WidgetRect rect)
    {
        var (a, b) = (rect.Transform.ToWorld(new Vector3(rect.Bounds.Min, 0)).AsVector2(),
            rect.Transform.ToWorld(new Vector3(rect.Bounds.Max, 0)).AsVector2());
        // Sorted again after the transform, because a flipped axis would swap the corners and
        // Overlaps relies on Min being below Max.
        return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: for 0 to 10 and
    /// 10 to 20, the test 10 &lt; 10 fails.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>Letters half an em wide, which is all that the layout asks of a font.</summary>
    private sealed class HalfEmFont : IGlyphSource
    {
        public static readonly HalfEmFont Instance = new();

        public float CapHeight => 0.7f;

        /// <summary>
        /// Every character gets the same box, 0.5 wide and 0.7 high, so a label's width depends on
        /// its number of letters and not on a real font.
        /// </summary>
        public Glyph Get(char character) => new(0.5f, new Rect(Vector2.Zero, new Vector2(0.5f, CapHeight)));
    }
}
