/*
 * Checks where widgets end up: anchors and pivots, canvas scaling, moves to a screen position,
 * row, column and grid layouts, and aspect fitting. Each test writes a small template as text,
 * lets WidgetStage build it and run a first frame, then compares boxes in rounded window points,
 * with y going up. A test that changes something after that has to step the host before it reads a
 * box again. The window is 540 by 960 unless a test sets another screen size.
 */
namespace Kelvadan.Engine.Tests.Widgets;

public class LayoutTests
{
    /// <summary>
    /// With no pivot given, the box lies inside its anchor: TopLeft at [10, -20] has its top at 960
    /// - 20 = 940. A centred pivot on a corner lets half the box hang outside the window. Along a
    /// stretched axis the size is added to the span, so -40 leaves 540 - 40 = 500. Margins come as
    /// left, top, right, bottom.
    /// </summary>
    [Theory]
    [InlineData("size: [100, 40]", 220, 460, 320, 500)]
    [InlineData("anchor: TopLeft, at: [10, -20], size: [100, 40]", 10, 900, 110, 940)]
    [InlineData("anchor: BottomRight, size: [100, 40], pivot: [0.5, 0.5]", 490, -20, 590, 20)]
    [InlineData("anchor: TopEdge, size: [-40, 50]", 20, 910, 520, 960)]
    [InlineData("anchor: Fill, margin: [1, 2, 3, 4], pivot: [0, 1]", 1, 4, 537, 958)]
    public void A_rectangle_hangs_from_its_anchor(string rect, float left, float bottom, float right, float top)
    {
        using var stage = WidgetStage.Unscaled($"- {{ name: A, rect: {{ {rect} }} }}");

        Assert.Equal(new Rect(new(left, bottom), new(right, top)), stage.Box("A"));
    }

    /// <summary>
    /// The expected sides follow from a canvas of 1080 by 1920. Fit takes the smaller ratio: 270 by
    /// 960 gives min(270 / 1080, 960 / 1920) = 0.25, so the square of 100 becomes 25.
    /// </summary>
    [Theory]
    [InlineData("Fit", 1920, 960, 50)]
    [InlineData("Fit", 270, 960, 25)]
    [InlineData("MatchWidth", 2160, 960, 200)]
    [InlineData("MatchHeight", 270, 960, 50)]
    public void A_canvas_scales_to_the_window_and_keeps_corners_in_corners(string scaling, float width, float height, float side)
    {
        using var stage = new WidgetStage($$"""
            components: { Canvas: { scaling: {{scaling}} } }
            children: [{ name: A, rect: { anchor: TopRight, size: [100, 100] } }]
            """);

        stage.Host.Runtime.ScreenSize = new Vector2(width, height);
        stage.Host.Step();

        Assert.Equal(new Rect(new(width - side, height - side), new(width, height)), stage.Box("A"));
    }

    [Fact]
    public void A_widget_moved_to_a_screen_position_stays_there_even_if_it_was_switched_off()
    {
        using var stage = WidgetStage.Unscaled(
            "- { name: A, active: false, rect: { anchor: TopLeft, size: [20, 20], pivot: [0.5, 0.5] } }");
        var rect = stage.Find<WidgetRect>("A");

        rect.Transform.Position = new Vector3(100, 200, 0);
        rect.SceneObject.SetActive(true);
        stage.Host.Step(2);

        Assert.Equal(new Vector2(100, 200), stage.Box("A").Center);
        // The anchor is the top left corner, at (0, 960), so y is 200 - 960 = -760.
        Assert.Equal(new Vector2(100, -760), rect.AnchoredPosition);
    }

    [Fact]
    public void Nested_layouts_fit_their_active_children_within_one_frame_and_vanish_when_empty()
    {
        using var stage = WidgetStage.Unscaled("""
            - name: Column
              rect: { anchor: BottomLeft }
              components: { ColumnLayout: { fit: Both, spacing: 5, padding: [10, 10, 10, 10] } }
              children:
                - name: Row
                  rect: {}
                  components: { RowLayout: { fit: Both, spacing: 2 } }
                  children: [{ name: A, rect: { size: [30, 20] } }, { name: B, rect: { size: [40, 10] } }]
                - { name: Wide, rect: { anchor: Across, size: [0, 8] } }
                - { name: Badge, rect: { size: [500, 500], ignoresLayout: true } }
            """);
        // Row is 30 + 2 + 40 = 72 wide and 20 high, so Column is 72 + 20 = 92 wide and 10 + 20 + 5
        // + 8 + 10 = 53 high. Badge ignores the layout and adds nothing.
        Assert.Equal(new Vector2(92, 53), stage.Box("Column").Size);
        Assert.Equal(new Rect(new(42, 28), new(82, 38)), stage.Box("B"));
        Assert.Equal(new Rect(new(10, 10), new(82, 18)), stage.Box("Wide"));

        stage.Find<WidgetRect>("A").SceneObject.SetActive(false);
        stage.Host.Step();
        Assert.Equal(new Vector2(60, 43), stage.Box("Column").Size);

        stage.Find<WidgetRect>("Row").SceneObject.SetActive(false);
        stage.Find<WidgetRect>("Wide").SceneObject.SetActive(false);
        stage.Host.Step();
        // The padding has to go as well, or 20 by 20 would remain.
        Assert.Equal(Vector2.Zero, stage.Box("Column").Size);
    }

    [Fact]
    public void A_grid_wraps_and_a_fitter_keeps_its_ratio()
    {
        using var stage = WidgetStage.Unscaled("""
            - name: Grid
              rect: { anchor: BottomLeft }
              components: { GridLayout: { fit: Both, columns: 2, cell: [30, 20], spacing: 4 } }
              children: [{ rect: {} }, { name: Second, rect: { anchor: Fill } }, { name: Third, rect: { anchor: Fill } }]
            - { name: Inside, rect: { anchor: Fill }, components: { AspectFitter: { ratio: 2 } } }
            - { name: Over, rect: { anchor: Fill }, components: { AspectFitter: { ratio: 2, covers: true } } }
            """);

        // Rows fill from the top, and the cell overrides the Fill anchor: Second starts at x = 30
        // + 4 and at y = 20 + 4, above Third.
        Assert.Equal(new Rect(new(34, 24), new(64, 44)), stage.Box("Second"));
        Assert.Equal(new Rect(new(0, 0), new(30, 20)), stage.Box("Third"));
        // At a ratio of 2, fitting inside is bound by the width (540 / 2 = 270) and covering by
        // the height (960 * 2 = 1920).
        Assert.Equal(new Vector2(540, 270), stage.Box("Inside").Size);
        Assert.Equal(new Vector2(1920, 960), stage.Box("Over").Size);
    }
}
