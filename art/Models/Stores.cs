/*
 * Builds four storage buildings, pairing the goods with a shelter, rack, crane or cart that shows
 * them off. The recipe list hands the builders to Standing, and they share no state or helpers
 * with one another. Symmetrical parts are drawn on one side and mirrored, and hanging goods are
 * placed before Sway is applied, so its heights are read in the surrounding frame.
 */
using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Kit.Recipe;

namespace Tovrenna.Art.Models;

/// <summary>The stores that workers fill. Each shows what it keeps, large enough to read from across the village.</summary>
internal static class Stores
{
    public static IEnumerable<Recipe> Recipes =>
    [
        Standing("building/wood-store", WoodStore),
        Standing("building/stone-store", StoneStore),
        Standing("building/meat-store", MeatStore),
        Standing("building/trading-post", TradingPost),
    ];

    private static void WoodStore(Model m)
    {
        m.Woodpile(4, 1.7f, .27f).At(0, 0, -.15f);
        // One half of the shelter, mirrored across x = 0, where the ridge log then covers the
        // seam.
        m.Group(() =>
        {
            m.Roof(Paint.Fade(0xB9502F, 0xEE8A48) with { Grain = .07f }, 1.5f, 1.75f, 1.55f, 3, 5).Yaw(90).At(0, 2.85f, -.5f);
            // The beam runs past the middle to x = -.35, so it and its mirror image cross at a
            // height of about 2.88, just under the ridge log.
            m.Log(new(1.8f, 1.25f, .35f), new(-.35f, 3.2f, .35f), .09f, Timber, 5);
            m.Post(1.5f, .12f).At(1.45f, 0, -.4f).Row(2, 0, 0, 1.3f);
        }).Mirror();
        m.Log(new(0, 2.92f, -1.35f), new(0, 2.92f, .5f), .12f);
        m.Log(Vector3.Zero, new(0, .45f, 0), .32f, sides: 7).At(1.5f, 0, .9f);
        m.Axe().Pitch(115).Yaw(80).At(.95f, 1, .85f);
    }

    private static void StoneStore(Model m)
    {
        // Shade and turn are drawn afresh on each call, so no block is a plain copy.
        Shape Block() => m.Box(Stone.Shade(m.Range(.92f, 1.08f)), .74f, .5f, .72f, .08f).Yaw(m.Range(-6, 6));

        m.Deck(7, 3.3f, 2, .1f).At(0, 0, -.25f);
        // Rows of 3, 2 and 1. Each row shifts by .38, half the .76 spacing, and rises by the
        // block's height of .5 from the deck's .1; the top block sits at x .41, y 1.1.
        m.Many(3, row => m.Many(3 - row, i => Block().At(-.35f + i * .76f + row * .38f, .1f + row * .5f, -.7f)));
        m.Many(2, i => Block().At(.1f + i * .85f, .1f, .15f));
        m.Group(() =>
        {
            m.Post(2.9f, .15f);
            m.Log(new(0, 0, .7f), new(0, 1.5f, 0), .08f, Timber, 4).Yaw(-60).Around(3);
            // The jib crosses the post's axis at a height of about 2.67, within the lashing that
            // starts at 2.5 and is .3 tall.
            m.Log(new(-.55f, 2.45f, -.25f), new(1.7f, 3.35f, .75f), .11f, Orange);
            m.Lashing(.22f, .3f).At(0, 2.5f, 0);
            m.Rod(Cord, new(1.55f, 3.25f, .68f), new(1.55f, 2.3f, .68f), .035f, 1, 3);
            m.Rod(Cord, new(-.5f, 2.45f, -.22f), new(-.45f, .1f, .6f), .035f, 1, 3);
            // The cord is slightly larger than the block, so it shows on the surface. Sway's 3.2
            // and 1.8 lie near the jib and the stone's underside.
            m.Group(() =>
            {
                Block();
                m.Box(Cord, .1f, .54f, .78f).At(0, -.01f, 0).Around(2, 180);
            }).Yaw(25).At(1.55f, 1.85f, .68f).Sway(3.2f, 1.8f, .4f);
        }).At(-1.2f, 0, -.55f);
    }

    private static void MeatStore(Model m)
    {
        m.Group(() =>
        {
            // Six points make rows 0 to 4. Row 4 dips back inward as a dark smoke hole, and the
            // repaints must follow Stripes to show.
            m.Lathe(Hide, 8, (1.5f, 0), (1.5f, .8f), (1.25f, 1.6f), (.7f, 2.2f), (.25f, 2.35f), (0, 2.2f))
                .Stripes(Hide, Hide.Shade(.85f)).Repaint(Red, face => face.Row == 3).Repaint(Charcoal, face => face.Row == 4);
            // Two ribs half a turn apart, then mirrored, make four. They are flattened along with
            // the hide by the group's scale, so they keep their fit.
            m.Tube(Bone, 4, (0, 0, 1.52f, .12f), (0, .85f, 1.54f, .11f), (0, 1.65f, 1.28f, .1f), (0, 2.28f, .7f, .08f),
                (0, 2.9f, .45f, 0)).Yaw(67.5f).Around(2).Mirror();
        }).Scale(1, 1, .68f).At(0, 0, -.5f);
        m.Trophy().Pitch(-40).At(0, 2.05f, .25f);
        m.Post(1.6f).At(1.5f, 0, .75f).Mirror();
        m.Log(new(-1.7f, 1.45f, .8f), new(1.7f, 1.45f, .8f), .07f, sides: 5);
        m.Ham().Scale(1.25f).Pitch(90).Roll(90).Pitch(-15).At(0, .98f, .95f).Row(4, .68f, 0, 0).Sway(1.45f, .5f, .35f);
    }

    private static void TradingPost(Model m)
    {
        m.Group(() =>
        {
            m.Box(Timber, 2.7f, .55f, 1.4f).At(0, .5f, 0);
            m.Box(Plank, 2.85f, .1f, 1.55f).At(0, 1, 0);
            // Row 3 is the wheel's face; painting even columns of ten leaves five spokes. Mirror
            // and Around turn one wheel into four with their hubs outward.
            m.Lathe(Bark, 10, (0, -.08f), (.55f, -.08f), (.55f, .08f), (.42f, .08f), (.14f, .04f), (0, .2f))
                .Repaint(Plank, face => face.Row == 3 && face.Column % 2 == 0).Pitch(90).At(.85f, .53f, .82f).Mirror().Around(2);
            // v sweeps half a circle from front to back. The height is 1.4 in the middle and 1.55
            // at the ends, so the cover sags.
            m.Sheet(Canvas, 5, 6, (u, v) => new((u - .5f) * 2.6f, MathF.Sin(v * MathF.PI) * (1.4f + .3f * MathF.Abs(u - .5f)),
                MathF.Cos(v * MathF.PI) * .78f))
                .Stripes(Teal, Canvas).At(0, 1.1f, 0);
            m.Rod(Timber, new(-1.3f, .7f, .4f), new(-2, .1f, .4f), .06f, 1, 4).Row(2, 0, 0, .8f).At(0, 0, -.4f);
            m.Coin().Scale(2.2f).Pitch(55).At(0, 2.95f, .2f);
        }).At(0, 0, -.4f);
        m.Sack().At(1.6f, 0, .75f);
        m.Crate(.55f).Yaw(20).At(-1.55f, 0, .8f);
    }
}
