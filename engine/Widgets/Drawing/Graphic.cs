namespace Kelvadan.Engine.Widgets;

/// <summary>What a widget shows in its rectangle. A widget has at most one.</summary>
public abstract class Graphic : Component
{
    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Whether it keeps the pointer from the controls behind it.</summary>
    [Authored] public bool Blocks { get; set; }

    /// <summary>The colour's opacity alone, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    internal abstract void Draw(WidgetDrawList list, Rect bounds);
}
