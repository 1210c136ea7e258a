/*
 * Builds trunk, head, leg and tail for seven animals and offers them as recipes, which MeshCatalog
 * gathers by name. A builder runs only when its recipe is baked, and adds its shapes to the Model
 * it is given. The animals face +z with y up, and paired features are built at positive x and then
 * mirrored. Shape operations work about the origin in the order they are called, so changing the
 * order of a chain changes the result. The extension methods at the end make the simple legs,
 * short tails, ears, grazers' skulls and eyes that several animals share.
 */
using static Tovrenna.Art.Kit.Palette;
using static Tovrenna.Art.Models.Anatomy;

namespace Tovrenna.Art.Models;

/// <summary>
/// Each animal as a trunk about its centre, and a head with its neck, a leg and a tail, each about its joint. The bodies'
/// templates put them together.
/// </summary>
internal static class Animals
{
    private static readonly Paint Cream = Paint.Fade(0xEFDDBE, 0xFFF8E8);
    private static readonly Paint Hoof = 0x3D2C28;
    private static readonly Paint Russet = Paint.Fade(0x9A4A26, 0xC66E35);
    private static readonly Paint Fawn = Paint.Fade(0xD08A3C, 0xF0B55E);
    private static readonly Paint Wool = Paint.Fade(0xE3D2BC, 0xFFFDF5) with { Grain = .04f };
    private static readonly Paint Bristle = Paint.Fade(0x4D3A3A, 0x7C5C50);
    private static readonly Paint Umber = Paint.Fade(0x6E452A, 0xA26C3E);
    private static readonly Paint Mane = Paint.Fade(0x432B20, 0x63402A);
    private static readonly Paint Plumage = Paint.Fade(0x2C4C9A, 0x4596DC) with { Grain = .05f };
    private static readonly Paint Amber = Paint.Fade(0xE8701C, 0xFF9D2E);

    /// <summary>
    /// Each read makes new recipes, but runs no builder. The names must differ from one another and
    /// from those of the other books, because MeshCatalog puts them in one dictionary, which throws
    /// on a duplicate key.
    /// </summary>
    public static IEnumerable<Recipe> Recipes =>
    [
        .. Animal("weasel", WeaselTrunk, WeaselHead, m => m.Limb(Russet, Mane, .26f, .085f, paw: true), WeaselTail),
        .. Animal("gazelle", GazelleTrunk, GazelleHead, m => m.Limb(Fawn, Hoof, .72f, .095f), m => m.Scut(Cream, .09f, .26f)),
        .. Animal("llama", LlamaTrunk, LlamaHead, m => m.Limb(Wool, Umber, .66f, .15f), m => m.Scut(Wool, .15f, .3f)),
        .. Animal("boar", BoarTrunk, BoarHead, m => m.Limb(Bristle, Hoof, .38f, .15f), m => m.Scut(Mane, .05f, .34f)),
        .. Animal("elk", ElkTrunk, ElkHead, m => m.Limb(Umber, Hoof, .95f, .16f), m => m.Scut(Cream, .12f, .28f)),
        .. Animal("gastornis", GastornisTrunk, GastornisHead, GastornisLeg, GastornisTail),
        .. Animal("tiger", TigerTrunk, TigerHead, m => m.Limb(Amber, Cream, .62f, .19f, paw: true), TigerTail),
    ];

    /// <summary>
    /// The parts are Loose, so they keep their undersides and get no shading by height; y = 0 is a
    /// joint or a trunk's centre here, not the ground. One leg mesh serves the whole animal.
    /// </summary>
    private static Recipe[] Animal(string name, Action<Model> trunk, Action<Model> head, Action<Model> leg, Action<Model> tail) =>
    [
        Recipe.Loose($"animal/{name}/trunk", trunk), Recipe.Loose($"animal/{name}/head", head),
        Recipe.Loose($"animal/{name}/leg", leg), Recipe.Loose($"animal/{name}/tail", tail),
    ];

    /// <summary>
    /// Each tuple is a ring's x, y, z and radius, given from the rump at -z to the chest at +z.
    /// </summary>
    private static void WeaselTrunk(Model m) =>
        m.Tube(Russet, 6, (0, 0, -.5f, .09f), (0, .03f, -.34f, .19f), (0, .09f, -.02f, .18f),
                (0, .03f, .32f, .16f), (0, .05f, .46f, .1f))
            .Belly();

    private static void WeaselHead(Model m)
    {
        // Repaint touches only the shape it is called on, so this colours the front of the neck
        // and leaves the skull to its own Belly call.
        m.Rod(Russet, new(0, -.06f, -.06f), new(0, .24f, .08f), .14f, .9f, 6).Repaint(Cream, face => face.Normal.Z > .6f);
        m.Tube(Russet, 6, (0, .3f, -.08f, .1f), (0, .3f, .04f, .21f), (0, .28f, .2f, .18f), (0, .24f, .38f, .06f)).Belly();
        m.Ball(Ink, .05f, 4, 2).At(0, .26f, .4f);
        m.Ball(Cream, .09f, 5, 3).Scale(1, 1, .5f).At(.16f, .47f, .02f).Mirror();
        m.Peepers(new(.115f, .37f, .22f), .045f);
    }

    /// <summary>
    /// The first ring lies .04 in front of the joint, on the trunk's side, so the root overlaps the
    /// body. Row 2 is the stretch between the third and fourth rings, which makes the tip dark.
    /// </summary>
    private static void WeaselTail(Model m) =>
        m.Tube(Russet, 5, (0, 0, .04f, .06f), (0, .06f, -.2f, .11f), (0, .2f, -.4f, .125f), (0, .42f, -.54f, 0))
            .Repaint(Ink, face => face.Row == 2);

    private static void GazelleTrunk(Model m) =>
        m.Tube(Fawn, 8, (0, .03f, -.55f, .14f), (0, .02f, -.38f, .26f), (0, 0, .28f, .27f), (0, .04f, .5f, .15f))
            .Repaint(Mane, face => face.Row == 1 && MathF.Abs(face.Normal.Y) < .3f).Belly().Repaint(Cream, face => face.Normal.Z < -.5f);

    private static void GazelleHead(Model m)
    {
        m.Rod(Fawn, new(0, -.1f, -.08f), new(0, .46f, .14f), .15f, .65f, 6).Repaint(Cream, face => face.Normal.Z > .6f);
        m.Muzzled(Fawn, Cream, new(0, .52f, .16f), .19f, .42f);
        m.Ear(Fawn, new(.13f, .6f, .08f), new(.42f, .72f, .02f), .075f);
        m.Tube(Hoof, 4, (.07f, .64f, .15f, .045f), (.14f, .88f, .04f, .04f), (.17f, 1.02f, -.1f, .03f), (.12f, 1.2f, -.08f, 0)).Mirror();
    }

    private static void LlamaTrunk(Model m)
    {
        // Both blobs are scaled while still centred on the origin. Scaled after At, the second
        // one's height of .22 would shrink to .154.
        m.Blob(Wool, .44f, 30, .05f).Scale(.95f, .88f, 1.5f);
        m.Blob(Fawn, .3f, 14, .06f).Scale(1.15f, .7f, 1.1f).At(0, .22f, -.1f);
    }

    private static void LlamaHead(Model m)
    {
        m.Tube(Wool, 6, (0, -.15f, -.06f, .26f), (0, .25f, .05f, .2f), (0, .8f, .08f, .17f)).Jitter(.015f);
        m.Muzzled(Wool, Fawn, new(0, .88f, .12f), .23f, .42f);
        m.Blob(Fawn, .15f, 10).At(0, 1.09f, .12f);
        m.Tube(Wool, 4, (.14f, 1, .03f, .05f), (.23f, 1.22f, .01f, .075f), (.17f, 1.43f, .04f, 0)).Mirror();
    }

    private static void BoarTrunk(Model m)
    {
        m.Tube(Bristle, 7, (0, -.02f, -.62f, .18f), (0, 0, -.42f, .37f), (0, .06f, .15f, .47f), (0, .04f, .48f, .36f));
        // A crest of five cones from the shoulders back, each .03 shorter than the last and
        // leaning to the rear. The squared term follows the curve of the back: the feet stand at y
        // = .45, .444, .426, .396 and .354, low enough to stay sunk in the hide.
        m.Many(5, i => m.Cone(Russet, .13f, .3f - .03f * i, 4).Scale(.7f, 1, 1.2f).Pitch(-24)
            .At(0, .45f - .006f * i * i, .3f - .17f * i));
    }

    private static void BoarHead(Model m)
    {
        m.Tube(Bristle, 7, (0, .02f, -.08f, .35f), (0, -.02f, .2f, .31f), (0, -.1f, .44f, .16f), (0, -.1f, .56f, .165f))
            .Repaint(Pink, face => face.Row >= 2 && face.Centre.Z > 0);
        // The snout ends at z = .56, so the nostrils sit .005 in front of it and do not share its
        // plane.
        m.Spot(Ink, .03f, .045f, 4).At(.06f, -.09f, .565f).Mirror();
        m.Tube(Bone, 4, (.13f, -.17f, .36f, .055f), (.29f, -.1f, .46f, .055f), (.3f, .2f, .5f, 0)).Mirror();
        m.Ear(Bristle, new(.2f, .2f, .06f), new(.42f, .48f, .08f), .12f);
        m.Peepers(new(.165f, .15f, .27f), .05f);
    }

    /// <summary>
    /// The limits fall between the sections' middles, which lie at about z = -.69, -.29, .21 and
    /// .57, so the first section turns Cream, the last turns Mane and the two between stay Umber.
    /// </summary>
    private static void ElkTrunk(Model m) =>
        m.Tube(Umber, 7, (0, .03f, -.8f, .2f), (0, .02f, -.58f, .38f), (0, 0, 0, .39f), (0, .07f, .42f, .48f), (0, .08f, .72f, .28f))
            .Repaint(Cream, face => face.Centre.Z < -.6f).Repaint(Mane, face => face.Centre.Z > .45f);

    private static void ElkHead(Model m)
    {
        m.Tube(Mane, 6, (0, -.25f, -.05f, .3f), (0, .15f, .16f, .29f), (0, .5f, .26f, .17f));
        m.Muzzled(Umber, Cream, new(0, .58f, .32f), .24f, .58f);
        m.Ear(Umber, new(.17f, .66f, .22f), new(.48f, .68f, .14f), .085f);
        m.Group(() =>
        {
            m.Tube(Bone, 4, (.1f, .74f, .28f, .06f), (.42f, .96f, .16f, .075f), (.82f, 1.12f, .02f, .07f), (1.05f, 1.5f, -.08f, 0));
            // The roots follow the beam drawn above: for i = 1 the root is (.52, .99, .13), on the
            // stretch from (.42, .96, .16) to (.82, 1.12, .02). If the beam moves, these steps
            // must move with it.
            m.Many(3, i => m.Rod(Bone, new(.3f + .22f * i, .89f + .1f * i, .2f - .07f * i),
                new(.3f + .27f * i, 1.3f + .1f * i, .46f - .07f * i), .07f, 0, 4));
            m.Rod(Bone, new(.55f, 1, .1f), new(.66f, 1.3f, -.3f), .07f, 0, 4);
        }).Mirror();
    }

    private static void GastornisTrunk(Model m)
    {
        m.Blob(Plumage, .5f, 28, .04f).Scale(.95f, .92f, 1.22f).Pitch(-14);
        // The wing is flattened and turned about its own origin before it goes out to x = .5. The
        // negative yaw tucks its front in and swings its rear end outward by about .12.
        m.Tube(Teal, 4, (0, .12f, .26f, .08f), (0, .06f, 0, .25f), (0, 0, -.5f, 0)).Scale(.35f, 1, 1).Yaw(-14).At(.5f, 0, 0).Mirror();
    }

    private static void GastornisHead(Model m)
    {
        m.Tube(Plumage, 6, (0, -.15f, -.08f, .26f), (0, .18f, .06f, .2f), (0, .3f, .08f, .22f), (0, .6f, .08f, .15f))
            .Bands(Plumage, Cream, Red);
        m.Ball(Red, .28f, 7, 4).At(0, .72f, .1f);
        m.Tube(Yellow, 5, (0, .72f, .24f, .23f), (0, .74f, .5f, .22f), (0, .64f, .72f, .11f), (0, .46f, .76f, 0))
            .Repaint(Orange, face => face.Row == 2).Scale(.68f, 1, 1);
        // Each plume is first lifted .2 from the pivot, then tipped back by 12, 42 or 72 degrees,
        // and only then carried to the skull, so the three fan out from one point with their roots
        // inside the head.
        m.Many(3, i => m.Cone(Plumage, .08f, .36f, 4).At(0, .2f, 0).Pitch(-12 - 30 * i).At(0, .72f, .08f));
        m.Peepers(new(.2f, .83f, .22f), .06f);
    }

    private static void GastornisLeg(Model m)
    {
        m.Tube(Orange, 5, (0, .1f, 0, .2f), (0, -.3f, .02f, .13f), (0, -.48f, -.08f, .075f), (0, -.9f, 0, .065f))
            .Repaint(Plumage, face => face.Row == 0);
        // Around divides the arc by the count, so the toes stand at 0, 38 and 76 degrees; the yaw
        // of -38 then centres them on +z.
        m.Rod(Orange, Vector3.Zero, new(0, -.03f, .36f), .075f, .2f, 4).Around(3, 114).Yaw(-38).At(0, -.88f, -.02f);
    }

    private static void GastornisTail(Model m) => m.Many(3, i =>
        m.Tube(i == 1 ? Cream : Teal, 4, (0, 0, .05f, .08f), (0, .2f, -.26f, .15f), (0, .34f, -.6f, 0)).Yaw(30 * (i - 1)));

    private static void TigerTrunk(Model m)
    {
        // The two arrays are read by the same index, so they need equal lengths; too few girths
        // would throw. Rings 1 and 2, 3 and 4, 5 and 6, and 7 and 8 lie only .1 apart, which makes
        // the odd rows narrow stripes. Belly comes last, so that it covers the stripes underneath.
        float[] girths = [.18f, .33f, .35f, .35f, .34f, .35f, .38f, .39f, .41f, .27f];
        float[] places = [-.78f, -.58f, -.48f, -.28f, -.18f, .02f, .12f, .3f, .4f, .7f];
        m.Tube(Amber, 8, [.. places.Select((z, i) => (0f, z * .06f, z, girths[i]))])
            .Repaint(Ink, face => face.Row is 1 or 3 or 5 or 7).Belly();
    }

    private static void TigerHead(Model m)
    {
        m.Ball(Amber, .37f, 8, 5).Belly().Scale(1.1f, .92f, 1).At(0, .14f, .2f);
        // Rolling by -108 degrees tips the cone from upright to point outward along +x and 18
        // degrees downward, as a cheek tuft.
        m.Cone(Cream, .16f, .24f, 4).Roll(-108).At(.32f, .04f, .2f).Mirror();
        m.Ball(Cream, .13f, 5, 3).At(.09f, .05f, .52f).Mirror();
        m.Ball(Pink, .065f, 4, 2).At(0, .15f, .6f);
        m.Tube(White, 4, (.12f, 0, .54f, .055f), (.13f, -.2f, .57f, .045f), (.12f, -.42f, .52f, 0)).Mirror();
        m.Ball(Mane, .12f, 5, 3).Scale(1, 1, .5f).At(.26f, .44f, .14f).Mirror();
        m.Rod(Ink, new(0, .48f, .16f), new(0, .41f, .42f), .035f, .4f, 3).Row(3, .11f, 0, 0);
        m.Peepers(new(.17f, .28f, .46f), .055f);
    }

    /// <summary>
    /// Bands takes the row modulo the number of paints. With five, a face in row 4 is Ink; with
    /// four it would wrap round to Amber.
    /// </summary>
    private static void TigerTail(Model m) => m.Tube(Amber, 5,
        (0, 0, .05f, .07f), (0, -.08f, -.25f, .07f), (0, -.06f, -.4f, .07f), (0, .1f, -.6f, .075f), (0, .32f, -.66f, .06f))
        .Bands(Amber, Ink, Amber, Ink, Ink);

    /// <summary>
    /// Picks faces that tilt more than about 24 degrees below level. It reads the normals as they
    /// are at the call, so it belongs before any turn that would bring other faces underneath.
    /// </summary>
    private static Shape Belly(this Shape shape) => shape.Repaint(Cream, face => face.Normal.Y < -.4f);

    /// <summary>A leg hanging from its hip, which ends in a hoof or a paw.</summary>
    private static void Limb(this Model m, Paint coat, Paint foot, float length, float thigh, bool paw = false)
    {
        float ankle = thigh * (paw ? .7f : .5f);
        // The profile climbs from the sole at -length to a cap that reaches one thigh radius above
        // the hip. Rows 0 and 1 are the sole and the lowest .11, hence the foot paint. The length
        // must exceed .2, or the ring at .45 of it would fall below the top of the foot.
        m.Lathe(coat, 5,
            (0, -length), (ankle * 1.35f, -length), (ankle, .11f - length), (ankle * 1.1f, -length * .45f), (thigh, 0), (0, thigh))
            .Repaint(foot, face => face.Row < 2);
    }

    private static void Scut(this Model m, Paint paint, float radius, float length) =>
        m.Tube(paint, 4, (0, 0, .04f, radius * .5f), (0, length * .3f, -length * .4f, radius), (0, length * .8f, -length * .7f, 0));

    private static void Ear(this Model m, Paint paint, Vector3 root, Vector3 tip, float width)
    {
        // The ear is widest a little short of halfway, at full width, and tapers to a point. It
        // mirrors itself, so callers give one side only.
        var middle = Vector3.Lerp(root, tip, .45f);
        m.Tube(paint, 4, (root.X, root.Y, root.Z, width * .5f), (middle.X, middle.Y, middle.Z, width), (tip.X, tip.Y, tip.Z, 0))
            .Mirror();
    }

    /// <summary>A grazer's skull, with its eyes and nose.</summary>
    private static void Muzzled(this Model m, Paint coat, Paint muzzle, Vector3 centre, float radius, float length) => m.Group(() =>
    {
        // The paint limit is measured from the skull's centre, since the group is moved only
        // afterwards. The last section spans .4 to .85 of the length, so its faces pass the .5
        // limit and those behind do not. Centre needs x = 0 to keep the mirrored eyes even about
        // the animal's middle.
        m.Tube(coat, 6, (0, 0, -radius * .9f, radius * .55f), (0, 0, -radius * .2f, radius), (0, -.03f, length * .4f, radius * .8f),
            (0, -.08f, length * .85f, radius * .48f)).Repaint(muzzle, face => face.Centre.Z > length * .5f);
        m.Ball(Ink, radius * .27f, 4, 2).At(0, -.04f, length * .87f);
        m.Peepers(new(radius * .72f, radius * .32f, length * .22f), .052f);
    }).At(centre);

    private static void Peepers(this Model m, Vector3 place, float radius) => m.Group(() =>
    {
        m.Ball(Ink, radius, 5, 3);
        // The glint's centre lies about .8 of a radius from the eye's and its own radius is .4, so
        // it stands out to about 1.2. Moving the pair before mirroring gives two eyes, with the
        // glints mirrored too.
        m.Ball(Glint, radius * .4f, 3, 2).At(radius * .3f, radius * .55f, radius * .5f);
    }).At(place).Mirror();
}
