/*
 * Queues raw mouse, key and touch input and checks what listeners and the per-frame questions
 * report. Queued input is handed out when the host steps, so a test queues first, steps, and then
 * looks. Listen subscribes before anything is queued, so its list holds the pointer events from
 * the start and in order.
 */
namespace Kelvadan.Engine.Tests.Input;

public sealed class InputTests
{
    [Fact]
    public void A_press_and_release_in_one_frame_are_both_delivered_and_count_for_that_frame_only()
    {
        using var host = new HeadlessHost();
        var (input, heard) = Listen(host);
        input.QueueMouse(new(5, 5), true);
        // A button reported down again while it is held counts as a move, not as a second press.
        input.QueueMouse(new(6, 5), true);
        input.QueueMouse(new(6, 5), false);
        input.QueueKey(Key.Escape, true);
        input.QueueKey(Key.Escape, false);

        host.Step();
        Assert.Equal([PointerPhase.Pressed, PointerPhase.Moved, PointerPhase.Released], heard.Select(e => e.Phase));
        Assert.True(input.WasPointerPressed && input.WasKeyPressed(Key.Escape));

        host.Step();
        Assert.False(input.WasPointerPressed || input.WasKeyPressed(Key.Escape) || input.IsKeyHeld(Key.Escape));
    }

    [Fact]
    public void A_held_key_repeats_for_typing_but_is_pressed_once()
    {
        using var host = new HeadlessHost();
        var (input, typed) = (host.Runtime.Input, 0);
        input.KeyPressed += _ => typed++;
        for (var i = 0; i < 2; i++)
        {
            input.QueueKey(Key.Escape, true);
            host.Step();
        }

        // Each repeat raises KeyPressed, but in the second frame the key was already down, so
        // WasKeyPressed is false.
        Assert.Equal((2, false, true), (typed, input.WasKeyPressed(Key.Escape), input.IsKeyHeld(Key.Escape)));
    }

    [Fact]
    public void Five_fingers_are_followed_and_losing_focus_cancels_all_that_is_held()
    {
        using var host = new HeadlessHost();
        var (input, heard) = Listen(host);
        // Six fingers go down, 100 to 105, and the sixth is ignored.
        for (var finger = 100; finger < 106; finger++)
            input.QueueTouch(finger, new(finger), true);
        input.QueueKey(Key.T, true);
        host.Runtime.SetFocus(false);
        input.QueueTouch(100, new(100), false);
        host.Step();

        Assert.Equal(5, heard.Where(e => e.Phase == PointerPhase.Pressed).DistinctBy(e => e.Id).Count());
        // Exactly five events may follow the presses: the release of finger 100, queued after the
        // focus was lost, must add nothing to its cancellation.
        Assert.Equal(Enumerable.Repeat(PointerPhase.Cancelled, 5), heard.Skip(5).Select(e => e.Phase));
        Assert.False(input.IsKeyHeld(Key.T));
    }

    private static (InputSystem, List<PointerEvent>) Listen(HeadlessHost host)
    {
        var heard = new List<PointerEvent>();
        host.Runtime.Input.PointerChanged += heard.Add;
        return (host.Runtime.Input, heard);
    }
}
