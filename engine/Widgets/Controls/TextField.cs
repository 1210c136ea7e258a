/*
 * Holds the typed string and mirrors it into a label, with a caret while the pointer router names
 * this field as focused.
 */
namespace Kelvadan.Engine.Widgets;

/// <summary>One line of typed text. Editing ends with the enter key or a press elsewhere.</summary>
public sealed class TextField : Control
{
    private const string CARET = "|";

    [Authored] private Label _label = null!;

    public event Action<string>? EditEnded;

    public string Text
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    } = "";

    public bool IsFocused => Runtime.Current.Widgets.Pointer.Focused == this;

    public void Focus() => Runtime.Current.Widgets.Pointer.Focus(this);

    internal override void OnPressed(Vector2 point) => Focus();

    internal void ShowText() => _label.Text = IsFocused ? Text + CARET : Text;

    /// <summary>
    /// The router has already moved the focus away, so ShowText drops the caret here.
    /// </summary>
    internal void EndEdit()
    {
        ShowText();
        EditEnded?.Invoke(Text);
    }

    internal void Erase()
    {
        // A character outside the basic plane takes two chars, which go together so that no half
        // is left.
        if (Text.Length > 0)
            Text = Text[..^(char.IsLowSurrogate(Text[^1]) && Text.Length > 1 ? 2 : 1)];
    }
}
