namespace Kelvadan.Engine.Input;

/// <summary>
/// Takes the host's mouse, pen, touch and key events and delivers them, in order, at the start of the next frame.
/// Positions are window points with the origin at the bottom left.
/// </summary>
public sealed class InputSystem
{
    private const int TOUCH_COUNT = 5;

    private readonly Queue<QueuedEvent> _queue = [];
    private readonly HashSet<Key> _heldKeys = [];
    private readonly HashSet<Key> _pressedKeys = [];
    private readonly List<InputAction> _actions = [];
    private readonly PointerSource _mouse = PointerSource.Mouse(0);
    private readonly PointerSource _pen = PointerSource.Pen(1);
    private readonly PointerSource[] _touches =
        [.. Enumerable.Range(0, TOUCH_COUNT).Select(slot => PointerSource.Touch(2 + slot, slot))];

    private enum EventKind { Mouse, Pen, Touch, KeyDown, KeyUp, Text, ReleaseAll }

    public event Action<PointerEvent>? PointerChanged;

    /// <summary>Also raised for the repeats of a held key.</summary>
    public event Action<Key>? KeyPressed;

    public event Action<string>? TextEntered;

    /// <summary>The mouse button, the pen or a finger went down in this frame, even if it is already up again.</summary>
    public bool WasPointerPressed { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    internal IEnumerable<PointerSource> Pointers => [_mouse, _pen, .. _touches];

    public bool WasKeyPressed(Key key) => _pressedKeys.Contains(key);

    public bool IsKeyHeld(Key key) => _heldKeys.Contains(key);

    public void QueueMouse(Vector2 position, bool pressed) => _queue.Enqueue(new(EventKind.Mouse, new(position, pressed)));

    public void QueuePen(Vector2 position, bool pressed, float pressure = 0, Vector2 tilt = default, float twist = 0) =>
        _queue.Enqueue(new(EventKind.Pen, new(position, pressed, pressure, tilt, twist)));

    /// <summary>Up to five fingers are followed at once; further ones are ignored.</summary>
    public void QueueTouch(int touchId, Vector2 position, bool pressed, float pressure = 0, Vector2 radius = default) =>
        _queue.Enqueue(new(EventKind.Touch, new(position, pressed, pressure, Radius: radius, TouchId: touchId)));

    public void QueueKey(Key key, bool pressed) => _queue.Enqueue(new(pressed ? EventKind.KeyDown : EventKind.KeyUp, Key: key));

    public void QueueText(string text) => _queue.Enqueue(new(EventKind.Text, Text: text));

    /// <summary>Lets go of every pointer and key, for when the window loses focus and their releases will never arrive.</summary>
    public void ReleaseAll() => _queue.Enqueue(new(EventKind.ReleaseAll));

    internal void Listen(InputAction action) => _actions.Add(action);

    internal void Forget(InputAction action)
    {
        _actions.Remove(action);
        action.Cancel();
    }

    internal void Dispatch()
    {
        WasPointerPressed = false;
        _pressedKeys.Clear();
        for (var i = 0; i < _actions.Count; i++)
            _actions[i].CheckInitialState();
        while (_queue.TryDequeue(out var next))
            Deliver(next);
    }

    private void Deliver(in QueuedEvent queued)
    {
        switch (queued.Kind)
        {
            case EventKind.Mouse:
                Change(_mouse, queued.State);
                break;
            case EventKind.Pen:
                Change(_pen, queued.State);
                break;
            case EventKind.Touch when SlotFor(queued.State) is { } slot:
                Change(slot, queued.State);
                break;
            case EventKind.KeyDown:
                if (_heldKeys.Add(queued.Key))
                    _pressedKeys.Add(queued.Key);
                Notify(KeyPressed, queued.Key);
                break;
            case EventKind.KeyUp:
                _heldKeys.Remove(queued.Key);
                break;
            case EventKind.Text:
                Notify(TextEntered, queued.Text);
                break;
            case EventKind.ReleaseAll:
                _heldKeys.Clear();
                foreach (var pointer in Pointers.Where(pointer => pointer.State.Contact))
                    Change(pointer, pointer.State with { Contact = false }, PointerPhase.Cancelled);
                break;
        }
    }

    private PointerSource? SlotFor(in PointerState touch)
    {
        PointerSource? free = null;
        foreach (var slot in _touches)
        {
            if (!slot.State.Contact)
                free ??= slot;
            else if (slot.State.TouchId == touch.TouchId)
                return slot;
        }
        return touch.Contact ? free : null;
    }

    private void Change(PointerSource pointer, PointerState state, PointerPhase release = PointerPhase.Released)
    {
        if (state == pointer.State || !float.IsFinite(state.Position.X + state.Position.Y))
            return;

        var phase = state.Contact == pointer.State.Contact ? PointerPhase.Moved : state.Contact ? PointerPhase.Pressed : release;
        pointer.State = state;
        PointerPosition = state.Position;
        WasPointerPressed |= phase == PointerPhase.Pressed;

        // Actions first: a press on a button that opens a popup is still judged against the screens it landed on.
        for (var i = 0; i < _actions.Count; i++)
            _actions[i].OnChanged(pointer);
        Notify(PointerChanged, new PointerEvent(pointer.Id, phase, state.Position, state.Contact));
    }

    internal static void Notify<T>(Action<T>? listeners, T value)
    {
        if (listeners is not null)
            Log.Guard(value, listeners);
    }

    private readonly record struct QueuedEvent(EventKind Kind, PointerState State = default, Key Key = default, string Text = "");
}
