namespace Kelvadan.Engine.Graphics;

/// <summary>A point light, which casts no shadows.</summary>
public sealed class Light : Component
{
    [Authored] public Color Color { get; set; } = Color.Hex(0xFF9A3C);

    /// <summary>A camp fire has about 2.</summary>
    [Authored] public float Intensity { get; set; } = 1;

    /// <summary>The distance at which it has faded to nothing.</summary>
    [Authored] public float Range { get; set; } = 6;

    /// <summary>The share of its intensity that comes and goes as a flame's does.</summary>
    [Authored] public float Flicker { get; set; }

    /// <summary>The intensity as it shows at a moment; lights in different places flicker out of step.</summary>
    public float IntensityAt(double seconds)
    {
        var t = seconds + Transform.Position.X + Transform.Position.Z;
        var flame = (0.5 * Math.Sin(t * 7.3)) + (0.3 * Math.Sin(t * 13.1)) + (0.2 * Math.Sin(t * 23.7));
        return Intensity * (1 + (Flicker * (float)flame));
    }

    protected override void OnEnabled() => Runtime.Current.Graphics.Lights.Add(this);

    protected override void OnDisabled() => Runtime.Current.Graphics.Lights.Remove(this);
}
