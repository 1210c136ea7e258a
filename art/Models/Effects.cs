/*
 * Supplies the small shapes for particles and fires as Loose recipes, each built by a lambda of
 * one chain of calls.
 */
using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Kit.Recipe;

namespace Tovrenna.Art.Models;

/// <summary>What particles and fires are drawn with. The white ones take their colour from a tint.</summary>
internal static class Effects
{
    /// <summary>
    /// The leaf moves back .17, half its length, to centre it. The spark is one spindle repeated
    /// three times: upright, pitched 90 and rolled 90, one along each axis.
    /// </summary>
    public static IEnumerable<Recipe> Recipes =>
    [
        Loose("fx/flame", m => m.Flame()),
        Loose("fx/puff", m => m.Blob(White, .5f, 26, .02f).Smooth()),
        Loose("fx/chip", m => m.Blob(White, .12f, 6, .2f)),
        Loose("fx/chip-wood", m => m.Box(Plank, .24f, .05f, .1f)),
        Loose("fx/chip-stone", m => m.Blob(Stone, .12f, 6, .2f)),
        Loose("fx/leaf", m => m.Leaf(Lime, .34f, .2f, .04f).At(0, 0, -.17f)),
        Loose("fx/spark", m => m.Lathe(White with { Glow = 1 }, 3, (0, -.16f), (.045f, 0), (0, .16f))
            .Repeat(3, (ray, i) => ray.Pitch(i == 1 ? 90 : 0).Roll(i == 2 ? 90 : 0))),
    ];
}
