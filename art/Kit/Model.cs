namespace Tovrenna.Art.Kit;

/// <summary>What a recipe builds on. Each primitive adds a <see cref="Shape"/> at the origin and returns it for placing.</summary>
public sealed class Model(int seed)
{
    private const float GOLDEN_ANGLE = 137.508f;

    private readonly List<Shape> _shapes = [];
    private Random _dice = new(seed);

    internal IEnumerable<Face> Faces => _shapes.SelectMany(shape => shape.Faces);

    /// <summary>The point on the ground at a bearing (0 is +z, 90 is +x) and a distance from the origin.</summary>
    public static Vector3 Polar(float degrees, float radius, float y = 0)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector3(sin * radius, y, cos * radius);
    }

    public float Range(float min, float max) => min + (max - min) * _dice.NextSingle();

    /// <summary>Restarts the dice, so that two models roll the part they share alike.</summary>
    public void Reseed(int value) => _dice = new Random(value);

    /// <summary>Joins everything that <paramref name="build"/> adds into one shape.</summary>
    public Shape Group(Action build)
    {
        int first = _shapes.Count;
        build();
        var group = new Shape(_shapes.Skip(first).SelectMany(shape => shape.Faces));
        _shapes.RemoveRange(first, _shapes.Count - first);
        _shapes.Add(group);
        return group;
    }

    /// <summary>Builds <paramref name="count"/> shapes, each rolled anew, as one group.</summary>
    public Shape Many(int count, Action<int> build) => Group(() =>
    {
        for (int i = 0; i < count; i++)
            build(i);
    });

    /// <summary>Strews shapes evenly over a disc, each turned at random.</summary>
    public Shape Scatter(int count, float radius, Func<int, Shape> build) =>
        Many(count, i => build(i).Yaw(Range(0, 360)).At(Polar(i * GOLDEN_ANGLE, radius * MathF.Sqrt((i + .3f) / count))));

    /// <summary>A box standing on y = 0. <paramref name="taper"/> scales its top.</summary>
    public Shape Box(Paint paint, float width, float height, float depth, float bevel = 0, float taper = 1)
    {
        Vector3[] Ring(float y, float inset)
        {
            float scale = float.Lerp(1, taper, y / height), x = width / 2 * scale - inset, z = depth / 2 * scale - inset;
            float cut = bevel - inset;
            Vector3[] half = bevel > 0
                ? [new(x - cut, y, z), new(x, y, z - cut), new(x, y, cut - z), new(x - cut, y, -z)]
                : [new(x, y, z), new(x, y, -z)];
            return [.. half, .. half.Select(p => new Vector3(-p.X, y, -p.Z))];
        }

        return Loft(paint, bevel > 0
            ? [Ring(0, bevel), Ring(bevel, 0), Ring(height - bevel, 0), Ring(height, bevel)]
            : [Ring(0, 0), Ring(height, 0)]);
    }

    /// <summary>A profile spun about the y axis, from the bottom outward and up; a flat side faces +z. Ends are left open.</summary>
    public Shape Lathe(Paint paint, int sides, params (float Radius, float Y)[] profile) =>
        Add(Skin(paint, [.. profile.Select(ring => Circle(sides, ring.Radius, ring.Y))], closed: true));

    public Shape Cone(Paint paint, float radius, float height, int sides = 6) => Lathe(paint, sides, (radius, 0), (0, height));

    /// <summary>A flat disc on y = 0, facing up.</summary>
    public Shape Disc(Paint paint, float radius, int sides = 8) => Polygon(paint, Circle(sides, radius, 0));

    /// <summary>A regular ball about the origin.</summary>
    public Shape Ball(Paint paint, float radius, int sides = 8, int rows = 5) => Lathe(paint, sides,
        [.. Enumerable.Range(0, rows + 1).Select(i => Polar(180f * i / rows, radius)).Select(p => (MathF.Abs(p.X), -p.Z))]);

    /// <summary>An irregular faceted ball about the origin, of about twice as many triangles as points.</summary>
    public Shape Blob(Paint paint, float radius, int points = 18, float roughness = .1f)
    {
        float start = Range(0, 360);
        var cloud = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float y = 1 - 2 * (i + .5f) / points;
            cloud[i] = Polar(start + i * GOLDEN_ANGLE + Range(-60, 60) * roughness, MathF.Sqrt(1 - y * y), y)
                * radius * (1.06f + Range(-roughness, roughness));
        }
        return Add(Polygons.Hull(cloud).Select(corners => NewFace(paint, corners)));
    }

    /// <summary>A straight closed rod. <paramref name="taper"/> scales its far end; 0 makes a spike.</summary>
    public Shape Rod(Paint paint, Vector3 from, Vector3 to, float radius, float taper = 1, int sides = 5) =>
        Tube(paint, sides, (from.X, from.Y, from.Z, radius), (to.X, to.Y, to.Z, radius * taper));

    /// <summary>A closed tube through points, each with its own radius.</summary>
    public Shape Tube(Paint paint, int sides, params (float X, float Y, float Z, float Radius)[] path)
    {
        Vector3[] points = [.. path.Select(p => new Vector3(p.X, p.Y, p.Z))];
        var rings = new Vector3[points.Length][];
        var across = Vector3.Zero;
        for (int i = 0; i < points.Length; i++)
        {
            var along = Vector3.Normalize(points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]);
            if (i == 0)
                across = MathF.Abs(along.Y) > .9f ? Vector3.UnitZ : Vector3.UnitY;
            // Carrying the last ring's axis along keeps the tube from twisting.
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            var side = Vector3.Cross(along, across);
            rings[i] = [.. Circle(sides, path[i].Radius, 0).Select(p => points[i] + side * p.X + across * p.Z)];
        }
        return Loft(paint, rings);
    }

    /// <summary>A closed skin over rings of equal length. Its two caps share the row after the last.</summary>
    public Shape Loft(Paint paint, params Vector3[][] rings) => Add([
        .. Skin(paint, rings, closed: true),
        NewFace(paint, rings[0], row: rings.Length - 1).Flipped(),
        NewFace(paint, rings[^1], row: rings.Length - 1)]);

    /// <summary>An outline in the xy plane, given thickness along z. Its two flat faces are row 1, its rim row 0.</summary>
    public Shape Extrude(Paint paint, float depth, params (float X, float Y)[] outline)
    {
        var points = Polygons.Anticlockwise([.. outline.Select(p => new Vector2(p.X, p.Y))]);
        Vector3[] Lift(Vector2[] flat, float side) => [.. flat.Select(p => new Vector3(p, side * depth / 2))];
        Vector2[][] fill = [.. Polygons.Fill(points)];
        return Add([
            .. Skin(paint, [Lift(points, -1), Lift(points, 1)], closed: true),
            .. fill.Select(triangle => NewFace(paint, Lift(triangle, 1), row: 1)),
            .. fill.Select(triangle => NewFace(paint, Lift(triangle, -1), row: 1).Flipped())]);
    }

    /// <summary>A one-sided convex polygon, facing where <c>Cross(b - a, c - a)</c> points.</summary>
    public Shape Polygon(Paint paint, params Vector3[] corners) => Add([NewFace(paint, corners)]);

    /// <summary>A two-sided cloth. <paramref name="point"/> gets its place across and along, each from 0 to 1.</summary>
    public Shape Sheet(Paint paint, int columns, int rows, Func<float, float, Vector3> point) => Add(Skin(paint,
        [.. Steps(rows).Select(v => Steps(columns).Select(u => point(u, v)).ToArray())], closed: false)).TwoSided();

    /// <summary>A folded leaf that grows along +z, arches up by <paramref name="arch"/> and fades from stalk to tip.</summary>
    public Shape Leaf(Paint paint, float length, float width, float arch = 0, int rows = 2) => Sheet(paint, 2, rows, (u, v) =>
        {
            float x = (u - .5f) * width * MathF.Sin(MathF.PI * v * (1.3f - .3f * v));
            return new Vector3(x, arch * 4 * v * (1 - v) - MathF.Abs(x) * .45f, v * length);
        })
        .EachCorner(corner => corner with { Rise = corner.Position.Z / length });

    private static IEnumerable<float> Steps(int count) => Enumerable.Range(0, count + 1).Select(i => (float)i / count);

    private static Vector3[] Circle(int sides, float radius, float y) =>
        [.. Enumerable.Range(0, sides).Select(i => Polar(360 * (i - .5f) / sides, radius, y))];

    private static Face NewFace(Paint paint, Vector3[] corners, int row = 0, int column = 0) =>
        new([.. corners.Select(p => new Corner(p))], paint, row, column);

    private static IEnumerable<Face> Skin(Paint paint, Vector3[][] rings, bool closed)
    {
        int count = rings[0].Length;
        for (int row = 0; row + 1 < rings.Length; row++)
        {
            for (int i = 0; i < (closed ? count : count - 1); i++)
            {
                int next = (i + 1) % count;
                yield return NewFace(paint, [rings[row][i], rings[row][next], rings[row + 1][next], rings[row + 1][i]], row, i);
            }
        }
    }

    private Shape Add(IEnumerable<Face> faces)
    {
        var shape = new Shape(faces).Fade();
        _shapes.Add(shape);
        return shape;
    }
}
