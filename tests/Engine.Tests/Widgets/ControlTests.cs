/*
 * Checks how buttons, sliders and text fields respond to pointers, touches and keys. Each test
 * builds a WidgetStage from a YAML layout, feeds it input through the stage or the runtime's input
 * queue, and compares the events raised. The button tests share one layout and the _clicks list,
 * which Buttons fills by button name. Coordinates are pixels in a window 540 wide and 960 tall,
 * with its centre at (270, 480).
 */
namespace Kelvadan.Engine.Tests.Widgets;

public class ControlTests
{
    /// <summary>
    /// Later entries lie in front. Both buttons are centred: Under spans x 170 to 370 and Over 220
    /// to 320, so x 270 hits both and x 190 hits Under alone. Cover lies between them and starts
    /// switched off.
    /// </summary>
    private const string TWO_BUTTONS = """
        - { name: Row, rect: { anchor: Fill }, children: [{ name: Under, rect: { size: [200, 200] }, components: { Button: {} } }] }
        - { name: Cover, active: false, rect: { anchor: Fill }, image: { blocks: true } }
        - { name: Over, rect: { size: [100, 100] }, components: { Button: {}, CanvasGroup: {} } }
        """;

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the list starts
    /// empty.
    /// </summary>
    private readonly List<string> _clicks = [];

    [Fact]
    public void The_front_most_button_takes_a_click_even_when_it_is_not_interactable_but_not_when_it_is_unseen()
    {
        using var stage = Buttons();

        stage.Click(270, 480);
        stage.Click(190, 480);
        stage.Click(10, 10);
        stage.Find<Button>("Over").Interactable = false;
        // Over still takes this click and raises nothing, so Under must not get it; only at alpha
        // 0 does the next one fall through to Under.
        stage.Click(270, 480);
        stage.Find<CanvasGroup>("Over").Alpha = 0;
        stage.Click(270, 480);

        Assert.Equal(["Over", "Under", "Under"], _clicks);
    }

    [Theory]
    [InlineData("slides off")]
    [InlineData("loses focus")]
    [InlineData("is switched off")]
    public void A_press_that_does_not_end_on_the_button_is_released_without_a_click(string how)
    {
        using var stage = Buttons();
        var button = stage.Find<Button>("Over");
        int releases = 0;
        button.Released += () => releases++;

        stage.Point(270, 480, true);
        if (how == "loses focus")
            stage.Host.Runtime.Input.ReleaseAll();
        // Runs in all three cases, but changes something only in the last, since the button is
        // already active.
        button.SceneObject.SetActive(how != "is switched off");
        // x 190 is over Under, which must not be clicked either, because the press did not begin
        // there.
        stage.Point(how == "slides off" ? 190 : 270, 480, false);

        Assert.Empty(_clicks);
        Assert.Equal(1, releases);
    }

    [Fact]
    public void Two_fingers_on_one_button_are_one_click()
    {
        using var stage = Buttons();

        // All four events are queued before a single step, so the fingers overlap within one
        // frame.
        foreach (var (finger, isDown) in new[] { (1, true), (2, true), (1, false), (2, false) })
            stage.Host.Runtime.Input.QueueTouch(finger, new Vector2(270, 480), isDown, 1, default);
        stage.Host.Step();

        Assert.Equal(["Over"], _clicks);
    }

    [Fact]
    public void A_canvas_added_to_a_widget_lifts_it_over_a_cover_until_it_is_removed()
    {
        using var stage = Buttons();
        stage.Find<Image>("Cover").SceneObject.SetActive(true);
        stage.Host.Step();
        stage.Click(190, 480);
        Assert.Empty(_clicks);

        var lift = stage.Find<WidgetRect>("Row").SceneObject.AddComponent(new Canvas { SortingOrder = 1000 });
        stage.Host.Step();
        // With its canvas, Row is in front of Over as well as Cover, so Under takes a click at a
        // point where both buttons lie.
        stage.Click(270, 480);
        lift.Remove();
        stage.Click(270, 480);

        Assert.Equal(["Under", "Over"], _clicks);
    }

    [Fact]
    public void A_slider_follows_a_drag_in_whole_steps_and_bears_an_empty_range()
    {
        using var stage = WidgetStage.Unscaled("""
            - name: Slider
              rect: { anchor: BottomLeft, size: [120, 20] }
              components: { Slider: { handle: Knob, minimum: 1, maximum: 5 } }
              children: [{ name: Knob, rect: { anchor: Left, size: [20, 20] } }]
            """);
        var slider = stage.Find<Slider>("Slider");
        var values = new List<int>();
        slider.ValueChanged += values.Add;

        // The knob is 20 wide on a track of 120, so its centre travels from 10 to 110 and a step
        // of the range 1 to 5 is 25 pixels. x 62 gives 1 + 52 / 25 = 3.08, rounded to 3; x 66
        // gives 3.24, so no new event, and the knob stays at 60.
        stage.Point(62, 10, true);
        stage.Point(66, 10, true);
        Assert.Equal(60, stage.Box("Knob").Center.X);
        stage.Point(500, 300, true);
        stage.Point(500, 300, false);
        // The drag has already ended, so this release over the slider must change nothing.
        stage.Point(10, 10, false);
        // The value 5 no longer fits and becomes 1, which is reported. The click that follows
        // meets a range of zero width and must raise nothing.
        slider.SetRange(1, 1);
        stage.Click(100, 10);

        Assert.Equal([3, 5, 1], values);
        Assert.Equal(110, stage.Box("Knob").Center.X);
    }

    [Fact]
    public void A_text_field_takes_typing_only_while_focused_and_reports_each_edit_once()
    {
        using var stage = WidgetStage.Unscaled(
            "- { name: Field, rect: { size: [200, 40] }, label: {}, components: { TextField: { label: . } } }");
        var input = stage.Host.Runtime.Input;
        var edits = new List<string>();
        stage.Find<TextField>("Field").EditEnded += edits.Add;

        // Typed before the click gives the field focus, so the "x" is lost.
        input.QueueText("x");
        stage.Click(270, 480);
        input.QueueText("fpz");
        // Text and keys must be handled in the order they were queued: the Backspace takes the "z"
        // away before the "s" arrives.
        input.QueueKey(Key.Backspace, true);
        input.QueueText("s");
        input.QueueKey(Key.Enter, true);
        // Enter has already ended the edit, so the click elsewhere must not report it a second
        // time.
        stage.Click(10, 10);

        Assert.Equal(["fps"], edits);
        Assert.Equal("fps", stage.Find<Label>("Field").Text);
    }

    private WidgetStage Buttons()
    {
        var stage = WidgetStage.Unscaled(TWO_BUTTONS);
        foreach (var button in stage.Root.GetComponentsInChildren<Button>())
            button.Clicked += () => _clicks.Add(button.SceneObject.Name);
        return stage;
    }
}
