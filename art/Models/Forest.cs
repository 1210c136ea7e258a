/*
 * Builds the forest's scenery as recipes, from trees and undergrowth to carved stones and a
 * waterfall. Helpers that return a Shape, such as Bush, Mushroom and Menhir, are reused inside
 * larger models, where the caller scales, mirrors or moves the result. Leaf masses are given as x,
 * y, z and radius. Sway is given heights in the shape's coordinates at that point in the chain, so
 * moving it across an At means changing its numbers.
 */
using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Kit.Recipe;

namespace Tovrenna.Art.Models;

/// <summary>The forest's scenery. Trees that cannot be felled are dark and blue-green, and stand in undergrowth.</summary>
internal static class Forest
{
    private static readonly Paint Rune = (Paint)0x6FF0DC with { Glow = .8f };

    public static IEnumerable<Recipe> Recipes =>
    [
        Standing("forest/tree", m => BackdropTree(m, 3.1f, DeepGreen)),
        Standing("forest/tree-b", m => BackdropTree(m, 3.7f, Paint.Fade(0x17495A, 0x389E80))),
        Standing("forest/fir", Fir),
        Standing("forest/thicket", m => Thicket(m, Pink)),
        Standing("forest/thicket-b", m => Thicket(m, Yellow).Scale(-1, 1.1f, 1)),
        Standing("forest/bush", m => Bush(m)),
        Standing("forest/berry-bush", BerryBush),
        Standing("forest/fern", m => m.Rosette(Frond, 7, .9f, .32f, 28, 3).Sway(p => MathF.Min(1, p.Length()) * .6f)),
        Standing("forest/flowers", m => Flowers(m, White)),
        Standing("forest/flowers-b", m => Flowers(m, Pink)),
        Standing("forest/flowers-c", m => Flowers(m, 0x8FA8FF)),
        Standing("forest/grass", m => m.Scatter(2, .35f, i => m.Tuft(Grass, .55f - i * .15f))),
        Standing("forest/mushrooms", m => m.Scatter(3, .6f, i => Mushroom(m).Scale(1 - i * .25f))),
        Standing("forest/log", FallenLog),
        Standing("forest/reeds", Reeds),
        Standing("forest/lily", Lily),
        Standing("forest/ancient-tree", AncientTree),
        Standing("forest/standing-stone", m => Menhir(m, 2.3f)),
        Standing("forest/stone-gate", StoneGate),
        Standing("forest/totem", Totem),
        Standing("forest/fence", Fence),
        Standing("forest/drying-rack", DryingRack),
        Standing("forest/waterfall", Waterfall),
    ];

    private static void BackdropTree(Model m, float height, Paint leaves)
    {
        // The trunk is left to end inside the leaves: the top mass reaches down to .55 below
        // height.
        m.Lathe(DarkWood, 5, (.5f, 0), (.3f, height));
        m.Leafage(leaves, [new(0, height + .75f, 0, 1.3f), .. m.Wreath(3, 1, height, 1.05f, 60)]).Sway(2, 6, .7f);
        m.Many(2, i => m.Bough(Undergrowth, 1.15f - i * .35f, .7f).Yaw(i * 25).At(0, .2f + i * .3f, 0));
    }

    /// <summary>
    /// There is no trunk. Five tiers rise in steps of .98 and narrow from 1.75 to .67, and they
    /// overlap enough to hide the middle.
    /// </summary>
    private static void Fir(Model m) =>
        m.Many(5, i => m.Bough(Undergrowth, 1.75f - i * .27f, 1.9f - i * .1f, 8).Yaw(i * 26).At(0, .3f + i * .98f, 0))
            .Sway(1, 6, .7f);

    /// <summary>
    /// One group, so that the second recipe can flip leaves, needles and blossoms together.
    /// </summary>
    private static Shape Thicket(Model m, Paint bloom) => m.Group(() =>
    {
        m.Leafage(DeepGreen, [new(0, 1.35f, -.4f, 1.25f), new(-1.3f, .85f, -.3f, 1.05f), new(1.3f, 1, -.35f, 1),
            new(-.7f, .45f, .7f, .8f),
            new(.6f, .5f, .75f, .85f), new(1.7f, .3f, .55f, .6f)]).Sway(.6f, 2.4f, .35f);
        m.Rosette(Needles, 5, 1.1f, .55f, 35).At(-1.6f, .25f, .8f).Sway(.2f, 1.2f, .5f);
        m.Many(2, i => m.Blossom(bloom, .19f).Pitch(25).At(i * 1.3f - .7f, 1.1f + i * .1f, 1));
    });

    private static Shape Bush(Model m) =>
        m.Leafage(Foliage, [new(0, .35f, 0, .58f), new(.52f, .2f, .2f, .4f), new(-.48f, .16f, .24f, .35f)]).Sway(.1f, .9f, .3f);

    private static void BerryBush(Model m)
    {
        Bush(m);
        // Each berry starts .56 above the centre, tips 22 to 62 degrees, turns by 137 a step so
        // that none line up, and is lifted to the main leaf mass. The Sway matches Bush's, or the
        // berries would drift off the leaves.
        m.Many(6, i => m.Blob(Red with { Glow = .2f }, .09f, 6, .02f).At(0, .56f, 0).Pitch(22 + i * 8).Yaw(i * 137).At(0, .33f, 0))
            .Sway(.1f, .9f, .3f);
    }

    private static void Flowers(Model m, Paint petals)
    {
        m.Tuft(Grass, .36f, 5, .08f);
        m.Scatter(3, .45f, _ => m.Blossom(petals, m.Range(.15f, .2f)).Pitch(12).At(0, m.Range(.18f, .34f), 0)).Sway(0, .4f, .4f);
    }

    private static Shape Mushroom(Model m) => m.Group(() =>
    {
        m.Lathe(Bone, 4, (.13f, 0), (.08f, .5f));
        m.Lathe(Red, 7, (.27f, .46f), (.19f, .61f), (0, .67f));
        // The cap is about .635 high at this radius, so the spots lie .01 above it, pitched close
        // to its slope.
        m.Disc(White, .05f, 4).Pitch(19).At(0, .645f, .11f).Around(3);
    });

    private static void FallenLog(Model m)
    {
        // Darkens columns 1, 3 and 5 of the seven sides, for a striped bark.
        m.Log(new(-1.5f, .36f, 0), new(1.5f, .32f, 0), .42f, sides: 7)
            .Repaint(Bark.Shade(.82f), face => face.Row == 0 && face.Column % 2 == 1);
        // Set .02 beyond the log's end so the dark disc shows. The log slopes from .36 to .32, and
        // .34 suits both ends.
        m.Disc(Shadow, .27f, 7).Roll(-90).At(1.52f, .34f, 0).Mirror();
        m.Log(new(.5f, .5f, 0), new(.85f, 1.05f, -.2f), .12f, sides: 5);
        m.Blob(Moss, 1, 12).Scale(.7f, .18f, .38f).At(-.45f, .68f, 0);
        Mushroom(m).Scale(.7f).At(.3f, 0, .6f);
    }

    private static void Reeds(Model m)
    {
        m.Tuft(Grass, 1, 6, .06f);
        // Row 0 is the thin stem; the rows above it form the head and are painted as bark.
        m.Many(3, i => m.Lathe(Grass, 3, (.025f, 0), (.02f, .95f), (.07f, .97f), (.07f, 1.25f), (0, 1.3f))
            .Repaint(Bark, face => face.Row > 0).Scale(1 - i * .1f).Pitch(12).Yaw(i * 120)).Sway(0, 1.3f, .7f);
    }

    private static void Lily(Model m)
    {
        // Cutting one column of nine leaves a notch of 40 degrees in each pad.
        m.Scatter(3, .7f, i => m.Lathe(Moss with { IsLitFromAbove = true }, 9, (.42f - i * .08f, .05f), (0, .06f))
            .Cut(face => face.Column == 0));
        m.Rosette(Paint.Fade(0xFFFFFF, 0xF77FAE), 5, .26f, .17f, 35).At(0, .1f, .2f);
        m.Cone(Gold, .06f, .1f, 4).At(0, .14f, .2f);
    }

    private static void AncientTree(Model m)
    {
        var leaves = Paint.Fade(0xC2578C, 0xFFC4D6) with { Grain = .035f };
        m.Lathe(Bark, 9, (1.6f, 0), (1.15f, 1), (.95f, 2.8f), (1.2f, 4.6f), (0, 6)).Jitter(.08f);
        // Seven roots 51 degrees apart, starting at about half a step. The front, where the hollow
        // is, falls between the last at 332 and the first at 26.
        m.Many(7, i => m.Tube(Bark, 5, (0, 1.5f, .7f, .4f), (0, .5f, 1.5f, .4f), (.25f, .1f, 2.2f, .26f),
            (0, -.05f, 2.9f, .08f)).Yaw(i * 51 + 26));
        m.Extrude(Shadow, .5f, (-.45f, 0), (.45f, 0), (.36f, 1), (0, 1.5f), (-.36f, 1)).Pitch(-17).At(0, 0, 1.38f);
        m.Tube(Bark, 5, (0, 3.4f, .5f, .5f), (0, 4.6f, 1.7f, .36f), (0, 5.8f, 2.3f, .2f)).Yaw(55).Around(4);
        m.Leafage(leaves, [new(0, 6.9f, 0, 2.3f), .. m.Wreath(7, 2.7f, 6.1f, 1.45f, 25), .. m.Wreath(3, 1.3f, 7.9f, 1.3f)])
            .At(0, 0, -.4f).Sway(4, 9, .8f);
        m.Scatter(24, 3.8f, _ => m.Disc(Pink, .12f, 4).At(0, .04f, 0));
    }

    /// <summary>
    /// The runes' heights are fractions of the stone's, so they keep their places on both the 2.3
    /// stone and the gate's 2.8 ones.
    /// </summary>
    private static Shape Menhir(Model m, float height) => m.Group(() =>
    {
        m.Box(Stone, 1.05f, height, .7f, .16f, .78f).Jitter(.035f).Top(Moss, .9f);
        // Yaw stands the four-sided ring on a corner, as a diamond. A pitch of 88 rather than 90
        // leans it back with the tapering stone.
        m.Lathe(Rune, 4, (.27f, 0), (.16f, 0)).Yaw(45).Pitch(88).At(0, height * .62f, .35f);
        m.Box(Rune, .08f, height * .22f, .02f).Pitch(-2).At(0, height * .27f, .37f);
        m.Tuft(Grass, .5f).At(.45f, 0, .4f);
    });

    private static void StoneGate(Model m)
    {
        Menhir(m, 2.8f).At(1.2f, 0, 0).Mirror();
        // The lintel starts at 2.7, .1 below the tops of the 2.8 stones, so it sits into them.
        m.Box(Stone, 3.6f, .65f, .95f, .16f).Jitter(.05f).At(0, 2.7f, 0);
        m.Blob(Moss, 1, 12).Scale(.9f, .14f, .45f).At(.6f, 3.33f, 0);
    }

    private static void Totem(Model m)
    {
        Paint[] heads = [Teal, Red, Plank];
        m.Boulder(Stone, .65f, .3f);
        // Heads are .95 high but .93 apart, so they overlap by .02 and no gap shows.
        m.Many(heads.Length, i => m.Group(() =>
        {
            m.Box(heads[i], .85f, .95f, .75f, .14f);
            // The face is at z .375. The white is at .385 and the pupil at .395, since surfaces at
            // equal depth would flicker.
            m.Disc(White, .14f, 6).Pitch(90).At(.18f, .62f, .385f).Mirror();
            m.Disc(Shadow, .07f, 5).Pitch(90).At(.17f, .62f, .395f).Mirror();
            if (i < 2)
                m.Box(i == 0 ? White : Shadow, .45f, .14f, .04f).At(0, .22f, .37f);
        }).At(0, .2f + i * .93f, 0));
        // The beak belongs to the top head, which the loop leaves without a mouth.
        m.Rod(Yellow, new(0, 2.48f, .3f), new(0, 2.3f, .85f), .17f, 0, 4);
        m.Many(3, i => m.Extrude(heads[i], .1f, (0, 0), (1.1f - i * .2f, .1f), (1.3f - i * .25f, .4f), (0, .3f))
            .At(.35f, 2.45f - i * .3f, 0)).Mirror();
        m.Many(3, i => m.Leaf(i == 1 ? Red : Yellow, .7f, .3f).Pitch(-100).Roll((i - 1) * 30).At(0, 2.95f, 0));
    }

    private static void Fence(Model m)
    {
        m.Post(.95f, .11f).At(1.1f, 0, 0).Mirror();
        // Rails are 2.5 long over posts 2.2 apart, so they run .15 past each post. Each rolls its
        // own tilt of up to 3 degrees.
        m.Many(2, i => m.Box(Plank, 2.5f, .16f, .07f).Roll(m.Range(-3, 3)).At(0, .28f + i * .36f, .11f));
    }

    private static void DryingRack(Model m)
    {
        // Mirror and then Around turn one leg into four. Each pair crosses at about y 1.51, and
        // the pole at 1.55 rests in the fork.
        m.Rod(Timber, new(1.1f, 0, .45f), new(1.1f, 1.85f, -.1f), .06f, 1, 4).Mirror().Around(2);
        m.Log(new(-1.3f, 1.55f, 0), new(1.3f, 1.55f, 0), .06f, sides: 5);
        m.Extrude(Paint.Fade(0x4F93B8, 0xBFE2EC), .07f, (0, -.1f), (.12f, 0), (.04f, -.22f), (.16f, -.52f), (0, -.85f),
            (-.16f, -.52f), (-.04f, -.22f), (-.12f, 0)).Pitch(-15).Row(4, .46f, 0, 0).Sway(0, -.85f, .4f).At(0, 1.5f, .08f);
    }

    private static void Waterfall(Model m)
    {
        m.Bluff(2.4f, 1.7f, 3.9f, Moss, Slate, Slate, Stone).At(0, 0, -.6f);
        m.Many(2, i => m.Bluff(1.45f, 1.6f, 4.5f - i * 1.1f, Moss, Slate, Stone, Stone).At(2.1f - i * 4.2f, 0, .1f));
        (float Y, float Z)[] fall = [(3.95f, -1.6f), (3.95f, .6f), (3.7f, 1.15f), (2.6f, 1.5f), (1.3f, 1.7f), (0, 1.8f)];
        // With five rows v * 5 is a whole number from 0 to 5, one for each point of the fall;
        // Round removes float error. Change the rows and the points together. The first two points
        // lie .05 above the bluff's top, so the water crosses it before it drops.
        m.Sheet(Water, 5, 5, (u, v) => new((u - .5f) * (1.3f + v * .6f), fall[(int)MathF.Round(v * 5)].Y,
            fall[(int)MathF.Round(v * 5)].Z))
            .Stripes(Water, Water.Shade(1.25f), Water.Shade(1.08f)).Sway(3.9f, 2, .5f);
        // Foam spans x -1 to 1 and alternates between z 1.9 and 2.15, just in front of the foot of
        // the fall at 1.8.
        m.Many(6, i => m.Blob(White with { Glow = .5f }, m.Range(.28f, .42f), 14, .02f).Smooth()
            .At((i - 2.5f) * .4f, .12f, 1.9f + i % 2 * .25f)).Sway(0, .4f);
        m.Boulder(Stone, .6f, .7f).At(1.7f, 0, 1.8f).Mirror();
        // Stands on the taller side bluff, sunk .05 into its top at 4.5.
        Bush(m).At(2.1f, 4.45f, 0);
    }
}
