using static Tovrenna.Art.Kit.Palette;

namespace Tovrenna.Art.Models;

/// <summary>
/// What every person is made of. Each part has its origin on its joint; the cloth and the skin take their colours from the
/// body's material slots.
/// </summary>
internal static class Anatomy
{
    public const float HEAD_RADIUS = .39f;

    public static readonly Paint Skin = Paint.InSlot("Skin");
    public static readonly Paint Cloth = Paint.InSlot("Base");
    public static readonly Paint Trim = Paint.InSlot("Second");
    public static readonly Paint Ink = 0x2B1B1A;
    public static readonly Paint Glint = White with { Glow = .8f };

    private static readonly Paint Blush = Skin with { Foot = new(1, .74f, .72f), Crown = new(1, .74f, .72f) };
    private static readonly Paint Lips = 0x8C3430;

    /// <summary>A head with a face but no eyes, which blink on their own. It is dressed about the skull's centre.</summary>
    public static void Head(this Model m, Action dressing) => m.Group(() =>
    {
        m.Ball(Skin, HEAD_RADIUS, 10, 6).Smooth();
        m.Ball(Skin.Shade(.96f), .085f, 5, 2).Smooth().Scale(1, 1.15f, .7f).At(.385f, -.04f, 0).Mirror();
        m.Ball(Skin.Shade(.95f), .06f, 5, 2).Smooth().OnFace(0, -9, lift: -.01f);
        m.Spot(Blush, .065f, .045f).OnFace(41, -14).Mirror();
        m.Polygon(Lips, new(-.075f, .015f, 0), new(-.04f, -.04f, 0), new(.04f, -.04f, 0), new(.075f, .015f, 0)).OnFace(0, -24);
        dressing();
    }).Scale(1.06f, .95f, 1).At(0, .32f, 0);

    /// <summary>About the skull's centre, so that squashing them flat is a blink.</summary>
    public static void Eyes(this Model m)
    {
        m.Spot(Ink, .052f, .076f, 8).OnFace(22, 5).Mirror();
        foreach (float side in (float[])[-22, 22])
            m.Spot(Glint, .02f, .022f, 5).OnFace(side + 2, 10, lift: .006f);
    }

    public static void Arm(this Model m)
    {
        m.Lathe(Cloth, 6, (0, -.13f), (.115f, -.13f), (.105f, .02f), (0, .08f));
        m.Lathe(Skin, 5, (.062f, -.32f), (.075f, -.12f)).Smooth();
        m.Ball(Skin, .1f, 6, 3).Smooth().At(0, -.37f, 0);
    }

    public static void Leg(this Model m)
    {
        m.Lathe(Trim, 6, (0, -.24f), (.118f, -.24f), (.11f, .04f));
        m.Lathe(Skin, 5, (.07f, -.44f), (.082f, -.23f)).Smooth();
        m.Lathe(DarkWood, 6, (0, 0), (.105f, 0), (.1f, .09f), (0, .16f)).Scale(1, 1, 1.45f).At(0, -.52f, .04f);
    }

    /// <summary>Its rows, from the bottom: underside, skirt, belt, chest, shoulders, collar.</summary>
    public static Shape Tunic(this Model m, float girth = 1) =>
        m.Lathe(Cloth, 8, (0, -.06f), (.3f, -.08f), (.265f, .09f), (.265f, .17f), (.26f, .38f), (.17f, .49f), (0, .52f))
            .Repaint(Trim, face => face.Row is 2 or 5).Scale(girth, 1, .84f * girth);

    /// <summary>An oval facing +z.</summary>
    public static Shape Spot(this Model m, Paint paint, float width, float height, int sides = 6) =>
        m.Disc(paint, 1, sides).Pitch(90).Scale(width, height, 1);

    /// <summary>Moves a shape that faces +z onto the skull, so many degrees to the side and up.</summary>
    public static Shape OnFace(this Shape shape, float aside, float up, float lift = 0) =>
        shape.At(0, 0, HEAD_RADIUS + lift).Pitch(-up).Yaw(aside);

    /// <summary>A cap over the skull, tipped back to leave the face free for a camera that looks down.</summary>
    public static Shape Hair(this Model m, Paint paint, float thickness = .035f)
    {
        float r = HEAD_RADIUS + thickness;
        return m.Lathe(paint, 10, (r - .08f, -.02f), (r, 0), (r * .87f, r * .5f), (r * .5f, r * .87f), (0, r)).Pitch(-38);
    }

    /// <summary>A pointed lock that stands off the skull, swept up by <paramref name="sweep"/> degrees.</summary>
    public static Shape Lock(this Model m, Paint paint, float aside, float up, float length, float sweep = 0) =>
        m.Cone(paint, .13f, length, 4).Pitch(90 - sweep).OnFace(aside, up, lift: -.01f);

    public static Shape Brows(this Model m, Paint paint, float tilt = 0) =>
        m.Spot(paint, .075f, .022f, 4).Roll(tilt).OnFace(23, 23, lift: .004f).Mirror();

    public static Shape Beard(this Model m, Paint paint, float length) =>
        m.Lathe(paint, 6, (0, -length), (.2f, -length * .55f), (.32f, -.03f), (0, 0)).Scale(1, 1, .7f).Pitch(-22).At(0, -.2f, .2f);

    public static Shape Moustache(this Model m, Paint paint) =>
        m.Tube(paint, 4, (0, -.115f, .39f, .035f), (.1f, -.135f, .38f, .052f), (.23f, -.11f, .32f, 0)).Mirror();

    /// <summary>Sets a hat, built standing on y = 0, on the back of the crown.</summary>
    public static Shape Worn(this Shape hat, float height = .19f, float tilt = 20) => hat.At(0, height, 0).Pitch(-tilt);

    public static Shape Apron(this Model m, Paint paint, float girth = 1) =>
        m.Extrude(paint, .04f, (-.2f, -.16f), (.2f, -.16f), (.19f, .2f), (.12f, .41f), (-.12f, .41f), (-.19f, .2f))
            .Pitch(-5).At(0, 0, .245f * girth);
}
