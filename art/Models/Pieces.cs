using static Tovrenna.Art.Kit.Model;
using static Tovrenna.Art.Kit.Palette;

namespace Tovrenna.Art.Models;

/// <summary>The small things that many models are put together from. Each stands at the origin unless it is given its ends.</summary>
internal static class Pieces
{
    /// <summary>A trunk with pale sawn ends.</summary>
    public static Shape Log(this Model m, Vector3 from, Vector3 to, float radius, Paint? bark = null, int sides = 6) =>
        m.Rod(bark ?? Bark, from, to, radius, 1, sides).Bands(bark ?? Bark, Heartwood);

    public static Shape Post(this Model m, float height, float radius = .1f) =>
        m.Log(Vector3.Zero, new(0, height, 0), radius, Timber, 5);

    /// <summary>A post with a whittled point.</summary>
    public static Shape Stake(this Model m, float height, float radius, int sides = 5) =>
        m.Lathe(Timber with { Grain = .07f }, sides, (radius, 0), (radius, height - radius * 2), (0, height))
            .Repaint(Heartwood, face => face.Row == 1);

    /// <summary>A few turns of cord about the y axis.</summary>
    public static Shape Lashing(this Model m, float radius, float height = .14f) => m.Lathe(Cord, 5, (radius, 0), (radius, height));

    /// <summary>A cord that sags between two points.</summary>
    public static Shape Line(this Model m, Vector3 from, Vector3 to, float sag = .15f, float radius = .035f)
    {
        var middle = (from + to) / 2;
        return m.Tube(Cord, 3, (from.X, from.Y, from.Z, radius), (middle.X, middle.Y - sag, middle.Z, radius),
            (to.X, to.Y, to.Z, radius));
    }

    /// <summary>A big stone bedded in the ground, with a worn top.</summary>
    public static Shape Boulder(this Model m, Paint paint, float radius, float height, int points = 18) =>
        m.Blob(paint, 1, points, .12f)
            .Warp(p => p with { Y = MathF.Min(p.Y, .5f + p.Y * .3f) + .4f }).Scale(radius, height * .8f, radius);

    /// <summary>A small stone with a flat top, in few triangles.</summary>
    public static Shape Cobble(this Model m, Paint paint, float radius, float height)
    {
        Vector3[] outline = [.. Enumerable.Range(0, 5).Select(i => Polar(i * 72 + m.Range(-14, 14), radius * m.Range(.9f, 1.15f)))];
        Vector3[] Ring(float scale, float y) => [.. outline.Select(p => p * scale + Vector3.UnitY * height * y)];
        return m.Loft(paint.Shade(m.Range(.93f, 1.05f)), Ring(.92f, 0), Ring(1, .55f), Ring(.58f, 1)).Jitter(radius * .09f)
            .Yaw(m.Range(0, 360));
    }

    /// <summary>Overlapping masses of leaves, each (x, y, z, radius), without the faces that they bury.</summary>
    public static Shape Leafage(this Model m, Paint paint, params IEnumerable<Vector4> masses)
    {
        Vector4[] all = [.. masses];
        var squash = new Vector3(1, .82f, 1);
        bool Buries(Vector4 mass, Face face) =>
            face.Corners.All(corner => ((corner.Position - mass.AsVector3()) / squash).Length() < mass.W * .92f);

        return m.Many(all.Length, i => m.Blob(paint, all[i].W, Math.Min((int)(all[i].W * 16) + 11, 38), .05f)
            .Warp(p => p * squash + all[i].AsVector3())
            .Cut(face => all.Any(other => other != all[i] && Buries(other, face)))).Fade(.5f);
    }

    /// <summary>Masses for <see cref="Leafage"/>, evenly round the y axis.</summary>
    public static IEnumerable<Vector4> Wreath(this Model m, int count, float distance, float y, float radius, float start = 0) =>
        Enumerable.Range(0, count).Select(i =>
            new Vector4(Polar(start + 360f * i / count, distance, y + m.Range(-.15f, .15f) * radius), radius * m.Range(.9f, 1.1f)));

    /// <summary>One tier of a conifer: a cone whose hem droops to points.</summary>
    public static Shape Bough(this Model m, Paint paint, float radius, float height, int points = 7) =>
        m.Polygon(paint, new(0, height, 0), Polar(0, radius, -.12f), Polar(180f / points, radius * .8f, .1f)).Mirror()
            .Around(points);

    /// <summary>Blades fanning out of one spot.</summary>
    public static Shape Tuft(this Model m, Paint paint, float height, int blades = 5, float width = .085f) => m.Many(blades, i =>
        m.Polygon(paint with { IsLitFromAbove = true }, new(-width, 0, 0), new(width, 0, 0),
            new(0, height * m.Range(.7f, 1.1f), 0)).TwoSided()
            .Pitch(m.Range(14, 38)).At(0, 0, .05f).Yaw(360f * i / blades + m.Range(-20, 20))).Sway(0, height, .6f);

    /// <summary>Leaves spreading from one spot, raised by <paramref name="lift"/> degrees.</summary>
    public static Shape Rosette(this Model m, Paint paint, int leaves, float length, float width, float lift, int rows = 2) =>
        m.Many(leaves, i => m.Leaf(paint, length * m.Range(.85f, 1.1f), width, length * .22f, rows)
            .Pitch(m.Range(-8, 8) - lift).Yaw(360f * i / leaves + m.Range(-12, 12)));

    /// <summary>An open flower, facing up.</summary>
    public static Shape Blossom(this Model m, Paint petals, float radius) => m.Group(() =>
    {
        m.Polygon(petals with { Glow = .2f }, Vector3.Zero, Polar(-30, radius * .8f), Polar(0, radius * 1.15f),
            Polar(30, radius * .8f)).Around(5);
        m.Disc(Gold, radius * .38f, 5).At(0, .02f, 0);
    });

    /// <summary>A tusk or rib that rises and curves toward +z.</summary>
    public static Shape Tusk(this Model m, float length, float radius, int sides = 5) => m.Tube(Bone, sides,
        (0, 0, 0, radius), (0, length * .35f, -length * .13f, radius * .95f), (0, length * .72f, -length * .04f, radius * .65f),
        (0, length, length * .24f, 0));

    /// <summary>A bone with knuckled ends, along x.</summary>
    public static Shape LongBone(this Model m, float length) => m.Tube(Bone, 4,
        (-.5f, 0, 0, .08f), (-.42f, 0, 0, .16f), (-.28f, 0, 0, .06f), (.28f, 0, 0, .06f), (.42f, 0, 0, .16f), (.5f, 0, 0, .08f))
        .Scale(length, length * .8f, length * 1.2f);

    /// <summary>A beast's horned skull, looking along +z.</summary>
    public static Shape Trophy(this Model m) => m.Group(() =>
    {
        m.Extrude(Bone, .2f, (-.1f, -.36f), (.1f, -.36f), (.25f, .08f), (.17f, .25f), (-.17f, .25f), (-.25f, .08f));
        m.Disc(Shadow, .07f, 5).Pitch(90).At(.11f, .02f, .11f).Mirror();
        m.Tube(Bone, 4, (.15f, .15f, 0, .09f), (.52f, .22f, 0, .08f), (.62f, .62f, .05f, 0)).Mirror();
    });

    public static Shape Crate(this Model m, float size) => m.Group(() =>
    {
        m.Box(Timber, .9f, .92f, .9f);
        m.Group(() =>
        {
            m.Box(Plank, .16f, .98f, .16f).At(.42f, 0, .42f);
            m.Polygon(Plank, new(-.36f, 0, .47f), new(-.2f, 0, .47f), new(.36f, .9f, .47f), new(.2f, .9f, .47f));
        }).Around(4);
        m.Lathe(Plank, 4, (.69f, .84f), (.69f, 1), (.48f, 1), (.48f, .9f));
    }).Scale(size);

    /// <summary>A hooped barrel, one unit tall.</summary>
    public static Shape Barrel(this Model m, int sides = 8) => m.Lathe(Timber, sides,
            (0, 0), (.33f, 0), (.39f, .2f), (.41f, .3f), (.41f, .7f), (.39f, .8f), (.33f, 1), (0, .96f))
        .Stripes(Timber, Timber.Shade(1.12f)).Repaint(Iron, face => face.Row is 2 or 4).Repaint(Plank, face => face.Row is 0 or 6);

    /// <summary>An open pot, one unit tall.</summary>
    public static Shape Pot(this Model m, Paint paint, Paint contents) =>
        m.Lathe(paint, 7, (.3f, 0), (.52f, .45f), (.3f, .85f), (.38f, 1), (0, .85f)).Bands(paint, paint, Canvas, contents);

    public static Shape Sack(this Model m) =>
        m.Lathe(Canvas.Shade(.92f), 6, (.28f, 0), (.38f, .22f), (.3f, .5f), (.09f, .64f), (.18f, .8f), (0, .76f)).Jitter(.025f);

    /// <summary>A pennant that flies toward -x from a pole at the origin.</summary>
    public static Shape Pennant(this Model m, Paint paint, float length = .9f) =>
        m.Sheet(paint, 3, 1, (u, v) => new(-u * length, (v - .5f) * length * .55f * (1 - u), MathF.Sin(u * 6) * .08f))
            .Sway(p => -p.X / length).Pitch(-20);

    /// <summary>Tongues of fire, about 1.1 tall.</summary>
    public static Shape Flame(this Model m) => m.Group(() =>
    {
        m.Tube(Fire, 5, (0, 0, 0, .16f), (0, .25f, 0, .33f), (.05f, .62f, -.03f, .19f), (-.05f, 1.1f, -.05f, 0));
        m.Tube(Fire, 4, (.1f, .05f, 0, .1f), (.27f, .32f, 0, .13f), (.3f, .72f, 0, 0)).Yaw(80).Around(3);
        m.Tube(FireCore, 5, (0, .03f, .14f, .1f), (0, .27f, .2f, .21f), (.02f, .78f, .15f, 0));
    }).Sway(.1f, 1);

    /// <summary>A ring of stones round a bed of ash and leaning firewood.</summary>
    public static Shape Hearth(this Model m, float radius, int stones) => m.Group(() =>
    {
        m.Disc(Charcoal, radius).At(0, .05f, 0);
        float size = radius * 3.1f / stones;
        m.Many(stones, i => m.Cobble(Stone, size, size * m.Range(.9f, 1.25f)).At(Polar(360f * i / stones, radius)));
        m.Log(new(0, .05f, radius * .7f), new(0, radius * .65f, radius * .12f), radius * .13f, sides: 5).Around(5);
    });

    /// <summary>Logs along z, stacked in a triangle.</summary>
    public static Shape Woodpile(this Model m, int rows, float length, float radius = .2f) => m.Many(rows, row =>
        m.Many(rows - row, i => m.Lathe(Bark, 6, (0, 0), (radius, 0), (radius, length), (radius * .74f, length), (0, length))
            .Bands(Heartwood, Timber, Bark, Heartwood).Pitch(90)
            .At((i - (rows - row - 1) / 2f) * radius * 1.95f, radius * (.9f + row * 1.7f), m.Range(-.1f, .1f) - length / 2)));

    /// <summary>Boards along z, laid side by side on y = 0.</summary>
    public static Shape Deck(this Model m, int boards, float width, float depth, float thickness = .08f) => m.Many(boards, i =>
        m.Box(Plank.Shade(m.Range(.9f, 1.04f)), width / boards * .92f, thickness, depth * m.Range(.96f, 1.03f))
            .At((i - (boards - 1) / 2f) * width / boards, 0, 0));

    /// <summary>A table top on two trestles.</summary>
    public static Shape Table(this Model m, float width, float depth, float height = .7f) => m.Group(() =>
    {
        m.Box(Timber, .14f, height - .1f, depth * .8f).At(width / 2 - .18f, 0, 0).Mirror();
        m.Deck(2, depth, width, .1f).Yaw(90).At(0, height - .1f, 0);
    });

    /// <summary>A slope of ragged overlapping courses, from a ridge along x at the origin down toward +z.</summary>
    public static Shape Roof(this Model m, Paint paint, float width, float run, float drop, int courses = 3, int columns = 8) =>
        m.Many(courses, course => m.Sheet(paint.Shade(1 - course * .04f), columns, 2, (u, v) =>
        {
            // The second row of points is the eave, and the third folds under it to give the course its thickness.
            float along = v == 0 ? course : course + 1.12f + .1f * Noise.At(new(u, course, 0));
            float lift = v switch { 0 => 0, < 1 => .13f, _ => 0 };
            return new Vector3((u - .5f) * (width + course * .1f), lift - drop * along / courses, run * along / courses);
        }).Cut(face => face.Normal.Y + face.Normal.Z * .3f < -.1f));

    /// <summary>A striped cloth that slopes from the origin down toward +z and ends in scallops.</summary>
    public static Shape Awning(this Model m, Paint stripe, float width, float run, float drop, int stripes = 7) => m.Group(() =>
    {
        m.Sheet(stripe, stripes, 3, (u, v) => new((u - .5f) * width, -drop * v - MathF.Sin(v * MathF.PI) * .12f, run * v))
            .Stripes(stripe, Canvas);
        float half = width / stripes / 2;
        m.Many(stripes, i => m.Polygon(i % 2 == 0 ? stripe : Canvas,
                new(-half, 0, 0), new(-half * .75f, -.2f, .07f), new(0, -.3f, .1f), new(half * .75f, -.2f, .07f), new(half, 0, 0))
            .Sway(0, -.3f, .3f).At((2 * i + 1 - stripes) * half, -drop, run));
    });
}
