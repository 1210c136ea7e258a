namespace Tovrenna.Art.Kit;

/// <summary>How a surface is coloured. A plain <c>0xRRGGBB</c> converts to one.</summary>
/// <param name="Foot">The colour at the lowest point of a shape.</param>
/// <param name="Crown">The colour at its highest point.</param>
public readonly record struct Paint(Vector3 Foot, Vector3 Crown)
{
    /// <summary>How far each face may stray in brightness, which keeps neighbouring facets apart.</summary>
    public float Grain { get; init; } = .025f;

    /// <summary>0 is lit by the sun, 1 shines by itself.</summary>
    public float Glow { get; init; }

    /// <summary>Lit like the ground whichever way it faces, so that thin blades do not flicker between light and dark.</summary>
    public bool IsLitFromAbove { get; init; }

    /// <summary>The material slot whose colour multiplies this one.</summary>
    public string? Slot { get; init; }

    public static implicit operator Paint(int rgb) => Fade(rgb, rgb);

    public static Paint Fade(int foot, int crown) => new(Unpack(foot), Unpack(crown));

    public static Paint InSlot(string slot, float brightness = 1) => new(new(brightness), new(brightness)) { Slot = slot };

    /// <summary>The same paint, darker below 1 and lighter above.</summary>
    public Paint Shade(float brightness) => this with { Foot = Foot * brightness, Crown = Crown * brightness };

    private static Vector3 Unpack(int rgb) => new Vector3(rgb >> 16, (rgb >> 8) & 255, rgb & 255) / 255;
}
