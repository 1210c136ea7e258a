/*
 * Reads colours from text or YAML nodes and works on their four parts, alpha included. Read hands
 * scalars to TryParse, which turns the digits into one number for Hex to split into bytes. Nothing
 * is clamped, so a list or a Lerp can go outside 0 to 1.
 */
using System.Globalization;

namespace Kelvadan.Engine.Graphics;

/// <summary>An sRGB colour with parts from 0 to 1, authored as "#rrggbb", "#rrggbbaa" or a list of three or four numbers.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IAuthoredValue<Color>
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);

    public Vector4 Vector => new(R, G, B, A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;
        // With eight digits the lowest byte is alpha: "#ff880080" gives 0xff8800 to Hex and 128 /
        // 255, about 0.5, as alpha.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 255) / 255f);
        return true;
    }

    /// <summary>
    /// The message asks for quotes because YAML takes a bare # as the start of a comment, which
    /// leaves the value empty.
    /// </summary>
    public static Color Read(AssetNode node) => node switch
    {
        ScalarNode when TryParse(node.Text, out var color) => color,
        ListNode { Items: [var r, var g, var b] } => new Color(r.Number, g.Number, b.Number),
        ListNode { Items: [var r, var g, var b, var a] } => new Color(r.Number, g.Number, b.Number, a.Number),
        _ => throw node.Expected("a colour such as \"#ff8800\" (in quotes)"),
    };
}
