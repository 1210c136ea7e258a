/*
 * Feeds raw mouse, pen and touch input into a GestureManager and checks which gesture events come
 * out, in what order and with what data. The nested Pad builds a headless host with one object
 * that carries the pointer and gesture managers, and records the events as names and the drags as
 * values. Tests queue input first and then step or run the host, which is when the queue is worked
 * off. Input queued together is therefore told apart by its order and not by time.
 */
namespace Tovrenna.Tests.Player;

public sealed class GestureTests
{
    private static readonly Vector2 Start = new(100, 200);

    /// <summary>
    /// The pause follows the press and each stop, so a stroke lasts the pause times the number of
    /// stops plus one. Without a stop, 0.1 s is a tap and 0.3 s is not. Moving 50 within 0.45 s is
    /// a swipe as well as a drag, while 50 over 1.2 s is a drag alone. The last row returns to
    /// where it began after 0.3 s and counts as a drag, but as neither tap nor swipe.
    /// </summary>
    [Theory]
    [InlineData(0.1, new float[0], "Pressed Tapped Released")]
    [InlineData(0.3, new float[0], "Pressed Released")]
    [InlineData(0.15, new float[] { 4, 50 },
        "Pressed AlwaysDragged PotentiallySwiped PotentiallyDragged AlwaysDragged Swiped Dragged Released")]
    [InlineData(0.6, new float[] { 50 }, "Pressed PotentiallyDragged AlwaysDragged Dragged Released")]
    [InlineData(0.1, new float[] { 6, 0 }, "Pressed AlwaysDragged PotentiallyDragged AlwaysDragged Dragged Released")]
    public void A_stroke_is_told_apart_by_its_time_length_and_straightness(double pause, float[] stops, string expected)
    {
        using var pad = new Pad();
        pad.Input.QueueMouse(Start, true);
        pad.Host.Run(pause);
        foreach (var x in stops)
        {
            pad.Input.QueueMouse(Start + new Vector2(x, 0), true);
            pad.Host.Run(pause);
        }

        // The release happens at the last stop, so it adds no movement of its own. With no stops
        // LastOrDefault gives 0, which is the press position.
        pad.Input.QueueMouse(Start + new Vector2(stops.LastOrDefault(), 0), false);
        pad.Host.Step();
        Assert.Equal(expected, string.Join(' ', pad.Events));
    }

    [Fact]
    public void Each_device_carries_its_own_id_and_position_and_others_go_unheard_while_it_is_down()
    {
        using var pad = new Pad(gestures: "reverseGesture: true");
        // The mouse moves before and during the pen stroke, and touch 8 goes down and up inside
        // the other touch. Neither may add a drag or alter the one in progress.
        pad.Input.QueueMouse(new(500, 900), false);
        pad.Input.QueuePen(Start, true, pressure: 0.5f);
        pad.Input.QueueMouse(new(501, 900), false);
        pad.Input.QueuePen(Start * 2, true);
        pad.Input.QueuePen(Start * 2, false);
        pad.Input.QueueTouch(int.MaxValue, Start, true);
        pad.Input.QueueTouch(8, new(400, 400), true);
        pad.Input.QueueTouch(8, new(400, 400), false);
        pad.Input.QueueTouch(int.MaxValue, Start * 2, true);
        pad.Input.QueueTouch(int.MaxValue, Start * 2, false);
        pad.Input.QueueMouse(Start, true);
        pad.Input.QueueMouse(Start * 2, false);
        pad.Host.Step();

        Assert.Equal([Helpers.PenInputId, int.MaxValue, Helpers.LeftMouseInputId], pad.Drags.Select(drag => drag.InputId));
        // reverseGesture negates positions, so a stroke from Start to twice Start is reported from
        // -Start to -2 times Start.
        Assert.All(pad.Drags, drag => Assert.Equal((-Start, Start * -2), (drag.StartPosition, drag.EndPosition)));
    }

    [Fact]
    public void Only_admitted_schemes_are_heard_and_switching_off_ends_the_gesture()
    {
        // With mouse and pen switched off, touch is the scheme left to be heard.
        using var pad = new Pad(pointers: "m_UseMouse: false, m_UsePen: false");
        pad.Input.QueueMouse(Start, true);
        pad.Input.QueuePen(Start, true);
        pad.Host.Step();
        Assert.Empty(pad.Events);

        pad.Input.QueueTouch(3, Start, true);
        pad.Host.Run(1);
        // Touch 3 is never lifted. Switching off has to close its gesture with Released, and
        // switching on again reports the finger that is still down as a new Pressed.
        pad.Pointers.Enabled = false;
        pad.Pointers.Enabled = true;
        pad.Host.Step();
        Assert.Equal(["Pressed", "Released", "Pressed"], pad.Events);
    }

    private sealed class Pad : IDisposable
    {
        public Pad(string pointers = "", string gestures = "")
        {
            var options = GameEntry.Options();
            // The arguments are pasted into the YAML as further settings of the two components;
            // doubled braces stand for literal ones. Left empty, they leave the components with
            // their default settings.
            var yaml = $"components: {{ PointerInputManager: {{ {pointers} }}, GestureManager: {{ inputManager: ., {gestures} }} }}";
            var folder = AssetFolder.InMemory(("Pad.yaml", yaml));
            // The in-memory folder joins the game's own asset folders, so that Load can find
            // "Pad".
            Host = new HeadlessHost(options with { AssetFolders = [folder, .. options.AssetFolders] });
            var pad = Host.Runtime.Assets.Load<Template>("Pad").Instantiate();
            Pointers = pad.RequireComponent<PointerInputManager>();
            var manager = pad.RequireComponent<GestureManager>();
            manager.Pressed += _ => Events.Add("Pressed");
            manager.PotentiallySwiped += _ => Events.Add("PotentiallySwiped");
            manager.PotentiallyDragged += _ => Events.Add("PotentiallyDragged");
            manager.AlwaysDragged += _ => Events.Add("AlwaysDragged");
            manager.Swiped += _ => Events.Add("Swiped");
            manager.Dragged += _ => Events.Add("Dragged");
            manager.Tapped += _ => Events.Add("Tapped");
            manager.Released += _ => Events.Add("Released");
            // A second handler on Dragged keeps the input itself, since the name list holds no ids
            // or positions.
            manager.Dragged += Drags.Add;
        }

        public HeadlessHost Host { get; }
        public PointerInputManager Pointers { get; }
        public InputSystem Input => Host.Runtime.Input;
        public List<string> Events { get; } = [];
        public List<SwipeInput> Drags { get; } = [];

        public void Dispose() => Host.Dispose();
    }
}
