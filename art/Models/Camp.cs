/*
 * Builds the camp's models as named recipes, a build method or short lambda to each name. A build
 * method adds shapes to the Model it is given and places them through chained calls whose order
 * matters: a turn before At spins a shape in place, one after At swings it about the model's
 * middle. RaftFrame and Raft both lay their logs through Floats, and the two building plots share
 * DugEarth.
 */
using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Kit.Recipe;

namespace Tovrenna.Art.Models;

/// <summary>Where the islanders live: tents, fires, the hall, plots yet to be built on, and the raft that takes them away.</summary>
internal static class Camp
{
    private static readonly Paint DugEarth = (Paint)0xD3A870 with { IsLitFromAbove = true };

    public static IEnumerable<Recipe> Recipes =>
    [
        Standing("building/tent", Tent),
        Standing("building/central-fire", CentralFire),
        Standing("building/central-fire-cold", m => m.Hearth(1, 10).Scale(1, .8f, 1)),
        Standing("building/fireplace", m => m.Hearth(.58f, 8)),
        Standing("building/main-hall", MainHall),
        Standing("building/raft-frame", RaftFrame),
        Standing("building/raft", Raft),
        Standing("building/site", Site),
        Standing("building/site-small", SmallSite),
    ];

    private static void Tent(Model m)
    {
        // Cloth and doorway both take their radius from here, so they stay on the same cone: 1.62
        // at the ground, about .14 at the top seam.
        static float Radius(float y) => 1.62f - y * .52f;
        // Eight heights make seven strips, matched by the seven paints below. Add a seam and a
        // paint together.
        float[] seams = [0, .22f, .62f, .95f, 1.08f, 1.2f, 2.2f, 2.85f];
        m.Lathe(Canvas, 10, [.. seams.Select(y => (Radius(y), y))]).Bands(Hide, Canvas, Red, Canvas, Teal, Canvas, Red);
        // The doorway lies on the front face, whose middle is a little inside the corners' radius.
        static Vector3 Wall(float x, float y, float lift) => new(x, y, Radius(y) * .951f + lift);
        m.Polygon(Shadow, Wall(-.46f, 0, .03f), Wall(.46f, 0, .03f), Wall(0, 1.6f, .03f));
        m.Polygon(Hide, Wall(.42f, 0, .04f), Wall(.74f, .3f, .2f), Wall(0, 1.65f, .04f)).TwoSided().Mirror();
        // Each pole starts behind the middle and leans through it, so the five cross near y 2.88,
        // just above the lashing.
        m.Rod(Bark, new(0, 2.55f, -.16f), new(0, 3.7f, .4f), .06f, .8f, 4).Around(5);
        m.Lashing(.2f).At(0, 2.8f, 0);
        m.Many(6, i => m.Cobble(Stone, .2f, .2f).At(Polar(54 + i * 50, 1.62f)));
        m.Pot(Clay, Water).Scale(.55f).At(-1.25f, 0, 1.35f);
    }

    private static void CentralFire(Model m)
    {
        m.Lathe(Clay.Shade(.85f), 12, (1.45f, 0), (1.38f, .12f), (0, .12f)).Jitter(.03f);
        m.Hearth(.95f, 11).At(0, .1f, 0);
        m.Group(() =>
        {
            m.Tusk(2.4f, .2f, 6);
            m.Lathe(Red, 6, (.23f, .5f), (.23f, .72f)).At(0, 0, -.22f);
            m.Cobble(Stone, .36f, .4f);
        }).Yaw(-70).At(1.2f, 0, -.85f).Mirror();
        m.Post(1.9f, .12f).At(0, 0, -1.4f);
        m.Trophy().Pitch(-25).At(0, 1.85f, -1.25f);
    }

    private static void MainHall(Model m)
    {
        m.Box(Stone, 4.5f, .3f, 3, .08f).At(0, 0, -.5f);
        m.Box(Stone, 1.6f, .16f, .5f, .05f).At(0, 0, 1.1f);
        m.Extrude(Timber, 2.4f, (-1.85f, .3f), (1.85f, .3f), (1.85f, 1.5f), (0, 3.6f), (-1.85f, 1.5f)).At(0, 0, -.5f);
        // Planks shorten outwards to follow the gable: 3.1 high at i = 4 and 1.26 at either end,
        // so their tops stay under its slope.
        m.Many(9, i => m.Box(Plank.Shade(m.Range(.88f, 1)), .37f, 3.1f - MathF.Abs(i - 4) * .46f, .06f)
            .At((i - 4) * .41f, .3f, .72f));
        m.Extrude(Shadow, .04f, (-.5f, .3f), (.5f, .3f), (.5f, 1.45f), (.25f, 1.8f), (-.25f, 1.8f), (-.5f, 1.45f)).At(0, 0, .77f);
        m.Roof(Thatch, 2.7f, 2.35f, 2.5f, 4, 7).Yaw(90).At(0, 3.85f, -.6f).Mirror();
        m.Log(new(0, 3.92f, -2.1f), new(0, 3.92f, 1), .15f);
        // A log and its mirror image cross at x 0, y 3.91, level with the ridge log at 3.92.
        m.Log(new(2.4f, 1.35f, 0), new(-.6f, 4.55f, 0), .11f, Red, 5).Mirror().Row(2, 0, 0, 2.9f).At(0, 0, -.55f);
        m.Trophy().Scale(1.25f).Pitch(-20).At(0, 2.55f, 1.02f);
        m.Tusk(1.8f, .15f).Yaw(-90).At(.8f, .25f, .92f).Mirror();
        m.Group(() =>
        {
            m.Post(2.5f, .07f);
            // The cloth is 1.15 high and hung at 1.15, so its top meets the crossbar at 2.3. Sway
            // follows At here and is given the placed height.
            m.Extrude(Teal, .04f, (-.28f, 0), (0, .22f), (.28f, 0), (.28f, 1.15f), (-.28f, 1.15f)).Pitch(-10).At(0, 1.15f, .3f)
                .Sway(2.3f, 1, .4f);
            m.Disc(Gold, .16f, 4).Yaw(45).Pitch(80).At(0, 1.85f, .22f);
            m.Log(new(-.38f, 2.3f, .1f), new(.38f, 2.3f, .1f), .05f, sides: 4);
        }).At(2.1f, 0, 1.4f).Mirror();
    }

    /// <summary>
    /// Logs lie half a unit apart with i = 3 on the middle line. Seven fill x -1.5 to 1.5; the four
    /// of RaftFrame stop at 0 and leave one side bare. Front ends curve from 2.25 in the middle
    /// back to 1.89 at the edges.
    /// </summary>
    private static Shape Floats(Model m, int logs) => m.Many(logs, i =>
        m.Log(new(0, 0, -2.05f + m.Range(-.15f, .15f)), new(0, 0, 2.25f - MathF.Abs(i - 3) * .12f), .26f,
            Timber.Shade(m.Range(.9f, 1.1f)))
            .At((i - 3) * .5f, .24f, 0));

    private static void RaftFrame(Model m)
    {
        m.Log(new(-1.9f, .1f, 0), new(1.9f, .1f, 0), .16f).Row(3, 0, 0, 1.5f);
        Floats(m, 4).At(0, .2f, 0);
        m.Log(new(.9f, .45f, -1.7f), new(1.5f, .45f, 1.8f), .24f, Timber);
        m.Stake(1.2f, .09f).At(1.8f, 0, 2.1f).Mirror().Around(2);
        m.Coil().Scale(1.4f).At(-.8f, .8f, .9f);
        m.Axe().Pitch(130).Yaw(70).At(-1.1f, 1.4f, -.9f);
    }

    private static void Raft(Model m)
    {
        Floats(m, 7);
        m.Log(new(-1.9f, .55f, 0), new(1.9f, .55f, 0), .11f).Row(2, 0, 0, 3.2f);
        // Rolled on its side to wrap the crossbeams, so its Row step must match their 3.2.
        m.Lashing(.17f, .16f).Roll(90).At(1.5f, .55f, 0).Mirror().Row(2, 0, 0, 3.2f);
        m.Log(new(0, .4f, -.5f), new(0, 5.1f, -.5f), .12f);
        m.Log(new(-1.6f, 4.4f, -.36f), new(1.6f, 4.4f, -.36f), .08f, sides: 5);
        // The cloth widens from 2.9 to 3.3 as v goes down it. The sine of v is 0 at the yard,
        // which holds that edge straight, and the belly is deepest, .85, in the middle about two
        // thirds down.
        m.Sheet(Canvas, 7, 4, (u, v) => new((u - .5f) * (2.9f + v * .4f), -v * 2.7f,
                MathF.Sin(v * 2.3f) * (.45f + .4f * MathF.Sin(u * MathF.PI))))
            .Stripes(Blue, Canvas).Sway(0, -2.7f, .6f).At(0, 4.38f, -.28f);
        // Starts at the sail's lower corner: x 3.3 / 2, y 4.38 - 2.7, z -.28 + .34. If the sail
        // changes, this end must follow.
        m.Line(new(1.65f, 1.7f, .05f), new(1.5f, .6f, 1.6f)).Mirror();
        m.Pennant(Red).At(0, 4.85f, -.5f);
        m.Barrel().Scale(.8f).At(1.05f, .48f, .9f);
        m.Crate(.62f).Yaw(15).At(-1.05f, .48f, .95f);
        m.Coil().At(-.2f, .58f, 1.1f);
        m.Rod(Timber, new(-1.1f, 1.4f, -1.2f), new(-1.7f, .1f, -2.6f), .06f);
    }

    private static void Site(Model m)
    {
        m.Box(DugEarth, 3, .05f, 2.4f, .02f);
        m.Stake(.95f, .09f).At(1.5f, 0, 1.2f).Mirror().Around(2);
        m.Line(new(1.5f, .62f, 1.2f), new(1.5f, .62f, -1.2f)).Mirror();
        // The back gets a line and the front none, so the plot stays open there.
        m.Line(new(-1.5f, .62f, -1.2f), new(1.5f, .62f, -1.2f));
        m.Pennant(Orange, .5f).At(-1.5f, .72f, -1.2f);
        m.Woodpile(2, 1.2f, .17f).Yaw(70).At(.6f, .05f, -.5f);
        m.Deck(2, .6f, 1.3f).Repeat(2, (boards, i) => boards.Yaw(i * 35 - 30).At(-.65f, .05f + i * .08f, .3f));
        m.Scatter(3, .35f, _ => m.Cobble(Stone, .22f, .28f)).At(.75f, .03f, .6f);
    }

    private static void SmallSite(Model m)
    {
        m.Lathe(DugEarth, 8, (.78f, 0), (.72f, .05f), (0, .05f));
        m.Many(4, i => m.Cobble(Stone, .2f, .24f).At(Polar(130 + i * 42, .58f)));
        m.Log(new(-.35f, .13f, .1f), new(.35f, .13f, .3f), .09f, sides: 5);
    }
}
