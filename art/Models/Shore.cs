/*
 * Gives recipes for wreckage, boats, rocks and small sea life, pairing a name with a function that
 * adds shapes to the Model it is handed. Builders set parts in local coordinates, then turn and
 * move whole groups, so the order of chained calls matters. Hull shapes both the wreck and the
 * boat through HullPoint, and Starfish serves its own recipe and the tide pool. The only state
 * shared here is two fixed paints.
 */
using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Kit.Recipe;

namespace Tovrenna.Art.Models;

/// <summary>What lies on the beach and stands in the shallows.</summary>
internal static class Shore
{
    private static readonly Paint Coral = Paint.Fade(0xF0644A, 0xFF9A66);
    private static readonly Paint Pearl = Paint.Fade(0xF6B9AE, 0xFFF1E4);

    /// <summary>
    /// The list is built anew on each read. Starfish and Outcrop return a Shape, so they need
    /// lambdas that drop it, while void builders are passed by name.
    /// </summary>
    public static IEnumerable<Recipe> Recipes =>
    [
        Standing("shore/wreck", Wreck),
        Standing("shore/driftwood", Drift),
        Standing("shore/crate", m => m.Crate(.85f)),
        Standing("shore/crates", Cargo),
        Standing("shore/barrel", m => m.Barrel()),
        Standing("shore/shell", m => m.Sheet(Pearl, 6, 2,
            (u, v) => Polar((u - .5f) * 110, v * .42f, .03f + MathF.Sin(v * MathF.PI) * .05f))
            .Stripes(Pearl, Pink).At(0, 0, -.2f)),
        Standing("shore/conch", m => m.Lathe(Pearl, 5, (0, -.05f), (.12f, -.2f), (.18f, .02f), (.1f, .1f), (.1f, .17f), (0, .34f))
            .Bands(Pink, Pearl, Coral, Pearl, Coral).Roll(80).At(0, .13f, 0)),
        Standing("shore/starfish", m => Starfish(m)),
        Standing("shore/grass", m => m.Scatter(2, .3f, i => m.Tuft(Paint.Fade(0x7FAE55, 0xDCE58A), .85f - i * .25f, 6))),
        Standing("shore/rock", m => m.Outcrop(Slate, 1)),
        Standing("shore/stack", SeaStack),
        Standing("shore/jetty", Jetty),
        Standing("shore/boat", Boat),
        Standing("shore/tide-pool", TidePool),
        Standing("shore/anchor", Anchor),
    ];

    /// <summary>A big stone with smaller ones at its foot.</summary>
    public static Shape Outcrop(this Model m, Paint stone, float size) => m.Group(() =>
    {
        // Scaling comes after grouping, so the offsets of the small stones grow with their sizes.
        m.Boulder(stone, 1, .95f, 16);
        m.Cobble(stone, .5f, .5f).At(.9f, 0, .45f);
        m.Cobble(stone, .3f, .3f).At(-.75f, 0, .7f);
    }).Scale(size);

    /// <summary>An open hull along x, with its bow at +x and its keel on y = 0. Row 0 is the keel's plank.</summary>
    public static Shape Hull(this Model m, float length, float beam, float depth, int ribs, params Paint[] strakes) => m.Group(() =>
    {
        // HullPoint gives only the +z half, with one row of faces to a strake, so paints run from
        // keel to gunwale. Repeat then scales z by 1 - 2 * i: 1 keeps the first half, -1 mirrors
        // the second.
        m.Sheet(Timber, ribs, strakes.Length, (u, v) => HullPoint(u, v) * new Vector3(length, depth, beam)).Bands(strakes);
        // The rail samples the skin at the same ribs + 1 stations with up = 1, so it follows the
        // sheet's top edge.
        m.Tube(Plank, 4, [.. Enumerable.Range(0, ribs + 1).Select(i => HullPoint((float)i / ribs, 1))
            .Select(p => (p.X * length, p.Y * depth, p.Z * beam, beam * .045f))]);
    }).Repeat(2, (side, i) => side.Scale(1, 1, 1 - 2 * i));

    // A unit hull's skin: from stern (0) to bow (1), and from keel (0) to gunwale (1).
    private static Vector3 HullPoint(float along, float up)
    {
        // Zero at both ends and 1 amidships; along = .25 gives about .88. Max keeps the root from
        // turning into NaN if the difference falls below zero.
        float width = MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow(MathF.Abs(along * 2 - 1), 2.2f)));
        // Lowest at .42, rising to about 1.19 at the stern and 1.37 at the bow.
        float sheer = 1 + 1.1f * MathF.Pow(along - .42f, 2);
        // At up = 0 both y and z are 0, so the mirrored halves meet along the keel. The keel has
        // .8 of the gunwale's length, which makes the ends lean outward.
        return new Vector3((along - .5f) * (.8f + .2f * up), MathF.Pow(up, 1.5f) * sheer, width * .5f * MathF.Pow(up, .45f));
    }

    private static void Wreck(Model m)
    {
        // Everything aboard is placed as if the ship stood upright, then tipped and sunk together.
        // The rocks, crate and loose planks after the group stay out of that tilt.
        m.Group(() =>
        {
            // Z > 0 opens one side only. The second range cuts deeper, down to .4, between x 0 and
            // .9, giving the hole a stepped edge.
            m.Hull(8.6f, 3.2f, 2.1f, 10, Bark, Timber, Bark, Timber, Teal, Plank)
                .Cut(face => face.Centre is { Z: > 0, X: > -.9f and < 1.7f, Y: > .9f } or { Z: > 0, X: > 0 and < .9f, Y: > .4f });
            m.Tube(Plank, 4, (0, .3f, .95f, .09f), (0, 1.1f, 1.4f, .09f), (0, 1.95f, 1.55f, .07f)).Row(3, .7f, 0, 0).At(.4f, 0, 0);
            m.Box(Shadow, 4.2f, .05f, 1.9f).At(.3f, .5f, 0);
            // Planks .44 wide at steps of .44 lie edge to edge, narrowing from 2.8 to 2 toward the
            // stern. No deck is laid between these and the bow planks, so the hold stays open.
            m.Many(5, i => m.Deck(1, .44f, 2.8f - i * i * .05f).At(-1.1f - i * .44f, 1.75f, 0));
            m.Many(4, i => m.Deck(1, .44f, 2.35f - i * .42f).At(2 + i * .44f, 1.95f, 0));
            m.Box(Timber, 1.3f, .95f, 1.8f).At(-2.7f, 1.75f, 0);
            m.Deck(4, 1.6f, 2.1f, .12f).At(-2.7f, 2.7f, 0);
            m.Disc(Shadow, .17f, 6).Pitch(90).At(-2.7f, 2.3f, .92f).Row(2, .6f, 0, 0);
            m.Log(new(3.8f, 2.5f, 0), new(5.3f, 3.3f, 0), .11f);
            m.Group(() =>
            {
                m.Log(Vector3.Zero, new(0, 5.4f, 0), .18f);
                m.Pot(Timber, DarkWood).Scale(.9f, .5f, .9f).At(0, 4.75f, 0);
                m.Log(new(-1.6f, 4.4f, .2f), new(1.6f, 4.4f, .2f), .09f);
                // v runs downward from the yard. Only the hem, v = 1, takes noise, so it alone is
                // ragged.
                m.Sheet(Canvas, 6, 3, (u, v) => new((u - .5f) * 2.9f,
                    -v * (v < 1 ? 1.7f : 1.75f + .55f * Noise.At(new(u, 1, 0))), MathF.Sin(v * 2) * .6f))
                    .Cut(face => face is { Row: 2, Column: 3 }).Repaint(Red, face => face.Row == 1).Sway(0, -2).At(0, 4.38f, .28f);
                m.Pennant(Red, 1.1f).At(0, 5.45f, 0);
            }).Pitch(8).Roll(-12).At(-.5f, .3f, 0);
            // This rope lies outside the mast's group, so its upper end is worked out by hand: a
            // point 4.7 up the mast lands near (.5, 4.85, .65) after the tilt and shift. Change
            // them together.
            m.Line(new(5.2f, 3.25f, 0), new(.5f, 4.85f, .65f), .4f);
            m.Barrel(6).Roll(80).At(1.3f, .85f, -.2f);
        }).Pitch(-16).Roll(6).At(0, -.15f, 0);
        m.Boulder(Slate, 1, 1.1f).At(3.2f, 0, 1);
        m.Cobble(Slate, .55f, .5f).At(2.2f, 0, 1.7f);
        m.Crate(.7f).Roll(12).Yaw(25).At(-.1f, -.08f, 1.9f);
        m.Scatter(3, .9f, _ => m.Box(Plank, .25f, m.Range(.06f, .12f), 1.3f)).At(-1.8f, 0, 2);
    }

    private static void Drift(Model m)
    {
        m.Tube(Driftwood, 5, (-1, .14f, 0, .2f), (-.2f, .16f, .12f, .17f), (.5f, .2f, -.05f, .12f), (1.1f, .42f, .1f, .05f));
        m.Tube(Driftwood, 4, (-.1f, .16f, .1f, .1f), (.3f, .25f, .5f, .07f), (.7f, .2f, .65f, .03f));
    }

    private static void Cargo(Model m)
    {
        m.Crate(.9f).Yaw(10).At(-.4f, 0, -.2f);
        // The height .9 is the size of the crate below.
        m.Crate(.6f).Yaw(-25).At(-.38f, .9f, -.2f);
        m.Barrel().Scale(.9f).At(.55f, 0, -.1f);
        m.Sack().At(.1f, 0, .6f);
    }

    /// <summary>
    /// Half an arm, closed by Mirror. Its edge stops at 36 degrees, half of the 72 between five
    /// arms, so neighbours meet.
    /// </summary>
    private static Shape Starfish(Model m) =>
        m.Polygon(Coral, new(0, .12f, 0), Polar(0, .34f, .05f), Polar(9, .31f, .03f), Polar(36, .14f, .03f)).Mirror().Around(5);

    private static void SeaStack(Model m)
    {
        m.Bluff(1.1f, 1, 3.4f, Moss, Slate, Stone, Slate, Stone);
        m.Bluff(.7f, .65f, 1.7f, Stone, Slate, Slate).At(1.1f, 0, .6f);
        m.Boulder(Slate, .6f, .6f).At(-1, 0, .7f);
    }

    private static void Jetty(Model m)
    {
        // Turned to run along z and centred on 3, the six-long deck starts at the origin.
        m.Deck(14, 6, 1.7f).Yaw(90).At(0, .22f, 3);
        m.Group(() =>
        {
            m.Post(.85f, .13f);
            m.Lashing(.16f).At(0, .5f, 0);
        }).At(.88f, 0, 3.1f).Row(3, 0, 0, 2.7f).Mirror();
        m.Coil().At(.35f, .4f, 5.3f);
    }

    private static void Boat(Model m) => m.Group(() =>
    {
        m.Hull(3.2f, 1.4f, .62f, 8, Timber, Timber, Canvas, Red);
        m.Box(Plank, .3f, .06f, 1.15f).At(0, .42f, 0).Row(2, 1, 0, 0);
        // An oar in one tube: the jump from .04 to .11 makes the blade.
        m.Tube(Plank, 4, (-.6f, .55f, -.3f, .04f), (.45f, .72f, .75f, .04f), (.55f, .72f, .85f, .11f), (.9f, .74f, 1.2f, .1f));
    }).Pitch(6).Yaw(-90).At(0, .03f, 0);

    private static void TidePool(Model m)
    {
        // The three points share one height; the middle one only splits the water into two rows
        // for the two paints.
        m.Lathe(Water, 10, (1.15f, .07f), (.7f, .07f), (0, .07f)).Bands(Water.Shade(1.25f), Water);
        m.Many(10, i => m.Cobble(Slate, m.Range(.3f, .48f), m.Range(.25f, .5f)).At(Polar(i * 36, 1.2f)));
        Starfish(m).At(.3f, .06f, .2f);
        m.Tuft(Pink, .45f, 7, .05f).At(-.45f, .05f, -.3f);
    }

    private static void Anchor(Model m) => m.Group(() =>
    {
        m.Rod(Iron, Vector3.Zero, new(0, 1.5f, 0), .09f);
        m.Tube(Iron, 4, (0, 0, 0, .11f), (.42f, .13f, 0, .1f), (.6f, .42f, 0, .07f), (.6f, .45f, 0, .18f), (.68f, .8f, 0, 0))
            .Mirror();
        m.Log(new(-.45f, 1.22f, 0), new(.45f, 1.22f, 0), .09f, sides: 4);
        // The ring's profile is open underneath, so its inner faces need drawing too.
        m.Lathe(Iron, 7, (.2f, 0), (.15f, .06f), (.1f, 0)).TwoSided().Pitch(90).At(0, 1.62f, 0);
    }).Roll(18).Pitch(-25);
}
