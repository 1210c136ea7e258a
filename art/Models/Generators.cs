/*
 * Builds what can be harvested, each kind as recipes named name/0 to name/3 by wear, plus
 * name/stump. Staged makes the five, reseeding the model before a stage is built so that the
 * stages match. The build methods turn wear into fewer leaves, fruit or stones, smaller sizes and
 * a deeper cut. Oak, birch and pine share Trunk, the first two also share Canopy, and the mast's
 * stump is the foot that Sailcloth itself stands on.
 */
using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Kit.Recipe;

namespace Tovrenna.Art.Models;

/// <summary>What the islanders harvest: each in four stages of wear, and as the stump that is left.</summary>
internal static class Generators
{
    /// <summary>
    /// Wear runs from 0 to 3. Pine and Rock also count parts as STAGES - wear, which leaves one at
    /// the last stage, so a change here alters those models too.
    /// </summary>
    private const int STAGES = 4;

    private static readonly Paint PalmBark = Paint.Fade(0xAD7844, 0xE6B872);
    private static readonly Paint BirchBark = Paint.Fade(0xDCD2C0, 0xFBF5E8);

    public static IEnumerable<Recipe> Recipes =>
    [
        .. Staged("tree/palm", Palm, m => Stump(m, PalmBark, .3f)),
        .. Staged("tree/oak", Oak, m => Stump(m, Bark, .34f)),
        .. Staged("tree/birch", Birch, m => Stump(m, BirchBark, .26f)),
        .. Staged("tree/pine", Pine, m => Stump(m, Bark, .28f)),
        .. Staged("rock/grey", (m, wear) => Rock(m, wear, Stone, 0x6FDCF2), m => Rubble(m, Stone)),
        .. Staged("rock/red", (m, wear) => Rock(m, wear, RedRock, 0xFFD35C), m => Rubble(m, RedRock)),
        .. Staged("vines", Vines, m => Stump(m, Bark, .3f)),
        .. Staged("sailcloth", Sailcloth, MastFoot),
    ];

    private static IEnumerable<Recipe> Staged(string name, Action<Model, int> build, Action<Model> stump) =>
        Enumerable.Range(0, STAGES).Select(wear => Standing($"{name}/{wear}", m =>
        {
            // Every stage rolls the same dice and only stops sooner, so what is left of it keeps its shape.
            m.Reseed(name.Length);
            // To keep the stages alike, a build method should drop random parts from the end of a
            // loop; dropping an early one shifts the rolls of those after it.
            build(m, wear);
        })).Append(Standing($"{name}/stump", stump));

    private static void Stump(Model m, Paint bark, float radius)
    {
        // Six points make five strips for five paints: bark up to the edge of the flat top, then
        // pale wood with a darker heart.
        m.Lathe(bark, 7, (radius * 1.5f, 0), (radius * 1.08f, .15f), (radius, .4f), (radius * .82f, .41f), (radius * .4f, .41f),
            (0, .41f)).Bands(bark, bark, bark, Heartwood, Heartwood.Shade(.88f));
        m.Leaf(Lime, .36f, .2f, .05f).Pitch(-35).Around(2).At(radius * 1.2f, .2f, .2f);
    }

    // The axe bites a pale waist into the trunk, deeper with each blow.
    private static void Trunk(Model m, Paint bark, float radius, float height, int wear)
    {
        // An uncut trunk has no waist ring, so it needs neither the extra points nor the bands.
        if (wear == 0)
        {
            m.Lathe(bark, 6, (radius * 1.55f, 0), (radius, .3f), (radius * .7f, height));
            return;
        }
        // The waist is .83, .66 and .49 of the radius at wear 1, 2 and 3. The pale strips lie
        // between heights .3 and .8.
        m.Lathe(bark, 6, (radius * 1.55f, 0), (radius, .3f), (radius * (1 - wear * .17f), .55f), (radius * .92f, .8f),
            (radius * .7f, height)).Bands(bark, Heartwood, Heartwood.Shade(.9f), bark);
    }

    private static void Oak(Model m, int wear)
    {
        Trunk(m, Bark, .3f, 2.3f, wear);
        m.Rod(Bark, new(0, 1.1f, 0), new(.7f, 2.1f, .2f), .14f, .6f, 4).Mirror();
        // Canopy drops one mass from the end of this list for each step of wear, so the order
        // decides what falls. At wear 3 the first two are left, at .7 of their size.
        Canopy(m, Foliage, wear,
            [new(0, 2.95f, -.2f, 1.02f), new(.8f, 2.45f, .15f, .74f), new(-.82f, 2.55f, .1f, .76f),
                new(-.1f, 2.55f, .72f, .62f), new(.1f, 2.4f, -.9f, .6f)]);
    }

    private static void Birch(Model m, int wear)
    {
        Trunk(m, BirchBark, .21f, 2.6f, wear);
        // i / 3 is a whole division, so the bearings are 0, 120, 240, 60 and 180 and no two marks
        // share a side. They start at .85, above the axe cut, and move inwards as the trunk
        // narrows.
        m.Many(5, i => m.Polygon(Charcoal, new(-.09f, 0, 0), new(.09f, .03f, 0), new(-.09f, .09f, 0))
            .At(0, .85f + i * .17f, .185f - i * .005f).Yaw(i * 120 + i / 3 * 60));
        Canopy(m, Lime, wear,
            [new(0, 2.6f, 0, .88f), new(.05f, 3.3f, 0, .72f), new(.6f, 2.15f, .2f, .55f), new(-.6f, 2.35f, .2f, .58f),
                new(-.05f, 3.9f, 0, .46f)]);
    }

    // The last lobes fall first.
    private static void Canopy(Model m, Paint leaves, int wear, Vector4[] masses) =>
        m.Leafage(leaves, masses.SkipLast(wear).Select(mass => mass with { W = mass.W * (1 - wear * .1f) }))
            .At(0, -wear * .1f, 0).Sway(1.4f, 4);

    private static void Pine(Model m, int wear)
    {
        Trunk(m, Bark, .25f, 3.5f, wear);
        // Counted from the top down, each bough wider than the last, so wear strips the lowest
        // first.
        m.Many(STAGES - wear, i => m.Bough(Needles, .58f + i * .22f, 1.1f + i * .04f, 8).Yaw(i * 22).At(0, 3.35f - i * .58f, 0))
            .Sway(1, 4.3f, .8f);
    }

    private static void Palm(Model m, int wear)
    {
        var top = new Vector3(.45f, 3.15f, -.1f);
        // Row 1 is the strip that ends in the waist, and it turns pale once wear begins. Warp
        // bends by the square of the height: a quarter of the lean halfway up and all of it at the
        // end, which lands on top, where the crown is set.
        m.Lathe(PalmBark, 5, (.36f, 0), (.27f, .3f), (.22f - wear * .035f, .6f), (.28f, .66f), (.19f, 1.3f), (.25f, 1.36f),
            (.16f, 2), (.22f, 2.06f), (.14f, top.Y)).Repaint(Heartwood, face => wear > 0 && face.Row == 1)
            .Warp(p => p + top with { Y = 0 } * (p.Y * p.Y / (top.Y * top.Y)));
        int fronds = 7 - wear;
        m.Group(() =>
        {
            // Steps of three sevenths of a circle visit all seven places out of order, so lost
            // fronds leave gaps on different sides. Sway measures from the crown's middle because
            // At comes after it.
            m.Many(fronds, i => m.Leaf(Frond, m.Range(1.65f, 1.9f) - wear * .17f, .78f, .42f, 4).Pitch(m.Range(-6, 10))
                .Yaw(25 + i * 360f * 3 / 7));
            if (wear < 2)
                m.Rosette(Lime, 3, 1.05f, .5f, 38).At(0, .05f, 0);
        }).Sway(p => MathF.Min(1, p.Length() / 1.7f)).At(top);
        // Starting at wear removes the first nuts and leaves the others at their bearings; at wear
        // 3 none are left.
        for (int i = wear; i < 3; i++)
            m.Blob(DarkWood, .19f, 7).At(top + Polar(i * 120, .25f, -.25f));
    }

    // The glinting ore is what tells a rock that can be mined from one that is only scenery.
    private static void Rock(Model m, int wear, Paint stone, Paint ore)
    {
        float size = 1 - wear * .17f;
        m.Group(() =>
        {
            m.Boulder(stone, .85f, 1.35f, 24);
            // Rolls of 5, -48 and 48 degrees fan the three crystals out from one point.
            m.Many(3, i => m.Lathe(ore with { Glow = .3f, Grain = .1f }, 5, (.1f, 0), (.17f, .55f), (0, .78f))
                .Scale(1.15f - i * .12f).Pitch(-12).Roll(i == 0 ? 5 : i * 96 - 144).At(.05f, 1.02f, .3f));
        }).Scale(size);
        // Outside the scaled group, so the stones keep their size. Their distance follows the
        // shrinking boulder instead, from .8 down to about .42.
        m.Many(STAGES - wear, i => m.Cobble(stone, .44f - i * .06f, .58f - i * .1f).At(Polar(50 + i * 245, .75f * size + .05f)));
    }

    private static void Rubble(Model m, Paint stone) => m.Scatter(5, .65f, i => m.Cobble(stone, .3f - i * .035f, .2f));

    private static void Vines(Model m, int wear)
    {
        m.Tube(Bark, 5, (0, 0, 0, .42f), (0, .4f, 0, .26f), (.08f, 1.7f, 0, .2f), (-.4f, 2.6f, 0, .15f),
            (-1.25f, 2.85f, .15f, .07f));
        m.Tube(Bark, 5, (.05f, 1.5f, 0, .17f), (.5f, 2.4f, 0, .13f), (1.25f, 2.65f, .15f, .07f));
        // Ordered from the inner holds to the outer, as wear removes them from the end. Each must
        // lie on one of the two branches above.
        Vector3[] holds = [new(-.55f, 2.7f, .12f), new(.65f, 2.5f, .12f), new(-1.1f, 2.85f, .2f), new(1.15f, 2.65f, .2f)];
        foreach (var hold in holds.SkipLast(wear))
        {
            // The strand hangs down from 0, so its Sway runs from the hold to the tip at -2.2 and
            // must come before At.
            m.Group(() =>
            {
                m.Tube(Needles, 3, (0, 0, 0, .1f), (.09f, -.6f, .15f, .11f), (-.09f, -1.2f, .2f, .11f), (.06f, -1.8f, .3f, .1f),
                    (-.1f, -2.2f, .4f, .04f));
                m.Many(3, i => m.Leaf(Frond, .45f, .34f, .05f).Pitch(25).Yaw(i % 2 * 130 - 65).At(0, -.55f - i * .5f, .2f));
                m.Rosette(Frond, 3, .55f, .42f, 8).At(0, .12f, 0);
                m.Blossom(Pink, .16f).At(0, .3f, 0);
            }).Sway(0, -2.2f).At(hold);
        }
    }

    private static void Sailcloth(Model m, int wear)
    {
        MastFoot(m);
        // The roll shifts the mast about .09 sideways at height .7, close to the lean of the
        // foot's own log, so the two join.
        m.Group(() =>
        {
            m.Log(new(0, .5f, 0), new(0, 3.8f, 0), .13f);
            m.Log(new(-1.35f, 3.3f, .14f), new(1.35f, 3.3f, .14f), .08f, sides: 5);
            float length = 2.3f - wear * .55f;
            // Noise changes the length in the last row alone, where v reaches 1, which gives a
            // ragged hem. The belly depends on length too, so a shorter cloth, .65 at wear 3,
            // hangs flatter.
            m.Sheet(Canvas, 7, 3, (u, v) => new((u - .5f) * 2.4f, -v * length * (v < 1 ? 1 : .88f + .2f * Noise.At(new(u, 0, 0))),
                    MathF.Sin(v * length * .8f) * (.3f + .3f * MathF.Sin(u * MathF.PI))))
                .Stripes(Canvas, Blue).Sway(0, -2.3f).At(0, 3.28f, .22f);
        }).Roll(7);
    }

    private static void MastFoot(Model m)
    {
        m.Deck(4, 1.4f, 1.3f, .14f).Yaw(20);
        m.Log(Vector3.Zero, new(-.08f, .7f, 0), .2f);
        m.Lashing(.26f, .18f).At(-.04f, .3f, 0);
    }
}
