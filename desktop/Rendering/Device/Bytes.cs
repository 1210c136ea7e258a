namespace Tovrenna.Desktop.Rendering;

/// <summary>Packs four numbers into the four bytes of a vertex attribute or a texel.</summary>
internal static class Bytes
{
    public static uint Unsigned(Vector4 value) => Pack(Vector4.Clamp(value, Vector4.Zero, Vector4.One) * byte.MaxValue);

    public static uint Signed(Vector4 value) => Pack(Vector4.Clamp(value, -Vector4.One, Vector4.One) * sbyte.MaxValue);

    private static uint Pack(Vector4 value)
    {
        var v = Vector4.Round(value);
        return (uint)(((int)v.X & 255) | (((int)v.Y & 255) << 8) | (((int)v.Z & 255) << 16) | ((int)v.W << 24));
    }
}
