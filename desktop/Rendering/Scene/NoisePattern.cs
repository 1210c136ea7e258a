namespace Tovrenna.Desktop.Rendering;

/// <summary>
/// The tiling texture that ground and water take all their detail from: red frays edges, green makes broad patches,
/// blue holds scattered specks and alpha middling blotches.
/// </summary>
internal static class NoisePattern
{
    public const int SIDE = 256;

    public static uint[] Create()
    {
        var random = new Random(5);
        var (fine, broad, middling) = (Layer(random, 32), Layer(random, 6), Layer(random, 16));
        var (specks, warp) = (Layer(random, 128), Layer(random, 13));
        var texels = new uint[SIDE * SIDE];
        for (var i = 0; i < texels.Length; i++)
        {
            var (x, y) = (i % SIDE, i / SIDE);
            texels[i] = Bytes.Unsigned(new Vector4(
                float.Lerp(Sample(fine, x, y), Sample(warp, y, x), 0.4f),
                float.Lerp(Sample(broad, x, y), Sample(warp, x, y), 0.25f),
                (Sample(specks, x, y) * Sample(fine, y, x) * 2) - 0.85f,
                float.Lerp(Sample(middling, x, y), Sample(warp, x + y, y), 0.35f)));
        }

        return texels;
    }

    private static float[][] Layer(Random random, int cells) =>
        [.. Enumerable.Range(0, cells).Select(_ => Enumerable.Range(0, cells).Select(_ => random.NextSingle()).ToArray())];

    private static float Sample(float[][] layer, int x, int y)
    {
        var cells = layer.Length;
        var ((column, u), (row, v)) = (Math.DivRem(x * cells, SIDE), Math.DivRem(y * cells, SIDE));
        var (above, below) = (layer[row % cells], layer[(row + 1) % cells]);
        var (left, right, across) = (column % cells, (column + 1) % cells, Eased(u));
        return float.Lerp(float.Lerp(above[left], above[right], across), float.Lerp(below[left], below[right], across), Eased(v));
    }

    private static float Eased(int offset)
    {
        var t = (float)offset / SIDE;
        return t * t * (3 - (2 * t));
    }
}
