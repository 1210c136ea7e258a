/*
 * Builds the texels of a square noise texture from one seeded generator. Create draws grids of
 * random values and a field of specks, then blends them texel by texel into four packed channels.
 * Specks and Sample both wrap at the edges, so the result tiles. Changing the order of the draws
 * changes the pattern.
 */
namespace Tovrenna.Desktop.Rendering;

/// <summary>
/// The tiling texture that ground and water take all their detail from: red frays edges, green makes broad patches,
/// blue holds scattered specks and alpha middling blotches.
/// </summary>
internal static class NoisePattern
{
    public const int SIDE = 512;

    private const int SPECK_COUNT = 1500;
    private const int SPECK_REACH = 4;

    public static uint[] Create()
    {
        var random = new Random(5);
        var (fine, broad, middling) = (Layer(random, 32), Layer(random, 6), Layer(random, 16));
        var (specks, warp) = (Specks(random), Layer(random, 13));
        var texels = new uint[SIDE * SIDE];
        for (var i = 0; i < texels.Length; i++)
        {
            var (x, y) = (i % SIDE, i / SIDE);
            // Reading warp swapped, straight and slanted gives three channels different blends
            // from one grid; x + y can reach 1022, which Sample wraps.
            texels[i] = Bytes.Unsigned(new Vector4(
                float.Lerp(Sample(fine, x, y), Sample(warp, y, x), 0.4f),
                float.Lerp(Sample(broad, x, y), Sample(warp, x, y), 0.25f),
                specks[i],
                float.Lerp(Sample(middling, x, y), Sample(warp, x + y, y), 0.35f)));
        }

        return texels;
    }

    // Cones of various heights, which a shader cuts at one level into round spots of various sizes.
    private static float[] Specks(Random random)
    {
        var heights = new float[SIDE * SIDE];
        for (var i = 0; i < SPECK_COUNT; i++)
        {
            var (column, row, peak) = (random.Next(SIDE), random.Next(SIDE), float.Lerp(0.65f, 1, random.NextSingle()));
            for (var y = -SPECK_REACH; y <= SPECK_REACH; y++)
            {
                for (var x = -SPECK_REACH; x <= SPECK_REACH; x++)
                {
                    // Adding SIDE keeps the remainder from going negative: column 2 with x = -4
                    // lands on 510.
                    ref var height = ref heights[((row + y + SIDE) % SIDE * SIDE) + ((column + x + SIDE) % SIDE)];
                    // The higher cone wins where two overlap. A peak of 0.8 gives 0.3 two texels
                    // out, and negative values lose to the initial 0.
                    height = Math.Max(height, peak - (float.Hypot(x, y) / SPECK_REACH));
                }
            }
        }

        return heights;
    }

    private static float[][] Layer(Random random, int cells) =>
        [.. Enumerable.Range(0, cells).Select(_ => Enumerable.Range(0, cells).Select(_ => random.NextSingle()).ToArray())];

    private static float Sample(float[][] layer, int x, int y)
    {
        var cells = layer.Length;
        // With 6 cells, x = 100 gives 600 / 512: column 1, and 88 left as the offset into it.
        var ((column, u), (row, v)) = (Math.DivRem(x * cells, SIDE), Math.DivRem(y * cells, SIDE));
        var (above, below) = (layer[row % cells], layer[(row + 1) % cells]);
        var (left, right, across) = (column % cells, (column + 1) % cells, Eased(u));
        return float.Lerp(float.Lerp(above[left], above[right], across), float.Lerp(below[left], below[right], across), Eased(v));
    }

    private static float Eased(int offset)
    {
        // The curve is flat at both ends, so neighbouring cells join without a crease.
        var t = (float)offset / SIDE;
        return t * t * (3 - (2 * t));
    }
}
