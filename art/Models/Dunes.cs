/*
 * Builds the desert scenery as recipes, from cacti and bones to a wreck and a volcano. Most shapes
 * are tubes, given as points of x, y, z and radius, or lathes, given as pairs of radius and
 * height. Cactus and BarrelCactus wrap their parts in one group, which lets the second be scaled
 * and scattered whole. Where parts must meet, as ribs and spine do, they are computed from the
 * same numbers.
 */
using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Kit.Recipe;

namespace Tovrenna.Art.Models;

/// <summary>Red rock, old bones and what little grows among the dunes.</summary>
internal static class Dunes
{
    private static readonly Paint CactusGreen = Paint.Fade(0x3C8A5A, 0x7DC56E);
    private static readonly Paint Basalt = Paint.Fade(0xB56A4C, 0x554858) with { Grain = .07f };

    public static IEnumerable<Recipe> Recipes =>
    [
        Standing("dunes/arch", Arch),
        Standing("dunes/spire", Spire),
        Standing("dunes/ribcage", Ribcage),
        Standing("dunes/skull", Skull),
        Standing("dunes/bones", m => m.Scatter(2, .5f, i => m.LongBone(1 - i * .3f).At(0, .08f, 0))),
        Standing("dunes/cactus", Cactus),
        Standing("dunes/cactus-b", m => m.Scatter(2, .45f, i => BarrelCactus(m).Scale(1 - i * .35f))),
        Standing("dunes/shrub", m => m.Rosette(Paint.Fade(0x6F8F62, 0xC9CF8A), 8, .8f, .24f, 42)),
        Standing("dunes/grass", m => m.Scatter(2, .3f, i => m.Tuft(DryGrass, .7f - i * .2f, 6, .05f))),
        Standing("dunes/dead-tree", DeadTree),
        Standing("dunes/rocks", m => m.Outcrop(RedRock.Shade(.92f), .6f)),
        Standing("dunes/nest", Nest),
        Standing("dunes/wreck", Wreck),
        Standing("dunes/volcano", Volcano),
    ];

    private static void Arch(Model m)
    {
        m.Tube(RedRock, 6, (-3, 0, 0, 1.2f), (-2.9f, 2, 0, .85f), (-2.3f, 3.8f, 0, .9f), (-.9f, 4.7f, 0, .7f), (.8f, 4.8f, 0, .62f),
            (2.3f, 4, 0, .95f), (2.95f, 2.1f, 0, .9f), (3, 0, 0, 1.25f)).Jitter(.13f).Top(Paint.Fade(0xDE9A62, 0xF3BC80));
        // i * 6.3 puts one bluff at x 3.15 and the other at -3.15, round the arch's feet. At 1.3
        // and 1.9 high both get RedBluff's short set of layers.
        m.Many(2, i => m.RedBluff(1.3f, 1.25f, 1.3f + i * .6f).At(3.15f - i * 6.3f, 0, .1f));
    }

    private static void Spire(Model m)
    {
        m.Lathe(RedRock, 6, (.95f, 0), (.62f, 1), (.68f, 1.4f), (.42f, 2.3f), (.5f, 2.6f), (.28f, 3.4f))
            .Bands(RedRock.Shade(.9f), Clay.Shade(1.15f), RedRock).Jitter(.06f);
        // Sits at 3.35, just below the column's end at 3.4, and so covers its top.
        m.Boulder(RedRock, .8f, .6f).At(.05f, 3.35f, 0);
    }

    private static void Ribcage(Model m)
    {
        // Size of rib i along the body: 1 at i = 2, .87 at the first rib and .47 at the last.
        static float Size(float i) => 1 - MathF.Pow((i - 2) / 5.5f, 2);

        for (int i = 0; i < 7; i++)
        {
            m.Group(() =>
            {
                // One side is built, and the second copy gets a z scale of 1 - 2 = -1. Mirror
                // would not serve, as it flips x, the line of the spine.
                m.Tube(Bone, 4, (0, 2.75f, .1f, .15f), (.3f, 2.6f, .9f, .2f), (.4f, 1.8f, 1.65f, .19f), (.15f, .8f, 1.8f, .15f),
                    (-.35f, 0, 1.6f, .05f)).Repeat(2, (rib, side) => rib.Scale(1, 1, 1 - 2 * side));
                m.Box(Bone, .6f, .42f, .5f, .1f).At(0, 2.55f, 0);
                m.Cone(Bone, .18f, .55f, 4).At(0, 2.95f, 0);
            }).Scale(1, Size(i), Size(i)).At(2.6f - i * .8f, 0, 0);
        }
        // The spine uses the ribs' own x steps and their top of 2.75 times Size, so it runs
        // through the head of each rib. Change the two together.
        m.Tube(Bone, 5, [(3.5f, 1.7f, 0, .16f), .. Enumerable.Range(0, 7).Select(i => (2.6f - i * .8f, 2.75f * Size(i), 0f, .15f)),
            (-3, .45f, .1f, .14f), (-3.7f, .1f, .6f, .05f)]);
    }

    private static void Skull(Model m)
    {
        m.Tube(Bone, 8, (0, .7f, -1.7f, .6f), (0, .9f, -1.1f, 1.15f), (0, .85f, -.2f, 1.05f), (0, .55f, .55f, .62f),
            (0, .38f, 1.5f, .52f), (0, .3f, 1.8f, .3f));
        m.Group(() =>
        {
            // Four points make three strips: the outer wall, the rim and a sunken floor, which
            // alone is dark and reads as the eye socket.
            m.Lathe(Bone, 6, (.44f, -.25f), (.36f, .1f), (.27f, .1f), (0, .06f)).Bands(Bone, Bone, Shadow).Scale(.85f, 1, 1.2f)
                .Pitch(52).Yaw(40).At(.55f, 1.42f, .08f);
            m.Tube(Bone, 6, (.4f, .35f, .9f, .24f), (1.2f, .25f, 1.35f, .25f), (1.9f, .65f, 1.3f, .2f),
                (2.1f, 1.45f, .95f, .13f), (1.7f, 2.2f, .65f, 0));
            m.Rod(Bone, new(.65f, 1.5f, -1.1f), new(1.25f, 2.2f, -1.5f), .26f, 0);
            m.Disc(Shadow, .1f, 5).Scale(1, 1, 2).Pitch(10).At(.13f, .9f, 1.3f);
        }).Mirror();
        m.Tuft(DryGrass, .7f).At(-1.3f, 0, 0);
    }

    private static void Cactus(Model m) => m.Group(() =>
    {
        m.Lathe(CactusGreen, 8, (.27f, 0), (.32f, 1.8f), (.2f, 2.1f), (0, 2.2f)).Stripes(CactusGreen, CactusGreen.Shade(.86f));
        // The second arm is turned 170 degrees, not 180, and set .3 lower, so the plant does not
        // look mirrored.
        m.Tube(CactusGreen, 5, (.2f, .85f, 0, .16f), (.62f, .92f, 0, .19f), (.72f, 1.5f, 0, .18f), (.72f, 1.68f, 0, .08f))
            .Repeat(2, (arm, i) => arm.Yaw(i * 170).At(0, i * -.3f, 0));
        m.Blossom(Pink, .17f).At(0, 2.22f, 0);
    });

    private static Shape BarrelCactus(Model m) => m.Group(() =>
    {
        m.Lathe(CactusGreen, 8, (.3f, 0), (.4f, .3f), (.26f, .56f), (0, .62f)).Stripes(CactusGreen, CactusGreen.Shade(.84f));
        m.Blossom(Orange, .15f).At(0, .64f, 0);
    });

    private static void DeadTree(Model m)
    {
        m.Tube(Driftwood, 5, (0, 0, 0, .36f), (.08f, .5f, 0, .21f), (-.12f, 1.5f, 0, .16f), (.2f, 2.3f, 0, .1f), (.1f, 3, 0, 0));
        // The branches get shorter as they climb: scale 1.1, .95 and .8 at heights 1.1, 1.45 and
        // 1.8.
        m.Many(3, i => m.Tube(Driftwood, 4, (0, 0, 0, .11f), (0, .25f, .6f, .08f), (.15f, .9f, .95f, 0)).Scale(1.1f - i * .15f)
            .Yaw(80 + i * 150).At(-.05f, 1.1f + i * .35f, 0));
    }

    private static void Nest(Model m)
    {
        m.Lathe(Thatch, 9, (.8f, 0), (.95f, .3f), (.72f, .42f), (.5f, .2f), (0, .15f)).Bands(Bark, Thatch, Timber, Bark)
            .Jitter(.04f);
        m.Many(9, i => m.Rod(Timber, new(-.5f, .3f, .75f), new(.5f, m.Range(.35f, .5f), .9f), .04f, 1, 3).Yaw(i * 40));
        // At comes before Yaw, so the turn carries each egg round the nest. The other way round,
        // the three would share one spot.
        m.Many(3, i => m.Ball(Paint.Fade(0x8FD3CC, 0xEAFBF0), .24f, 7, 5).Smooth().Scale(1, 1.3f, 1).Pitch(15).At(0, .45f, .26f)
            .Yaw(i * 120));
    }

    private static void Wreck(Model m)
    {
        // The hull and its timbers tilt as one group; the barrel and grass are added outside it
        // and keep their own angles.
        m.Group(() =>
        {
            // Cut takes away the faces its test picks. The limit slants: at height 2 it is x .31
            // and at height 0 it is x -2.29, so more of the hull is left near the keel.
            m.Hull(7, 3, 2, 10, Driftwood.Shade(.8f), Driftwood, Driftwood.Shade(.88f), Red.Shade(.9f), Driftwood)
                .Cut(face => face.Centre.X < .3f - (2 - face.Centre.Y) * 1.3f + .01f);
            // The four ribs stand from x -.2 to -2.45, where the upper hull is cut away, and get
            // lower and narrower towards that end.
            m.Tube(Driftwood, 4, (0, .1f, 0, .11f), (0, .45f, 1, .11f), (0, 1.3f, 1.4f, .1f), (0, 2.1f, 1.45f, .06f)).Around(2)
                .Repeat(4, (ribs, i) => ribs.Scale(1, 1 - i * .06f, 1 - i * .08f).At(-.2f - i * .75f, 0, 0));
            // Deck boards shorten from 2.5 to 1.42 as the hull narrows.
            m.Many(4, i => m.Deck(1, .44f, 2.5f - i * .36f).At(1.1f + i * .45f, 1.85f, 0));
            m.Log(new(3.1f, 2.3f, 0), new(4.2f, 3, 0), .1f, Driftwood);
            m.Log(new(.5f, .2f, 0), new(.3f, 3.4f, -.2f), .16f, Driftwood);
        }).Pitch(-14).Roll(9).At(0, -.1f, 0);
        m.Barrel().Roll(60).Yaw(30).At(-1, .1f, 1.8f);
        m.Tuft(DryGrass, .8f, 6).At(2, 0, 1.3f);
    }

    private static void Volcano(Model m)
    {
        m.Lathe(Basalt, 13, (6, 0), (4.5f, 1.3f), (3.2f, 3), (2.3f, 4.9f), (1.9f, 6.3f), (1.45f, 6.3f), (1.15f, 5.7f))
            .Stripes(Basalt, Basalt.Shade(.86f), Basalt.Shade(.95f)).Jitter(.2f);
        // At this height the crater wall is about 1.25 from the middle, so a radius of 1.5 runs
        // the lava into the rock and leaves no gap.
        m.Lathe(Fire, 9, (1.5f, 5.9f), (.7f, 5.95f), (0, 6)).Bands(Fire, FireCore);
        // Reach is the index of the point where a flow ends. It can be at most 5, the last index
        // of the path.
        foreach (var (bearing, reach) in new[] { (8, 5), (-38, 3), (55, 4) })
        {
            (float X, float Y, float Z, float Radius)[] flow =
                [(0, 6.15f, 1.4f, .4f), (0, 6.1f, 1.9f, .46f), (.25f, 4.8f, 2.2f, .38f), (-.3f, 3, 3.05f, .42f),
                    (.3f, 1.3f, 4.35f, .34f), (0, .3f, 5.4f, 0)];
            // Keeps the points before reach and closes the next to radius 0, so a short flow still
            // ends in a tip. A reach of 3 stops at y 3.
            m.Tube(Fire, 5, [.. flow[..reach], flow[reach] with { Radius = 0 }]).Yaw(bearing);
        }
        m.Many(5, i => m.Cobble(RedRock, m.Range(.6f, 1), m.Range(.7f, 1.2f)).At(Polar(i * 42 - 85, 5.5f)));
    }
}
