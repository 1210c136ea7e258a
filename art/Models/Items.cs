/*
 * Builds the small models for collectables, hand tools and projectiles, and lists them as named
 * recipes. A recipe pairs a path with a delegate that adds shapes to the Model it is given. The
 * builder methods make a shape in one pose, and the recipe then shifts or turns it for its use:
 * Spear is a tool as it stands and a projectile once laid along +z. A change to Spear, Torch or
 * Haft therefore shows in more than one recipe.
 */
using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Kit.Recipe;

namespace Tovrenna.Art.Models;

/// <summary>Collectables lie flat and centred, so that they stack. Tools have their grip at the origin and point up.</summary>
internal static class Items
{
    /// <summary>
    /// Row i of a tube or lathe is the strip between points i and i + 1, so Row != 1 leaves the
    /// stripes on the log's long side and pales the rest. The torch spans y -.15 to .78, so -.3
    /// centres it before it is rolled flat.
    /// </summary>
    public static IEnumerable<Recipe> Recipes =>
    [
        Loose("item/wood", m => m.Tube(Timber, 6, (-.41f, 0, 0, .1f), (-.34f, 0, 0, .17f), (.34f, 0, 0, .17f), (.41f, 0, 0, .1f))
            .Stripes(Timber, Bark).Repaint(Heartwood, face => face.Row != 1)),
        Loose("item/stone", m => m.Box(Stone, .5f, .32f, .42f, .09f, .88f).Jitter(.015f).At(0, -.16f, 0)),
        Loose("item/coin", m => m.Coin()),
        Loose("item/meat", m => m.Ham()),
        Loose("item/torch", m => Torch(m).At(0, -.3f, 0).Scale(.9f).Roll(90)),
        Loose("item/lodge", Lodge),
        Loose("item/rope", m => m.Coil()),
        Loose("item/sail", Sail),
        Loose("tool/axe", m => m.Axe()),
        Loose("tool/pickaxe", m => m.Pickaxe()),
        Loose("tool/bow", m => m.Bow()),
        Loose("tool/spear", m => m.Spear()),
        Loose("tool/torch", m => Torch(m)),
        Loose("projectile/arrow", Arrow),
        Loose("projectile/spear", m => m.Spear().At(0, -.32f, 0).Pitch(90)),
    ];

    /// <summary>
    /// The five bands go to the underside, edge, lip, inner slope and raised middle; a bright lip
    /// above a dark slope makes the face look sunken.
    /// </summary>
    public static Shape Coin(this Model m) =>
        m.Lathe(Gold, 10, (0, -.04f), (.25f, -.06f), (.25f, .06f), (.19f, .06f), (.16f, .035f), (0, .055f))
            .Bands(Gold, Gold, Gold.Shade(1.15f), Gold.Shade(.8f), Gold);

    public static Shape Ham(this Model m) => m.Group(() =>
    {
        m.Tube(Flesh, 6, (-.37f, 0, 0, .14f), (-.34f, 0, 0, .19f), (-.15f, 0, 0, .21f), (.16f, 0, 0, .07f))
            .Bands(Canvas, Flesh, Flesh.Shade(.88f), Pink).Scale(1, .76f, 1);
        m.Tube(Bone, 4, (.12f, 0, 0, .05f), (.27f, 0, 0, .045f), (.32f, 0, 0, .11f), (.38f, 0, 0, .08f));
    });

    public static Shape Coil(this Model m) => m.Lathe(Cord, 10,
            (.15f, -.1f), (.28f, -.08f), (.24f, 0), (.28f, .05f), (.21f, .1f), (.13f, .04f), (.15f, -.1f))
        .Stripes(Cord, Timber);

    public static Shape Axe(this Model m) => m.Group(() =>
    {
        Haft(m);
        // The warp thins the blade as x grows: its factor is 1.27 at the back (-.13) and .14 at
        // the edge (.41), and it would turn negative past .476. It reads x, so it must run before
        // the yaw that lays the blade along z.
        m.Extrude(Steel, .13f, (-.13f, .58f), (.1f, .58f), (.33f, .42f), (.41f, .65f), (.34f, .87f), (.1f, .76f), (-.13f, .76f))
            .Warp(p => p with { Z = p.Z * (1 - p.X * 2.1f) }).Yaw(-90);
    });

    public static Shape Pickaxe(this Model m) => m.Group(() =>
    {
        Haft(m);
        m.Tube(Steel, 4, (0, .52f, -.46f, 0), (0, .68f, -.24f, .075f), (0, .73f, 0, .115f), (0, .68f, .26f, .075f),
            (0, .5f, .52f, 0));
    });

    public static Shape Bow(this Model m) => m.Group(() =>
    {
        m.Tube(Timber, 4, (0, -.62f, -.22f, .025f), (0, -.38f, -.06f, .05f), (0, -.1f, 0, .06f), (0, .1f, 0, .06f),
            (0, .38f, -.06f, .05f), (0, .62f, -.22f, .025f)).Repaint(Red, face => face.Row == 2);
        m.Rod(Canvas, new(0, -.6f, -.22f), new(0, .6f, -.22f), .015f, 1, 3);
    });

    public static Shape Spear(this Model m) => m.Group(() =>
    {
        m.Rod(Timber, new(0, -.6f, 0), new(0, .85f, 0), .045f, 1, 4);
        // A four-sided lathe has its flats toward the axes. The yaw brings its corners there, so
        // that the squash along x then leaves a thin blade.
        m.Lathe(Steel, 4, (.03f, .8f), (.14f, .95f), (0, 1.27f)).Yaw(45).Scale(.55f, 1, 1);
        m.Lathe(Red, 4, (.11f, .62f), (.06f, .83f));
    });

    private static void Haft(Model m) =>
        m.Tube(Timber, 5, (0, -.2f, 0, .06f), (0, .14f, 0, .055f), (0, .85f, 0, .045f)).Bands(Red, Timber, Heartwood);

    private static Shape Torch(Model m) => m.Group(() =>
    {
        m.Lathe(Timber, 5, (0, -.15f), (.04f, -.15f), (.06f, .28f), (.12f, .3f), (.12f, .44f), (0, .44f))
            .Repaint(Cord, face => face.Row > 1);
        m.Lathe(Fire, 5, (.07f, .43f), (.13f, .53f), (0, .78f)).Bands(FireCore, Fire).Sway(.45f, .78f, .5f);
    });

    private static void Lodge(Model m)
    {
        m.Lathe(Canvas, 6, (0, -.25f), (.3f, -.25f), (.22f, -.13f), (.16f, -.03f), (0, .2f)).Bands(Canvas, Canvas, Red, Canvas);
        m.Rod(Bark, new(0, .12f, 0), new(.07f, .26f, 0), .02f, 1, 3).Around(3);
    }

    private static void Sail(Model m)
    {
        m.Box(Canvas, .7f, .2f, .45f, .06f).At(0, -.1f, 0);
        m.Box(Blue, .13f, .22f, .47f).At(.16f, -.11f, 0).Mirror();
    }

    /// <summary>
    /// Built upright from -.47 to .46, so that the pitch leaves the arrow centred with its tip
    /// toward +z.
    /// </summary>
    private static void Arrow(Model m) => m.Group(() =>
    {
        m.Rod(Plank, new(0, -.45f, 0), new(0, .3f, 0), .028f, 1, 3);
        m.Lathe(Steel, 4, (0, .26f), (.075f, .26f), (0, .46f));
        m.Polygon(Red, new(0, -.42f, 0), new(.11f, -.47f, 0), new(.11f, -.3f, 0), new(0, -.2f, 0)).TwoSided().Around(3);
    }).Pitch(90);
}
