/*
 * Checks the quads that widgets turn into. Each test builds a WidgetStage from YAML and draws it,
 * through Lens where world canvases matter, then compares corners, areas, colours or order. The
 * window is 540 by 960 pixels, so at a distance of 10 a world unit covers 48 pixels, and 100
 * widget units make one world unit.
 */
namespace Kelvadan.Engine.Tests.Widgets;

public class DrawingTests
{
    // Looks along +z from the origin; at a distance of 10 the window is 20 units tall.
    private static readonly Matrix4x4 Lens = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 2, 540f / 960, 1, 100);

    /// <summary>
    /// A width of 8 has no room for two corners of 10, so they shrink to 4 each, in height as well
    /// as in width.
    /// </summary>
    [Theory]
    [InlineData(200, 10)]
    [InlineData(8, 4)]
    public void A_bordered_sprite_keeps_its_corners_square(float width, float corner)
    {
        using var stage = WidgetStage.Unscaled(
            $"- {{ rect: {{ anchor: BottomLeft, size: [{width}, 100] }}, image: {{ sprite: Frame }} }}");

        var quads = stage.Draw();

        Assert.Equal((Vector2.Zero, new Vector2(corner)), (quads[0].A, quads[0].C));
        // The corner shows the same quarter of the texture however small it is drawn; v is 1 at
        // the bottom edge.
        Assert.Equal((new Vector2(0, 1), new Vector2(0.25f, 0.75f)), (quads[0].UvA, quads[0].UvC));
        // The pieces must add up to the whole box, 200 * 100 = 20000 in the first case.
        Assert.Equal(width * 100, quads.Sum(Area), 0.1f);
    }

    /// <summary>
    /// The full area is 10000, not 30000: the sprite stays a square of 100 in the box of 300 by
    /// 100. Amounts above 1 count as 1 and NaN as 0. Radial 0.375 is three eighths of a turn, which
    /// covers exactly three eighths of a square.
    /// </summary>
    [Theory]
    [InlineData("Horizontal", 0.3f, 3000)]
    [InlineData("Horizontal", 7f, 10000)]
    [InlineData("Radial", 0.375f, 3750)]
    [InlineData("Radial", 0f, 0)]
    [InlineData("Horizontal", float.NaN, 0)]
    public void A_filled_image_shows_its_share(string fill, float amount, float area)
    {
        using var stage = WidgetStage.Unscaled(
            $"- {{ name: A, rect: {{ size: [300, 100] }}, image: {{ sprite: Dot, fill: {fill} }} }}");

        stage.Find<Image>("A").FillAmount = amount;

        Assert.Equal(area, stage.Draw().Sum(Area), 1f);
    }

    /// <summary>
    /// A letter is half as wide as the font size, so size 40 gives 20. Eighteen characters in 100
    /// give 100 / 18, and five lines in a height of 60 give 12 a line and letters of 5. Wrapping is
    /// used only where it allows larger letters: "one two" gets 14.3 on one line against about 12.5
    /// on two, while fifteen characters get 6.7 on one line and about 12 on two.
    /// </summary>
    [Theory]
    [InlineData("one", false, 1, 20)]
    [InlineData("one two three four", false, 1, 100f / 18)]
    [InlineData("a\nb\nc\nd\ne", false, 5, 5)]
    [InlineData("one two", true, 1, 100f / 7)]
    [InlineData("aaaaaaa bbbbbbb", true, 2, 12.03f)]
    public void Text_shrinks_to_stay_inside_its_box(string text, bool wraps, int lines, float letterWidth)
    {
        using var stage = WidgetStage.Unscaled($"- {{ name: A, rect: {{ size: [100, 60] }}, label: {{ size: 40, wraps: {wraps} }} }}");

        stage.Find<Label>("A").Text = text;
        var quads = stage.Draw();

        // A negative inset widens the box a little, so that rounding at the edges does not fail
        // the test.
        var box = stage.Box("A").Inset(new Vector4(-0.01f));
        Assert.All(quads, quad => Assert.True(box.Contains(quad.A) && box.Contains(quad.C)));
        Assert.Equal(lines, quads.DistinctBy(quad => quad.A.Y).Count());
        Assert.Equal(letterWidth, quads[0].C.X - quads[0].A.X, 0.5f);
    }

    [Fact]
    public void Colour_spans_tint_their_letters_over_the_outline_and_a_group_fades_them_all()
    {
        using var stage = WidgetStage.Unscaled("""
            - rect: { anchor: Fill }
              label: { text: "a<color=red>b</color><c>", outline: "#000000" }
              components: { CanvasGroup: { alpha: 0.5 } }
            """);

        var quads = stage.Draw();

        // "<c>" is no known tag and stays as text, which makes five letters; they appear twice
        // because the outlines of all five are drawn before the letters themselves.
        Assert.Equal("ab<c>ab<c>", string.Concat(quads.Select(quad => quad.Character)));
        Assert.All(quads[..5], quad => Assert.Equal(QuadKind.GlyphOutline, quad.Kind));
        Assert.Equal(
            [new Color(1, 1, 1, 0.5f), new Color(1, 0, 0, 0.5f), new Color(1, 1, 1, 0.5f)], quads[5..8].Select(quad => quad.Color));
    }

    [Fact]
    public void World_canvases_face_the_camera_from_far_to_near_under_the_screen()
    {
        using var stage = new WidgetStage("""
            children:
              - { components: { Canvas: { scaling: None } }, children: [{ rect: { size: [2, 2] }, image: {} }] }
              - { position: [0, 0, 10], rotation: 90, rect: { size: [100, 100] }, image: {},
                  components: &world { Canvas: { space: World } } }
              - { position: [0, 0, 20], rect: { size: [100, 100] }, image: {}, components: *world }
              - { position: [0, 0, -5], rect: { size: [100, 100] }, image: {}, components: *world }
            """);

        // The canvas at 20 comes first with 24 pixels, then the one at 10 with 48, and the
        // screen's square of 2 last, on top. The canvas at -5 is behind the camera and is left
        // out. A rotation of 90 would show its canvas edge-on if it did not turn to the camera.
        Assert.Equal([24, 48, 2], stage.Draw(Lens).Select(quad => MathF.Round(quad.C.X - quad.A.X)));
    }

    [Fact]
    public void A_world_canvas_is_not_drawn_beneath_a_cover_unless_it_is_sorted_over_it()
    {
        using var stage = new WidgetStage(
            """
            children:
              - { components: { Canvas: { scaling: None } }, children: [{ rect: { size: [40, 40] }, components: { WorldCover: {} } }] }
              - { name: Under, position: [0, 0, 10], rect: { size: [100, 100] }, image: {}, components: { Canvas: { space: World } } }
              - { name: Beside, position: [3, 0, 10], rect: { size: [100, 100] }, image: {}, components: { Canvas: { space: World } } }
              - { name: Over, position: [0, 0, 10], rect: { size: [50, 50] }, image: {},
                  components: { Canvas: { space: World, sortingOrder: 5 } } }
            """);

        // Under is 48 pixels wide, more than the cover's 40, and is still left out whole. Beside
        // lies 3 * 48 = 144 pixels from the centre, clear of the cover. The cover itself draws no
        // quad.
        Assert.Equal(2, stage.Draw(Lens).Length);
        Assert.Equal(["Beside", "Over"], stage.Host.Runtime.Widgets.ShownWorldCanvases.Select(shown => shown.Canvas.SceneObject.Name));
    }

    [Fact]
    public void A_world_canvas_that_stays_in_view_stops_at_the_edge()
    {
        using var stage = new WidgetStage(
            """
            { position: [90, 0, 10], rect: { size: [100, 100] }, image: {},
              components: { Canvas: { space: World, staysInView: true } } }
            """);

        // At x 90 the canvas would be 90 * 48 = 4320 pixels right of the centre; it is held so
        // that its right edge stays within the window's 540.
        Assert.InRange(Assert.Single(stage.Draw(Lens)).C.X, 520, 540);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var stage = WidgetStage.Unscaled("""
            - rect: {}
              image: { sprite: Frame }
              components: { RowLayout: { fit: Both }, Button: {} }
              children:
                - { rect: {}, label: { text: Hello, fit: Both, outline: "#000000" } }
                - { rect: { size: [9, 9] }, image: { fill: Radial } }
            """);
        // The first step and drawing may allocate, for example to build the layout and let buffers
        // grow; only the second round is measured.
        stage.Host.Step();
        stage.Draw(Lens);

        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Host.Step();
        // Draws straight through the runtime with the stage as receiver, so that whatever
        // stage.Draw builds for a test is not counted.
        stage.Host.Runtime.Widgets.Draw(Lens, stage);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Half the cross product of the two diagonals, which also holds for slanted quads and for ones
    /// that collapse to a triangle. A square of 100 gives 20000 / 2 = 10000.
    /// </summary>
    private static float Area(WidgetQuad quad) => Math.Abs(Vector2.Cross(quad.C - quad.A, quad.D - quad.B)) / 2;
}
