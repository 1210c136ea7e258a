namespace Kelvadan.Engine.Graphics;

/// <summary>Daylight: a light that shines the way its object faces and casts shadows, and the sky that fills them.</summary>
public sealed class Sun : Component
{
    [Authored] public Color Color { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>The light on what faces up, in sun or shade.</summary>
    [Authored] public Color Sky { get; set; } = new(0.6f, 0.6f, 0.6f);

    /// <summary>The light on what faces down.</summary>
    [Authored] public Color Bounce { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>What shows where nothing is drawn.</summary>
    [Authored] public Color Backdrop { get; set; } = Color.Black;

    protected override void OnEnabled() => Runtime.Current.Graphics.Suns.Add(this);

    protected override void OnDisabled() => Runtime.Current.Graphics.Suns.Remove(this);
}
