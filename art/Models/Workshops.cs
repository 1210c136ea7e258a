/*
 * Builds five open-fronted workplaces from shared parts and their own wares, and lists them as
 * named recipes. Floor or Paving lays the ground for four of them, and Frame sets posts for the
 * bazaar, the kitchen and the pickaxe smith, whose roofs are fitted by hand to the same heights.
 * Tunic returns its shape so that the clothing store can hang it in two ways. Nothing is kept
 * between builders; all results go into the Model passed in.
 */
using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Kit.Recipe;

namespace Tovrenna.Art.Models;

/// <summary>
/// Buildings with a keeper. The camera looks down steeply, so each keeps its roof behind z = 0.5, where it cannot hide them.
/// </summary>
internal static class Workshops
{
    public static IEnumerable<Recipe> Recipes =>
    [
        Standing("building/bazaar", Bazaar),
        Standing("building/pickaxe-smith", PickaxeSmith),
        Standing("building/spear-smith", SpearSmith),
        Standing("building/kitchen", Kitchen),
        Standing("building/clothing-store", ClothingStore),
    ];

    /// <summary>Four posts for a roof that slopes down toward the front.</summary>
    private static Shape Frame(this Model m, float width, float back, float front, float high, float low) => m.Group(() =>
    {
        // Width is measured between post centres, while back and front are z positions. Only the
        // posts are made here, so a caller that changes high or low must refit its own roof.
        m.Post(high).At(width / 2, 0, back);
        m.Post(low).At(width / 2, 0, front);
    }).Mirror();

    private static void Floor(Model m) => m.Deck(9, 3.8f, 2.7f, .05f).At(0, 0, -.1f);

    /// <summary>
    /// Integer division makes i / 4 the row and i % 4 the column, with the odd row shifted by .3.
    /// Stone 6 is row 1, column 2: x = .43 + .3 = .73, z = .41. Eleven stones leave the last row
    /// one short.
    /// </summary>
    private static void Paving(Model m) => m.Many(11, i => m.Cobble(Paint.Fade(0xA59A92, 0xD6CDC0), m.Range(.36f, .44f), .06f)
        .At((i % 4 - 1.5f) * .86f + i / 4 % 2 * .3f, 0, 1.15f - i / 4 * .74f));

    private static void Bazaar(Model m)
    {
        Floor(m);
        m.Frame(3.5f, -1.35f, .05f, 3.35f, 2.6f);
        m.Awning(Red, 3.9f, 1.7f, .6f).At(0, 3.2f, -1.45f);
        m.Pennant(Yellow, .7f).At(-1.75f, 3.3f, -1.35f);
        m.Box(Timber, 3.4f, 1, .5f).At(0, 0, -1.1f);
        m.Group(() =>
        {
            m.Box(Timber, 1.15f, .6f, .75f);
            m.Box(Plank, 1.3f, .1f, .9f).At(0, .6f, 0);
            // The cloth hangs at z .47 and .46, just beyond the tabletop's edge at .45, so the two
            // surfaces don't coincide.
            m.Polygon(Teal, new(-.35f, .3f, .47f), new(0, .15f, .47f), new(.35f, .3f, .47f), new(.35f, .7f, .46f),
                new(-.35f, .7f, .46f));
        }).At(1.25f, 0, .85f).Mirror();
        // The left table gets one basket, leaving its outer end for the coins.
        foreach (var (fruit, x) in new[] { (Red, 1.55f), (Lime, .95f), (Orange, -.95f) })
        {
            m.Lathe(Thatch, 6, (.2f, 0), (.3f, .16f), (0, .12f)).At(x, .7f, .85f);
            // Around comes before the second At, so the three fruits circle their own basket; the
            // other way round they would circle the stall's centre.
            m.Blob(fruit, .125f, 9, .03f).At(0, 0, .13f).Around(3).At(x, .92f, .85f);
        }
        // Scaling first keeps the steps of .1 as written, and i % 2 nudges the middle coin aside.
        m.Coin().Scale(.8f).Repeat(3, (coin, i) => coin.At(i % 2 * .04f, i * .1f, 0)).At(-1.55f, .75f, .85f);
        m.Sack().At(2.05f, 0, .1f);
        m.Pot(Clay, Shadow).Scale(.75f).At(-2.05f, 0, .05f);
    }

    private static void PickaxeSmith(Model m)
    {
        Paving(m);
        m.Group(() =>
        {
            // Nine points make rows 0 to 7: rows 5 and 6 are the chimney's cap, and row 7 falls
            // inward as its sooty throat. Adding a point shifts these numbers.
            m.Lathe(Stone, 7, (1.05f, 0), (1.05f, .9f), (.8f, 1.6f), (.45f, 2.1f), (.38f, 3.2f), (.5f, 3.25f), (.5f, 3.55f),
                (.3f, 3.55f), (0, 3.2f))
                .Repaint(Slate, face => face.Row is 5 or 6).Repaint(Charcoal, face => face.Row == 7).Jitter(.03f);
            m.Extrude(Slate, .4f, (-.58f, 0), (.58f, 0), (.58f, .85f), (.3f, 1.2f), (-.3f, 1.2f), (-.58f, .85f)).At(0, 0, .88f);
            // The fire repeats the surround's outline at a smaller size, set at its front face so
            // that it shows.
            m.Extrude(Fire, .04f, (-.38f, .2f), (.38f, .2f), (.38f, .75f), (.2f, 1), (-.2f, 1), (-.38f, .75f)).At(0, 0, 1.08f);
            m.Scatter(3, .2f, _ => m.Blob(FireCore, .14f, 6)).At(0, .25f, 1.12f);
        }).At(1.05f, 0, -.65f);
        m.Group(() =>
        {
            m.Frame(1.8f, -1.3f, -.1f, 2.7f, 2.15f);
            m.Roof(Paint.Fade(0x3F6FA8, 0x6FA3D6) with { Grain = .07f }, 2.2f, 1.5f, .7f, 3, 6).At(0, 2.85f, -1.45f);
            // Pitched upright, the deck is a wall 1.7 high; centring it at .85 puts its foot on
            // the ground.
            m.Deck(5, 1.8f, 1.7f).Pitch(90).At(0, .85f, -1.35f);
            // The first At moves the point that the turns pivot on, and the last hangs the turned
            // sign over the roof.
            m.Pickaxe().Scale(1.9f).At(0, -.6f, 0).Yaw(90).Roll(-25).Pitch(-35).At(0, 3.2f, -.55f);
        }).At(-.85f, 0, 0);
        m.Group(() =>
        {
            m.Log(Vector3.Zero, new(0, .42f, 0), .38f, sides: 7);
            m.Extrude(Iron, .32f, (-.26f, .42f), (.26f, .42f), (.12f, .6f), (.36f, .7f), (.36f, .85f), (-.62f, .85f),
                (-.3f, .66f), (-.12f, .6f)).Top(Steel, .95f);
        }).At(-1.1f, 0, .8f);
        m.Pot(Timber, Water).Scale(.6f).At(1.75f, 0, .85f);
    }

    private static void SpearSmith(Model m)
    {
        Paving(m);
        m.Group(() =>
        {
            m.Lathe(Timber, 10, (1.1f, 0), (1.1f, 1.9f)).Stripes(Timber, Timber.Shade(.85f));
            // A ten-sided wall of radius 1.1 has flats about .68 wide and 1.05 from its axis. The
            // door, .64 wide at 1.07, fits just in front of one flat; refit it if the radius or
            // side count changes.
            m.Polygon(Shadow, new(-.32f, 0, 1.07f), new(.32f, 0, 1.07f), new(.32f, 1.3f, 1.07f), new(-.32f, 1.3f, 1.07f));
            // Tiers shrink from 1.6 to .7 as they rise by .5, and the middle one is red.
            m.Many(3, i => m.Bough(i == 1 ? Red : Thatch, 1.6f - i * .45f, 1.25f - i * .1f, 10).At(0, 1.8f + i * .5f, 0));
        }).Scale(1.15f, 1, .8f).At(0, 0, -.85f);
        m.Spear().Scale(1.5f, 1.3f, 1.8f).Yaw(90).Roll(32).At(0, 3.55f, -.7f).Mirror();
        m.Group(() =>
        {
            m.Post(1.1f, .07f).At(.5f, 0, 0).Mirror();
            m.Log(new(-.6f, 1, 0), new(.6f, 1, 0), .06f, sides: 4);
            // Raising the spear before Pitch makes it lean about its foot. From z .33, 14 degrees
            // brings it to about .08 at the bar's height of 1, so it rests there.
            m.Spear().Yaw(90).At(0, .6f, 0).Pitch(-14).At(0, 0, .33f).Row(3, .32f, 0, 0);
        }).Yaw(-25).At(1.45f, 0, .5f);
        m.Group(() =>
        {
            m.Lathe(Stone, 10, (0, -.1f), (.42f, -.1f), (.42f, .1f), (0, .1f)).Pitch(90).At(0, .5f, 0);
            m.Log(new(0, .5f, -.35f), new(0, .5f, .4f), .06f, sides: 4);
            m.Box(Timber, .55f, .5f, .1f, taper: .35f).Row(2, 0, 0, .4f);
        }).Yaw(25).At(-1.1f, 0, .8f);
        // Five rows take five paints in the order of the points, back first and boss last.
        m.Lathe(Red, 10, (0, -.05f), (.46f, -.05f), (.46f, 0), (.32f, .03f), (.17f, .05f), (0, .08f))
            .Bands(Timber, Timber, Red, Canvas, Red).Pitch(65).Yaw(-20).At(-1.55f, .48f, -.15f);
    }

    private static void Kitchen(Model m)
    {
        Floor(m);
        m.Frame(3.3f, -1.3f, -.1f, 2.9f, 2.3f);
        m.Box(Clay, 3.2f, .6f, .7f, .06f).At(0, 0, -.75f);
        // i / 2 is 1 only for the last pot, which jumps a further 1.1: the pots stand at x 1.15,
        // .55 and -1.15, with the middle left clear.
        m.Many(3, i => m.Pot(i == 1 ? Teal : Canvas, i == 1 ? Yellow : Red).Scale(.5f)
            .At(1.15f - i * .6f - i / 2 * 1.1f, .6f, -.65f));
        m.Box(Bark, 3.5f, .08f, 1.3f).Pitch(24).At(0, 2.5f, -.7f);
        // Seven leaves, then six shifted by half a step to cover the gaps. The same offset drives
        // Yaw, fanning the first row from -15 to 15 degrees, and the second row lies higher and
        // further back.
        m.Many(2, row => m.Many(7 - row, i => m.Leaf(Frond.Shade(m.Range(.92f, 1.08f)), 1.35f, .85f, .14f, 3).Pitch(20)
            .Yaw((i - 3 + row * .5f) * 5)
            .At((i - 3 + row * .5f) * .54f, 2.75f + row * .33f, -1 - row * .6f))).Sway(2.7f, 2.2f, .3f);
        m.Ham().Scale(2.3f).Roll(-25).Pitch(-20).At(0, 3.55f, -.9f);
        m.Group(() =>
        {
            m.Many(6, i => m.Cobble(Stone, .22f, .28f).At(Polar(i * 60 + 30, .55f)));
            m.Cone(Fire, .25f, .5f, 4).At(0, .05f, .36f).Around(3);
            // Row 5 is the flat disc at .9 inside the rim: the glowing stew. The scattered bits at
            // .92 and the spoon's end at .85 depend on that height.
            m.Lathe(Iron, 9, (.25f, .25f), (.58f, .55f), (.5f, .9f), (.58f, 1), (.46f, 1), (.44f, .9f), (0, .9f))
                .Repaint(Orange with { Glow = .3f }, face => face.Row == 5);
            m.Scatter(3, .3f, i => m.Blob(i == 1 ? Lime : Canvas, .08f, 6)).At(0, .92f, 0);
            m.Rod(Plank, new(.1f, .85f, 0), new(-.45f, 1.45f, -.15f), .045f, 1, 4);
        }).At(-1.2f, 0, .7f);
        m.Table(1.2f, .8f).At(1.25f, 0, .75f);
        m.Ham().Yaw(25).At(1.1f, .85f, .8f);
        m.Pot(Clay, Yellow).Scale(.36f).At(1.65f, .7f, .65f);
    }

    private static void ClothingStore(Model m)
    {
        m.Lathe(Teal, 12, (1.3f, .03f), (1.1f, .04f), (.95f, .04f), (0, .04f)).Bands(Teal, Canvas, Pink).Scale(1.2f, 1, .8f)
            .At(0, 0, .45f);
        m.Group(() =>
        {
            // Columns 11, 0 and 1 sit side by side at the front, so the dark doorway spans three
            // of twelve, or 90 degrees.
            m.Lathe(Canvas, 12, (1.3f, 0), (1.2f, 1.9f)).Repaint(Shadow, face => face.Column is 0 or 1 or 11);
            // One curtain, mirrored. Its corners lie further from the axis than the wall does at
            // their heights, so it hangs outside the doorway.
            m.Polygon(Purple, new(.95f, 0, 1), new(.95f, 1.9f, .92f), new(.05f, 1.9f, 1.25f), new(.68f, .8f, 1.18f)).Mirror();
            // Row 0 is the upright edge of the roof; gold goes on after the stripes to replace
            // them there.
            m.Lathe(Purple, 12, (1.5f, 1.7f), (1.5f, 1.95f), (.75f, 2.45f), (.25f, 2.95f), (0, 3.5f)).Stripes(Purple, Canvas)
                .Repaint(Gold, face => face.Row == 0);
        }).Scale(1.1f, 1, .72f).At(0, 0, -.85f);
        m.Pennant(Pink, .75f).At(0, 3.45f, -.85f);
        m.Group(() =>
        {
            m.Post(1.7f, .06f).At(.62f, 0, 0).Mirror();
            m.Log(new(-.72f, 1.6f, 0), new(.72f, 1.6f, 0), .04f, sides: 4);
            Tunic(m, Orange).Pitch(-20).At(0, 1.6f, .08f);
        }).Yaw(-18).At(1.5f, 0, .45f);
        m.Group(() =>
        {
            m.Post(1.3f, .06f);
            // Stretching z by 3 thickens the cloth from .07 to .21, so it looks filled and hides
            // the post within.
            Tunic(m, Blue).Scale(.9f, .9f, 3).Pitch(-12).At(0, 1.3f, .05f);
            m.Ball(Plank, .19f, 6, 4).At(0, 1.45f, 0);
            m.Lathe(Thatch, 8, (.38f, 0), (.18f, .06f), (.14f, .22f), (0, .24f)).At(0, 1.53f, 0);
        }).Yaw(15).At(-1.5f, 0, .6f);
    }

    private static Shape Tunic(Model m, Paint cloth) => m.Group(() =>
    {
        // The outline hangs down from y = 0 at the shoulders, so callers place it at the height of
        // the rail or post. The belt is a little wider and thicker than the cloth, and so shows on
        // both faces.
        m.Extrude(cloth, .07f, (0, -.14f), (.14f, 0), (.32f, -.02f), (.56f, -.28f), (.4f, -.42f), (.27f, -.3f), (.33f, -.9f),
            (-.33f, -.9f), (-.27f, -.3f), (-.4f, -.42f), (-.56f, -.28f), (-.32f, -.02f), (-.14f, 0));
        m.Box(Canvas, .62f, .1f, .09f).At(0, -.66f, 0);
    });
}
