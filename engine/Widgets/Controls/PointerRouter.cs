/*
 * Routes each press to the front-most widget that Pick finds, and remembers that widget under the
 * pointer's id. Later moves and the release then go to the same control, even after the pointer
 * has left it. Focused follows presses, the enter key and direct calls, and changes only in Focus;
 * OnKey and OnText act on that field alone.
 */
namespace Kelvadan.Engine.Widgets;

/// <summary>Hands pointers to the front-most control under them, and typing to the focused text field.</summary>
internal sealed class PointerRouter(WidgetSystem widgets)
{
    private readonly Dictionary<int, PlacedWidget> _held = [];

    public TextField? Focused { get; private set; }

    public void OnPointer(PointerEvent pointer)
    {
        if (pointer.Phase == PointerPhase.Pressed)
        {
            Press(pointer.Id, pointer.Position);
            return;
        }

        if (!_held.TryGetValue(pointer.Id, out var widget) || widget.Control is not { } control)
            return;

        // The control may have gone or been disabled since the press, so it is asked anew. The
        // hold below ends either way; otherwise the control could not be pressed again.
        bool isLive = control.IsLive && control.Interactable;
        if (pointer.Phase == PointerPhase.Moved)
        {
            if (isLive)
                control.OnDragged(widget.ToLocal(pointer.Position));
            return;
        }

        _held.Remove(pointer.Id);
        control.IsHeld = false;
        // Phases other than a release end the hold too, but never as a click.
        control.OnReleased(isLive && pointer.Phase == PointerPhase.Released && Pick(pointer.Position).Control == control);
    }

    public void OnKey(Key key)
    {
        if (Focused is not { IsLive: true })
            return;
        if (key == Key.Backspace)
            Focused.Erase();
        else if (key == Key.Enter)
            Focus(null);
    }

    public void OnText(string text)
    {
        if (Focused is { IsLive: true })
            Focused.Text += text;
    }

    public void Focus(TextField? field)
    {
        var previous = Focused;
        // Focused changes first because ShowText and EndEdit both read it to decide on the caret.
        Focused = field;
        field?.ShowText();
        if (previous != field && previous is { IsLive: true })
            previous.EndEdit();
    }

    /// <summary>The front-most widget that takes the pointer at a point; an empty one when there is none.</summary>
    public PlacedWidget Pick(Vector2 point)
    {
        var stack = widgets.ScreenWidgets();
        for (int i = stack.Length - 1; i >= 0; i--)
        {
            ref readonly var widget = ref stack[i];
            if ((widget.Control is not null || widget.Graphic is { Blocks: true }) && widget.Bounds.Contains(widget.ToLocal(point)))
                return widget;
        }

        return default;
    }

    private void Press(int id, Vector2 point)
    {
        var widget = Pick(point);
        // This runs before the check for Interactable, so pressing a disabled control or empty
        // space also ends editing.
        if (widget.Control != Focused)
            Focus(null);
        // A control that one pointer holds ignores a second one.
        if (widget.Control is not { Interactable: true, IsHeld: false } control)
            return;

        _held[id] = widget;
        control.IsHeld = true;
        control.OnPressed(widget.ToLocal(point));
    }
}
