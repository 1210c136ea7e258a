/*
 * Models the signs, pallets and ground marks, and lists them as recipes. The upright signs are
 * drawn facing +z inside a group, and the pitch on that group leans the whole sign at once. The
 * pad and the ring are flat shapes that share one size, line width and height. Depth offsets of a
 * few hundredths keep the layers of a sign apart, so a part made thicker may bury what lies on it.
 */
using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Kit.Recipe;

namespace Tovrenna.Art.Models;

/// <summary>Signs and ground marks that tell the player where to go and what is missing.</summary>
internal static class Markers
{
    // Flat signs lean back by about this much, to face the camera.
    private const float TILT = -40;
    /// <summary>
    /// Both the pad and the ring reach PAD_HALF from the centre. LIFT keeps their flat faces out of
    /// the plane y = 0, where they would flicker against ground at that height.
    /// </summary>
    private const float PAD_HALF = 1.1f, LINE = .13f, LIFT = .04f;

    private static readonly Paint Chalk = White with { Glow = 1 };
    /// <summary>
    /// Inside this class the name hides an Ink that comes in through a static using.
    /// </summary>
    private static readonly Paint Ink = (Paint)0x5A3320 with { Glow = 1 };
    private static readonly Paint Amber = Paint.Fade(0xFF6A1A, 0xFFB92E) with { Glow = .7f };

    public static IEnumerable<Recipe> Recipes =>
    [
        Loose("sign/lock", Padlock),
        Loose("sign/worker", WorkerBadge),
        Standing("sign/post", Signpost),
        Standing("pallet", m => Pallet(m, 1.9f, 1.5f)),
        Standing("pallet/small", m => Pallet(m, 1.1f, 1.1f)),
        Standing("marker/pad", Pad),
        Standing("marker/ring", m => m.Lathe(Chalk, 32, (PAD_HALF, LIFT), (PAD_HALF - LINE, LIFT))),
        Loose("marker/arrow", Arrow),
    ];

    // A white rim keeps the arrow clear against sand, grass and cloud alike.
    private static void Arrow(Model m) => m.Group(() =>
    {
        m.Extrude(Chalk, .16f, (0, 0), (.62f, .76f), (.28f, .76f), (.28f, 1.32f), (-.28f, 1.32f), (-.28f, .76f), (-.62f, .76f));
        // Smaller in outline but .08 deeper than the rim, so it stands .04 proud on both faces.
        // The tip of the rim is at the origin, which is the spot the arrow points to.
        m.Extrude(Amber, .24f, (0, .14f), (.43f, .67f), (.19f, .67f), (.19f, 1.23f), (-.19f, 1.23f), (-.19f, .67f), (-.43f, .67f));
    }).Pitch(TILT);

    private static void Padlock(Model m) => m.Group(() =>
    {
        m.Box(Gold, 1, .78f, .36f, .1f).At(0, -.62f, 0);
        m.Tube(Steel, 6, (-.28f, .1f, 0, .09f), (-.28f, .42f, 0, .09f), (-.14f, .6f, 0, .09f), (.14f, .6f, 0, .09f),
            (.28f, .42f, 0, .09f), (.28f, .1f, 0, .09f));
        m.Disc(Ink, .11f).Pitch(90).At(0, -.15f, .19f);
        m.Polygon(Ink, new(-.08f, -.45f, .19f), new(.08f, -.45f, .19f), new(0, -.05f, .19f));
    }).Pitch(TILT);

    private static void WorkerBadge(Model m) => m.Group(() =>
    {
        Paint cream = (Paint)0xFFF3DC with { Glow = 1 }, orange = Orange with { Glow = 1 }, red = Red with { Glow = 1 };
        // The point at .55 lies on the flat face only to split it, which gives an ink rim .07 wide
        // round the cream.
        m.Lathe(Ink, 20, (0, -.08f), (.62f, -.08f), (.62f, 0), (.55f, 0), (0, 0)).Bands(Ink, Ink, Ink, cream).Pitch(90);
        m.Extrude(Ink, .06f, (-.17f, -.57f), (0, -.82f), (.17f, -.57f)).At(0, 0, -.04f);
        m.Disc(orange, .16f, 12).Pitch(90).At(.14f, .19f, .02f);
        m.Extrude(orange, .02f, (-.26f, -.33f), (.26f, -.33f), (.22f, -.1f), (.1f, 0), (-.1f, 0), (-.22f, -.1f)).At(.14f, 0, .02f);
        m.Extrude(red, .02f, (-.035f, -.1f), (.035f, -.1f), (.075f, .32f), (-.075f, .32f)).At(-.27f, 0, .02f);
        m.Disc(red, .07f).Pitch(90).At(-.27f, -.24f, .02f);
    }).Pitch(TILT);

    private static void Signpost(Model m)
    {
        m.Post(1.5f);
        // The second board is rolled by 186 degrees, so it points the other way and 6 degrees
        // askew. The roll precedes the move because it turns about the origin.
        m.Extrude(Plank, .09f, (-.45f, -.18f), (.4f, -.18f), (.62f, 0), (.4f, .18f), (-.45f, .18f))
            .Repeat(2, (board, i) => board.Roll(i * 186).Pitch(-15).At(0, 1.2f - i * .45f, .15f));
    }

    private static void Pallet(Model m, float width, float depth)
    {
        m.Box(DarkWood, .14f, .08f, depth + .12f).At(width * .36f, 0, 0).Mirror();
        // Deck lays boards side by side along x, so depth and width are swapped here and the yaw
        // swaps them back. The cast rounds down: a depth of 1.5 gives 5 boards, and one below .28
        // gives none.
        m.Deck((int)(depth / .28f), depth, width, .07f).Yaw(90).At(0, .07f, 0);
    }

    private static void Pad(Model m) => m.Group(() =>
    {
        const float ROUND = .34f, STRAIGHT = PAD_HALF - ROUND;
        void Dash(float from, float to) => m.Polygon(Chalk,
            new(from, LIFT, PAD_HALF), new(to, LIFT, PAD_HALF), new(to, LIFT, PAD_HALF - LINE), new(from, LIFT, PAD_HALF - LINE));

        Dash(-STRAIGHT, -.5f);
        Dash(-.25f, .25f);
        Dash(.5f, STRAIGHT);
        // The quarter ring starts where the last dash ends, at (.76, 1.1), and Around(4) completes
        // the square from this side and corner.
        m.Sheet(Chalk, 4, 1, (u, v) => Polar(u * 90, ROUND - v * LINE, LIFT)).At(STRAIGHT, 0, STRAIGHT);
    }).Around(4);
}
