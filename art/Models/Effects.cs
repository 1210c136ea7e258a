using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Kit.Recipe;

namespace Tovrenna.Art.Models;

/// <summary>What particles and fires are drawn with. The white ones take their colour from a tint.</summary>
internal static class Effects
{
    private static readonly Paint Vapour = Paint.Fade(0xD3E0F5, 0xFFFFFF);

    public static IEnumerable<Recipe> Recipes =>
    [
        Loose("fx/flame", m => m.Flame()),
        Loose("fx/cloud", m => Cloud(m, 2)),
        Loose("fx/cloud-b", m => Cloud(m, 3)),
        Loose("fx/puff", m => m.Blob(White, .5f, 26, .02f).Smooth()),
        Loose("fx/chip", m => m.Blob(White, .12f, 6, .2f)),
        Loose("fx/chip-wood", m => m.Box(Plank, .24f, .05f, .1f)),
        Loose("fx/chip-stone", m => m.Blob(Stone, .12f, 6, .2f)),
        Loose("fx/leaf", m => m.Leaf(Lime, .34f, .2f, .04f).At(0, 0, -.17f)),
        Loose("fx/spark", m => m.Lathe(White with { Glow = 1 }, 3, (0, -.16f), (.045f, 0), (0, .16f))
            .Repeat(3, (ray, i) => ray.Pitch(i == 1 ? 90 : 0).Roll(i == 2 ? 90 : 0))),
    ];

    // A bank holds a hundred of these, so the underside and whatever the lobes bury are left out.
    private static void Cloud(Model m, int lobes) => m.Group(() =>
    {
        m.Lathe(Vapour, 11, (.66f, -.42f), (.8f, 0), (.67f, .44f), (.36f, .72f), (0, .8f)).Smooth();
        m.Many(lobes, i => m.Lathe(Vapour, 8, (.82f, -.52f), (1, .05f), (.66f, .75f), (0, 1)).Smooth()
                .Scale(m.Range(.48f, .58f)).At(Polar(80 + 360f * i / lobes, .62f, -.12f)))
            .Cut(face => face.Corners.All(corner => corner.Position.Length() < .76f));
    }).Scale(1, .85f, 1).Fade();
}
