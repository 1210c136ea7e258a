/*
 * Builds gates, hedges, chests, a cage and toys, and lists them as recipes. Most builders add
 * their parts straight to the model, while those whose result is moved, mirrored or swayed as a
 * whole return a group. Parts that move apart are separate recipes and are modelled round their
 * pivot: each hedge half grows from x = 0, and the lid's back edge lies on the x axis. ChestBase
 * and ChestLid must be changed together, since their sizes and straps have to match.
 */
using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Kit.Recipe;

namespace Tovrenna.Art.Models;

/// <summary>What bars the way until it is paid for, opened or pushed aside. Doors are five units wide, along x.</summary>
internal static class Obstacles
{
    private const float CAGE_RADIUS = 1.9f;

    private static readonly Paint ChestWood = Paint.Fade(0x9A4E2C, 0xC9713A) with { Grain = .06f };

    public static IEnumerable<Recipe> Recipes =>
    [
        Standing("gate/palisade", Palisade),
        Standing("gate/boulders", Boulders),
        Standing("hedge/left", m => Hedge(m)),
        Standing("hedge/right", m => Hedge(m).Scale(-1, 1, 1)),
        Standing("beacon", Beacon),
        Standing("chest/base", ChestBase),
        Loose("chest/lid", ChestLid),
        Standing("cage", Cage),
        Loose("toy/barrel", m => m.Barrel().At(0, -.5f, 0)),
        Loose("toy/coconut", Coconut),
        Loose("toy/tumbleweed", Tumbleweed),
        Standing("toy/dummy", Dummy),
    ];

    private static void Palisade(Model m)
    {
        // The sine adds nothing at the two ends and .3 at the middle stake (i = 5), so the tops
        // form a low arch. The stakes stand at x -1.95 to 1.95, inside the gate posts at 2.35.
        m.Many(11, i => m.Stake(m.Range(1.9f, 2.15f) + .3f * MathF.Sin(i * MathF.PI / 10), .21f, 6).At((i - 5) * .39f, 0, 0));
        m.Group(() =>
        {
            m.Stake(2.8f, .3f, 6);
            m.Lathe(Red, 6, (.32f, 1.75f), (.32f, 2));
            m.Cobble(Stone, .42f, .4f).At(0, 0, .2f);
        }).At(2.35f, 0, 0).Mirror();
        m.Log(new(-2.2f, 1, .27f), new(2.2f, 1, .27f), .11f).Row(2, 0, .9f, 0);
        m.Trophy().Scale(1.2f).Pitch(-20).At(0, 1.35f, .48f);
    }

    private static void Boulders(Model m)
    {
        m.Many(3, i => m.Boulder(Slate, 1.05f, m.Range(1.5f, 2), 20).At((i - 1) * 1.6f, 0, m.Range(-.2f, 0)));
        m.Many(4, i => m.Boulder(Stone, m.Range(.4f, .6f), m.Range(.5f, .9f)).At((i - 1.5f) * 1.35f, 0, .65f));
    }

    private static Shape Hedge(Model m) => m.Group(() =>
    {
        var leaves = Paint.Fade(0x1F7448, 0x62BE4E);
        m.Box(leaves, 2.5f, 1.35f, 1.15f, .2f).At(1.25f, 0, 0);
        // i % 2 is worked out before the products, so even masses sit high (y 1.3, z 0) and odd
        // ones low and forward (y .5, z .3). The blossoms below follow the same zigzag to stay on
        // the surface.
        m.Leafage(leaves, Enumerable.Range(0, 7).Select(i =>
            new Vector4(.4f + i * .29f, 1.3f - i % 2 * .8f, i % 2 * .3f, .62f - i % 2 * .1f)));
        m.Many(5, i => m.Blossom(i % 3 == 0 ? White : Pink, .17f).Pitch(i % 2 * 35 + 25)
            .At(.4f + i * .43f + m.Range(-.1f, .1f), 1.8f - i % 2 * 1, .25f + i % 2 * .52f));
    }).Sway(.5f, 1.8f, .3f);

    private static void Beacon(Model m)
    {
        m.Box(Slate, .85f, .22f, .85f, .06f);
        m.Lathe(Stone, 6, (.34f, .2f), (.28f, .6f), (.27f, .78f), (.24f, 1.05f)).Bands(Stone, Teal, Stone);
        m.Lathe(Clay, 8, (.2f, 1.02f), (.48f, 1.3f), (.5f, 1.48f), (.39f, 1.48f), (0, 1.35f))
            .Repaint(Charcoal, face => face.Row == 3);
        m.Log(new(0, 1.42f, .3f), new(0, 1.6f, .03f), .06f, sides: 4).Around(3);
    }

    private static void ChestBase(Model m)
    {
        m.Box(ChestWood, 1.24f, .52f, .84f);
        // With four sides the corners are on the diagonals, so radius 1 gives a half width of .71,
        // and the scale makes that .65 by .45, just outside the box's .62 by .42. Rows 2 and 3 are
        // the inner wall and floor; painted dark, they make a solid box look open.
        m.Lathe(Gold, 4, (1, .48f), (1, .6f), (.84f, .6f), (.84f, .52f), (0, .53f)).Repaint(Shadow, face => face.Row > 1)
            .Scale(.92f, 1, .64f);
        m.Box(Gold, .15f, .5f, .9f).At(.42f, 0, 0).Mirror();
        m.Box(Gold, .26f, .26f, .08f).At(0, .26f, .45f);
        m.Disc(Shadow, .05f, 5).Pitch(90).At(0, .38f, .5f);
    }

    private static void ChestLid(Model m)
    {
        // Six points from 0 to 180 degrees give half a circle, with Z used as the width and X,
        // flattened to .85, as the height. The yaw turns the extrusion along x, and the shift of
        // .45 puts the back edge of the wooden vault at z = 0, so the lid can turn about the
        // origin.
        Shape Vault(Paint paint, float width, float radius) => m.Extrude(paint, width,
            [.. Enumerable.Range(0, 6).Select(i => Polar(i * 36, radius)).Select(p => (p.Z, p.X * .85f))]).Yaw(90).At(0, 0, .45f);

        Vault(ChestWood, 1.28f, .45f);
        Vault(Gold, .16f, .49f).At(.42f, -.005f, 0).Mirror();
        m.Box(Gold, .16f, .24f, .08f).At(0, -.1f, .92f);
    }

    private static Shape TiedStake(Model m, float height) => m.Group(() =>
    {
        m.Stake(height, .11f);
        m.Lashing(.15f, .16f).At(0, height * .55f, 0);
    });

    private static void Cage(Model m)
    {
        const int STAKES = 11;
        // Low toward the camera, so that the captives can be seen.
        static float Height(int i) => 1.15f - .35f * MathF.Cos((i + .5f) * MathF.Tau / STAKES);
        // The half step puts +z midway between stakes 10 and 0. Angles wrap by themselves, so
        // Foot(11) is Foot(0) and the last cord closes the ring.
        static Vector3 Foot(int i, float y = 0) => Polar((i + .5f) * 360 / STAKES, CAGE_RADIUS, y);

        for (int i = 0; i < STAKES; i++)
        {
            TiedStake(m, Height(i)).At(Foot(i));
            m.Line(Foot(i, Height(i) * .62f), Foot(i + 1, Height(i + 1) * .62f), .12f, .045f);
        }
    }

    private static void Coconut(Model m)
    {
        m.Blob(Bark, .33f, 24, .02f);
        // The pitches come after the move, so they swing the disc over the shell: 16 degrees off
        // the pole, copied three times, then all tipped 35 degrees forward.
        m.Disc(Shadow, .045f, 4).At(0, .35f, 0).Pitch(16).Around(3).Pitch(35);
    }

    /// <summary>
    /// Each hoop is pitched before it is yawed, since a yaw alone would leave a level hoop looking
    /// the same. The final lift of .55 matches the hoop's radius and rests the ball on the ground.
    /// </summary>
    private static void Tumbleweed(Model m) => m.Many(8, _ =>
        m.Lathe(DryGrass.Shade(m.Range(.75f, .95f)), 7, (.5f, -.04f), (.54f, .04f)).TwoSided().Jitter(.02f).Scale(m.Range(.7f, 1))
            .Pitch(m.Range(0, 180)).Yaw(m.Range(0, 360))).At(0, .55f, 0);

    private static void Dummy(Model m)
    {
        m.Post(1.3f, .07f);
        m.Lathe(Thatch, 7, (.36f, .45f), (.24f, .72f), (.32f, 1.15f), (0, 1.3f)).Bands(Thatch, Red, Red);
        m.Tube(Thatch, 5, (.2f, 1.1f, 0, .12f), (.55f, 1.1f, 0, .08f), (.75f, 1.1f, 0, .15f)).Bands(Red, Thatch, Thatch).Mirror();
        // Spans y 1.22 to 1.74, so the neck is hidden in the body, whose top is at 1.3.
        m.Ball(Canvas, .26f, 7, 4).At(0, 1.48f, 0);
        m.Disc(Shadow, .045f, 4).Pitch(70).At(.09f, 1.53f, .24f).Mirror();
        m.Cone(Thatch, .34f, .3f, 7).Pitch(-35).At(0, 1.64f, -.12f);
    }
}
