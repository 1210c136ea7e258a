/*
 * Builds the cliff blocks as recipes in a grey and a red family. Grey and RedMesa each group a
 * large bluff, a lower one at its front corner and some dressing, so that a caller can flip the
 * whole block with one Scale. Both rest on Bluff, which lofts jittered rings of one shared
 * outline; the red ones reach it through RedBluff, which picks the layers.
 */
using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Kit.Recipe;

namespace Tovrenna.Art.Models;

/// <summary>Blocks of rock that close the land's edges. They are made to overlap in rows.</summary>
internal static class Cliffs
{
    private static readonly Paint Turf = Paint.Fade(0x4F9B4B, 0x74BA52);
    private static readonly Paint Rust = Paint.Fade(0x9C4A3A, 0xC96A45) with { Grain = .04f };
    private static readonly Paint Ochre = Paint.Fade(0xDE9A62, 0xF3BC80);

    public static IEnumerable<Recipe> Recipes =>
    [
        Standing("cliff/grey", m => Grey(m, 2.5f, 2, 3)),
        Standing("cliff/grey-b", m => Grey(m, 2.5f, 2, 2.6f).Scale(-1, 1, 1)),
        Standing("cliff/grey-tall", m => Grey(m, 2.5f, 2.5f, 5)),
        Standing("cliff/red", m => RedMesa(m, 2.5f, 2, 3)),
        Standing("cliff/red-b", m => RedMesa(m, 2.5f, 2, 2.6f).Scale(-1, 1, 1)),
        Standing("cliff/red-tall", m => RedMesa(m, 3, 2.5f, 5.5f)),
    ];

    /// <summary>A flat-topped pillar of rock in layers, one for each of <paramref name="strata"/>, under a cap.</summary>
    public static Shape Bluff(this Model m, float halfWidth, float halfDepth, float height, Paint cap, params Paint[] strata)
    {
        // A half width of 2.5 gives nine sides; 1.5 or less gives six.
        int sides = halfWidth > 1.5f ? 9 : 6, layers = strata.Length;
        // The top .4 belongs to the cap, so height must be greater than that or the rings no
        // longer climb.
        float wall = height - .4f;
        // Rolled once and stored, so the rings share their corners. A corner strays at most a
        // quarter step, which keeps neighbours in order.
        Vector3[] outline = [.. Enumerable.Range(0, sides).Select(i =>
            Polar((i + m.Range(-.25f, .25f)) * 360 / sides, m.Range(.9f, 1.12f)) * new Vector3(halfWidth, 0, halfDepth))];
        // The roughness multiplies y, so a ring at 0 stays flat on the ground.
        Vector3[] Ring(float scale, float y, float rough) =>
            [.. outline.Select(p => p * (scale + m.Range(-rough, rough)) + Vector3.UnitY * y * (1 + m.Range(-rough, rough)))];

        // Rings shrink as they rise, odd ones by .04 more, which makes ledges. With three layers
        // the scales are 1, .90 and .89 before jitter.
        var walls = Enumerable.Range(0, layers).Select(i => Ring(1 - .17f * i / layers - i % 2 * .04f, wall * i / layers, .04f));
        return m.Loft(cap, [.. walls, Ring(.82f, wall, .01f), Ring(.86f, height - .18f, .01f), Ring(.74f, height, 0)])
            .Bands([.. strata, cap.Shade(.85f), cap.Shade(.95f), cap]);
    }

    public static Shape RedBluff(this Model m, float halfWidth, float halfDepth, float height) =>
        m.Bluff(halfWidth, halfDepth, height, Ochre, height > 2.2f ? [Rust, RedRock, Ochre, Rust, RedRock] : [Rust, RedRock]);

    /// <summary>
    /// The top ring has no roughness, so things placed at y = height meet a flat top.
    /// </summary>
    private static Shape Grey(Model m, float halfWidth, float halfDepth, float height) => m.Group(() =>
    {
        m.Bluff(halfWidth, halfDepth, height, Turf, Slate, Stone, Stone.Shade(.92f));
        m.Bluff(1.25f, 1.1f, height * .55f, Turf, Slate, Stone).At(halfWidth * .6f, 0, halfDepth * .55f);
        m.Cobble(Stone, .7f, .8f).At(-halfWidth * .5f, 0, halfDepth * .85f);
        m.Leafage(DeepGreen.Shade(1.15f), [new(-.6f, .25f, -.4f, .7f), new(.2f, .15f, -.5f, .48f)]).At(0, height, 0);
        m.Tuft(Grass, .5f).At(.7f, height, .4f);
    });

    private static Shape RedMesa(Model m, float halfWidth, float halfDepth, float height) => m.Group(() =>
    {
        m.RedBluff(halfWidth, halfDepth, height);
        m.RedBluff(1.25f, 1.1f, height * .5f).At(halfWidth * .6f, 0, halfDepth * .55f);
        m.Cobble(RedRock, .7f, .8f).At(-halfWidth * .5f, 0, halfDepth * .85f);
        m.Cobble(Ochre, .95f, .35f).At(-.5f, height, -.3f);
        m.Tuft(DryGrass, .55f).At(.7f, height, .4f);
    });
}
