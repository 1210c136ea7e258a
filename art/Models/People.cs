/*
 * Builds the heads, torsos, limbs and hand-held things from which people are put together, and
 * lists them as recipes. A head builder adds only hair, face and hat, because the Head recipe runs
 * it inside the callback of m.Head; a torso builder fills the model by itself. Positions are given
 * about each part's own origin, with +z to the front, so packs and knots have negative z. Hats are
 * built about their own origin and then set on the head by Worn, while small face parts go through
 * OnFace.
 */
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Models.Anatomy;

namespace Tovrenna.Art.Models;

/// <summary>Heads and torsos for the one shared skeleton. Seen from above, it is the hat that tells a person's trade.</summary>
internal static class People
{
    private static readonly Paint Chestnut = Paint.Fade(0x63361F, 0x96562A);
    private static readonly Paint Auburn = Paint.Fade(0x7A3F1F, 0xC2702E);
    private static readonly Paint Ginger = Paint.Fade(0xC4551F, 0xEE8A35);
    private static readonly Paint Blond = Paint.Fade(0xD9A23C, 0xFBDC72);
    private static readonly Paint Raven = Paint.Fade(0x2A2230, 0x4A3F55);
    private static readonly Paint Silver = Paint.Fade(0xCFD2DE, 0xFFFFFF);
    private static readonly Paint Pelt = Paint.Fade(0x6C7488, 0xA3ABBD);
    private static readonly Paint Linen = Paint.Fade(0xE9E4DC, 0xFFFFFF);

    /// <summary>
    /// The four names listed through Head alone get no torso of their own here; the ones that go
    /// through Look get both.
    /// </summary>
    public static IEnumerable<Recipe> Recipes =>
    [
        Recipe.Loose("person/eyes", m => m.Eyes()),
        Recipe.Loose("person/arm", m => m.Arm()),
        Recipe.Loose("person/leg", m => m.Leg()),
        Recipe.Loose("person/hammer", Hammer),
        Recipe.Loose("person/ladle", Ladle),
        Recipe.Loose("person/staff", Staff),
        Recipe.Loose("person/rags", Rags),
        Head("shaggy", Shaggy), Head("topknot", Topknot), Head("pigtails", Pigtails), Head("curly", Curly),
        .. Look("player", PlayerHead, PlayerTorso),
        .. Look("woodcutter", WoodcutterHead, WoodcutterTorso),
        .. Look("miner", MinerHead, m => Aproned(m, Trim)),
        .. Look("hunter", HunterHead, HunterTorso),
        .. Look("trader", TraderHead, TraderTorso),
        .. Look("shopkeeper", ShopkeeperHead, m => Aproned(m, Canvas)),
        .. Look("smith", SmithHead, m => Aproned(m, DarkWood, girth: 1.15f)),
        .. Look("cook", CookHead, m => Aproned(m, Linen, girth: 1.2f)),
        .. Look("tailor", TailorHead, TailorTorso),
        .. Look("elder", ElderHead, ElderTorso),
    ];

    /// <summary>
    /// The name becomes part of the recipe's path, so renaming a person changes the paths of both
    /// the head and the torso.
    /// </summary>
    private static Recipe Head(string name, Action<Model> dress) => Recipe.Loose($"person/{name}/head", m => m.Head(() => dress(m)));

    private static Recipe[] Look(string name, Action<Model> head, Action<Model> torso) =>
        [Head(name, head), Recipe.Loose($"person/{name}/torso", torso)];

    private static void PlayerHead(Model m)
    {
        m.Hair(Auburn);
        m.Brows(Chestnut, tilt: -6);
        m.Lock(Auburn, 0, 64, .3f, sweep: -12);
        m.Lock(Auburn, 55, 58, .22f, sweep: 10).Mirror();
        m.Lock(Auburn, 180, 78, .26f, sweep: 30);

        // The player is mostly seen from behind and above, where the band and its knot are what shows of the clothes.
        m.Lathe(Cloth, 10, (.39f, .12f), (.44f, .13f), (.39f, .26f), (.33f, .26f)).Pitch(-13);
        // The pitch above lowers the back of the band from about y .19 to .09, which is where
        // these tails start. If the band is tilted differently, they must follow.
        m.Tube(Cloth, 4, (0, .1f, -.42f, .07f), (.13f, .1f, -.54f, .085f), (.3f, -.02f, -.66f, 0)).Mirror();
    }

    private static void PlayerTorso(Model m)
    {
        m.Tunic();
        m.Spot(Gold, .055f, .055f, 4).At(0, .13f, .215f);
        m.Box(Hide, .42f, .4f, .24f, bevel: .06f).At(0, .05f, -.31f);
        m.Rod(Cloth, new(-.26f, .1f, -.48f), new(.26f, .1f, -.48f), .09f, sides: 6).Bands(Cloth, Canvas);
        // The strap starts at the front top edge of the pack, rises over the shoulder and ends on
        // the chest; Mirror adds the other one.
        m.Tube(Hide, 3, (.15f, .45f, -.2f, .035f), (.16f, .5f, .05f, .035f), (.17f, .2f, .21f, .035f)).Mirror();
    }

    private static void Rags(Model m)
    {
        m.Tunic().Repaint(Cord, face => face.Row == 2);
        // Eight triangles .22 wide nearly close a circle of radius .275. They are copied first and
        // squashed afterwards, so that the whole ring becomes an oval; copies of a squashed
        // triangle would still stand in a circle.
        m.Polygon(Cloth, new(-.11f, -.07f, .275f), new(0, -.2f, .29f), new(.11f, -.07f, .275f)).Around(8).Scale(1, 1, .84f);
        m.Spot(Trim, .07f, .07f, 4).Roll(20).At(.04f, .28f, .21f);
    }

    private static void Shaggy(Model m)
    {
        m.Hair(Blond);
        m.Brows(Blond);
        // Steps of 51 degrees bring seven locks almost full circle. Numbers 0, 1 and 6 stand at 0,
        // 51 and 306 degrees, so the 52 goes to the three nearest to zero.
        m.Many(7, i => m.Lock(Blond, i * 51, i is 0 or 1 or 6 ? 52 : 28, .26f, sweep: -48));
        m.Lock(Blond, 180, 80, .24f, sweep: 20);
    }

    private static void Topknot(Model m)
    {
        m.Hair(Raven);
        m.Ball(Raven, .17f, 6, 4).At(0, .51f, -.08f);
        // Drawn from the middle of the knot outward, so that the mirrored half completes one pin
        // through it.
        m.Tube(Bone, 4, (0, .52f, -.08f, .035f), (.25f, .52f, -.08f, .035f), (.29f, .52f, -.08f, .075f), (.35f, .52f, -.08f, .05f))
            .Mirror();
    }

    private static void Pigtails(Model m)
    {
        m.Hair(Ginger);
        m.Lock(Ginger, 12, 50, .24f, sweep: -68).Mirror();
        m.Tube(Ginger, 5, (.33f, .2f, -.1f, .05f), (.45f, .22f, -.1f, .06f), (.58f, .1f, -.1f, .15f), (.6f, -.22f, -.1f, 0))
            .Repaint(Teal, face => face.Row == 0).Mirror();
    }

    private static void Curly(Model m)
    {
        // This mass takes the place of m.Hair. It is pushed back by .2 so that the face stays
        // clear, and scaled before the move so that the offset is not scaled too.
        m.Blob(Chestnut.Shade(.8f), .47f, 34, .07f).Scale(1.05f, .85f, .9f).At(0, .17f, -.2f);
        m.Blossom(Pink, .15f).Pitch(90).OnFace(52, 44, lift: .15f);
    }

    private static void WoodcutterHead(Model m)
    {
        // Heads with hair at .02 wear their hats at the default height, while the shopkeeper and
        // the tailor keep the default hair and pass .21 and .25 to Worn. Change one of the two
        // values with the other in mind.
        m.Hair(Ginger, .02f);
        m.Brows(Ginger);
        m.Beard(Ginger, .36f);
        m.Moustache(Ginger);
        // The group lets Worn move the cap and its bobble as one.
        m.Group(() =>
        {
            m.Lathe(Red, 8, (.41f, -.04f), (.42f, .08f), (.37f, .09f), (.26f, .28f), (0, .38f)).Repaint(Canvas, face => face.Row < 2);
            m.Ball(Canvas, .11f, 5, 3).At(0, .43f, 0);
        }).Worn();
    }

    private static void WoodcutterTorso(Model m)
    {
        // The pattern binds before the &&, so the test is a row of 1, 3 or 4 and an even sum. Rows
        // 1 and 3 darken the odd columns and row 4 the even ones, which gives a check.
        m.Tunic(1.1f).Repaint(Cloth.Shade(.6f), face => face.Row is 1 or 3 or 4 && (face.Row + face.Column) % 2 == 0);
        m.Log(new(-.27f, .12f, -.33f), new(.27f, .12f, -.33f), .1f, sides: 5).Row(2, 0, .19f, 0).At(0, .1f, 0);
    }

    private static void MinerHead(Model m)
    {
        m.Hair(Raven, .02f);
        m.Moustache(Raven);
        m.Group(() =>
        {
            m.Lathe(Yellow, 8, (0, 0), (.5f, -.02f), (.39f, .05f), (.34f, .2f), (.2f, .3f), (0, .33f));
            // The bands of a rod colour its side first and its ends next, so the lamp gets an iron
            // case and a bright front. Its back end is buried in the helmet.
            m.Rod(Iron, new(0, .17f, .25f), new(0, .19f, .43f), .11f, sides: 6).Bands(Iron, FireCore);
        }).Worn();
    }

    private static void HunterHead(Model m)
    {
        m.Hair(Pelt, .075f);
        m.Spot(Red, .08f, .018f, 4).OnFace(41, -11, lift: .004f).Mirror();
        // Three points make two strips, so the third colour falls on the blunt end and becomes the
        // nose.
        m.Tube(Pelt, 5, (0, .34f, .1f, .2f), (0, .38f, .36f, .12f), (0, .37f, .5f, .075f)).Bands(Pelt, Linen, Ink);
        m.Cone(Pelt, .14f, .3f, 4).Roll(-22).At(.23f, .35f, -.08f).Mirror();
        m.Spot(Yellow, .04f, .03f, 4).OnFace(38, 52, lift: .08f).Mirror();
        m.Cone(Bone, .035f, .11f, 3).Pitch(180).At(.11f, .29f, .35f).Mirror();
    }

    private static void HunterTorso(Model m)
    {
        m.Tunic();
        m.Extrude(Pelt, .06f, (-.27f, .5f), (-.3f, .05f), (0, -.18f), (.3f, .05f), (.27f, .5f)).Pitch(14).At(0, 0, -.32f);
        // At 170 degrees, not 180, the teeth hang down with their tips slightly forward, clear of
        // the chest.
        m.Cone(Bone, .035f, .11f, 3).Pitch(170).At(0, .38f, .22f).Row(3, .09f, 0, 0);
    }

    private static void TraderHead(Model m)
    {
        m.Hair(Raven, .02f);
        m.Moustache(Raven);
        m.Group(() =>
        {
            m.Lathe(Purple, 8, (.36f, -.03f), (.47f, .1f), (.44f, .23f), (.3f, .36f), (0, .41f)).Bands(Purple, Purple.Shade(1.25f));
            // Sits over the root of the plume below and hides where it begins.
            m.Ball(Gold, .085f, 4, 2).At(0, .14f, .45f);
            m.Tube(Teal, 4, (0, .16f, .42f, .03f), (0, .44f, .42f, .085f), (0, .68f, .24f, 0));
        }).Worn();
    }

    private static void TraderTorso(Model m)
    {
        m.Tunic(1.1f);
        m.Blob(Hide, .36f, 16, .05f).Scale(1.15f, 1.1f, .85f).At(0, .32f, -.5f);
        // The roll reaches down to y .63 and the pack up to about .72, so the roll beds into the
        // pack.
        m.Rod(Red, new(-.42f, .76f, -.62f), new(.42f, .76f, -.62f), .13f, sides: 6).Bands(Red, Yellow);
        m.Ball(Gold, .1f, 5, 3).At(-.3f, .02f, .12f);
    }

    private static void ShopkeeperHead(Model m)
    {
        m.Hair(Chestnut);
        m.Brows(Chestnut);
        m.Lathe(Thatch, 10, (0, 0), (.66f, -.03f), (.33f, .05f), (.31f, .13f), (.26f, .27f), (0, .3f))
            .Repaint(Red, face => face.Row == 2).Worn(.21f, tilt: 28);
    }

    private static void SmithHead(Model m)
    {
        m.Brows(Raven, tilt: 12);
        m.Beard(Raven, .3f);
        m.Moustache(Raven);
        m.Lathe(DarkWood, 10, (.385f, .13f), (.355f, .21f)).Pitch(-22);
        // Modelled at the origin looking along +z, as OnFace then carries it to its place. The
        // negative lift sinks the rim into the head, so that no gap shows behind it.
        m.Rod(Iron, Vector3.Zero, new(0, 0, .08f), .105f, sides: 6).Bands(Iron, Water).OnFace(23, 46, lift: -.02f).Mirror();
    }

    private static void CookHead(Model m)
    {
        m.Hair(Ginger, .02f);
        m.Moustache(Chestnut);
        m.Lathe(Linen, 8, (.36f, -.02f), (.31f, .24f), (.46f, .34f), (.46f, .48f), (.28f, .6f), (0, .62f))
            .Stripes(Linen, Linen.Shade(.94f)).Worn();
    }

    private static void TailorHead(Model m)
    {
        m.Hair(Blond);
        m.Ball(Blond, .18f, 6, 3).At(.36f, -.14f, -.16f).Mirror();
        m.Lathe(Purple, 6, (.12f, 0), (.09f, .004f)).Pitch(90).OnFace(22, 5, lift: .012f).Mirror();
        // Roll comes after Worn, so it turns about the head's origin and the hat slides sideways
        // over the head as it tips.
        m.Group(() =>
        {
            m.Lathe(Pink, 8, (.3f, 0), (.48f, .1f), (.34f, .21f), (0, .24f));
            m.Ball(White, .07f, 4, 2).At(0, .28f, 0);
        }).Worn(.25f).Roll(14);
    }

    private static void TailorTorso(Model m)
    {
        m.Tunic();
        m.Lathe(Cloth, 8, (0, -.22f), (.38f, -.22f), (.35f, -.14f), (.26f, .09f)).Bands(Trim, Linen, Cloth).Scale(1, 1, .9f);
        m.Tube(Yellow, 3, (.1f, .5f, .1f, .035f), (.13f, .38f, .23f, .035f), (.13f, .08f, .25f, .035f)).Mirror();
    }

    private static void ElderHead(Model m)
    {
        m.Hair(Silver);
        m.Brows(Silver, tilt: -14).Scale(1.05f);
        m.Beard(Silver, .62f);
        m.Moustache(Silver);
        m.Lathe(Gold, 10, (.43f, .09f), (.4f, .19f)).Pitch(-24);
        Paint[] plumes = [Red, Yellow, Teal, Yellow, Red];
        // The 2 is the middle index of five plumes, giving rolls of -52, -26, 0, 26 and 52
        // degrees; with another number of plumes it must change, or the fan leans. Each plume is
        // flattened while still upright, then fanned, and the last pitch matches the tilt of the
        // gold band.
        m.Many(plumes.Length, i => m.Tube(plumes[i], 4, (0, .3f, 0, .03f), (0, .62f, 0, .12f), (0, .88f, 0, 0))
            .Scale(1, 1, .4f).Roll(26 * (i - 2)).Pitch(-24));
    }

    private static void ElderTorso(Model m)
    {
        m.Tunic();
        m.Lathe(Cloth, 8, (0, -.38f), (.36f, -.38f), (.34f, -.28f), (.27f, .09f)).Bands(Trim, Trim, Cloth).Scale(1, 1, .9f);
    }

    /// <summary>
    /// The tunic and the apron must get the same girth, or the apron would sink into a stout body
    /// or stand off a slim one.
    /// </summary>
    private static void Aproned(Model m, Paint apron, float girth = 1)
    {
        m.Tunic(girth);
        m.Apron(apron, girth);
    }

    private static void Hammer(Model m)
    {
        m.Rod(Timber, new(0, -.12f, 0), new(0, .45f, 0), .04f, sides: 4);
        m.Box(Iron, .19f, .19f, .34f).At(0, .38f, 0);
    }

    private static void Ladle(Model m)
    {
        m.Rod(Plank, new(0, -.12f, 0), new(0, .5f, 0), .035f, sides: 4);
        m.Ball(Plank, .13f, 6, 3).Scale(1, 1.2f, .6f).At(0, .58f, 0);
    }

    /// <summary>
    /// The origin is the grip, so the foot reaches .8 below the hand, much further than the .12 of
    /// the hammer and the ladle.
    /// </summary>
    private static void Staff(Model m)
    {
        m.Tube(Timber, 4, (0, -.8f, 0, .04f), (0, .6f, 0, .05f), (.06f, .8f, 0, .09f));
        // Stretched to .21 tall each way before the move, so its lower end at y .75 is set into
        // the top of the staff at .8.
        m.Ball(Water, .15f, 5, 2).Scale(1, 1.4f, 1).At(.07f, .96f, 0);
    }
}
