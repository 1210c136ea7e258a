namespace Tovrenna.Art.Kit;

/// <summary>Turns loose points into triangles. Brute force serves, since no shape has more than a few dozen points.</summary>
internal static class Polygons
{
    /// <summary>The outward triangles of the convex hull of points of which no four lie in one plane.</summary>
    public static IEnumerable<Vector3[]> Hull(Vector3[] points)
    {
        for (int a = 0; a < points.Length; a++)
        {
            for (int b = a + 1; b < points.Length; b++)
            {
                for (int c = b + 1; c < points.Length; c++)
                {
                    int side = SideOfTheRest(points, a, b, c);
                    if (side != 0)
                        yield return side < 0 ? [points[a], points[b], points[c]] : [points[a], points[c], points[b]];
                }
            }
        }
    }

    /// <summary>The outline, in the order that makes it face +z.</summary>
    public static Vector2[] Anticlockwise(Vector2[] outline) =>
        outline.Select((p, i) => Turn(Vector2.Zero, p, outline[(i + 1) % outline.Length])).Sum() >= 0
            ? outline
            : [.. Enumerable.Reverse(outline)];

    /// <summary>Covers an anticlockwise outline, which may be concave, by clipping its ears.</summary>
    public static IEnumerable<Vector2[]> Fill(Vector2[] outline)
    {
        var left = outline.ToList();
        while (left.Count >= 3)
        {
            int tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Ear(left, i), left), -1);
            if (tip < 0)
                throw new ArgumentException("The outline crosses itself.", nameof(outline));
            yield return Ear(left, tip);
            left.RemoveAt(tip);
        }
    }

    // 1 or -1 when all other points lie in front of or behind the triangle, 0 when it parts them.
    private static int SideOfTheRest(Vector3[] points, int a, int b, int c)
    {
        var normal = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
        int side = 0;
        for (int i = 0; i < points.Length; i++)
        {
            if (i == a || i == b || i == c)
                continue;
            int here = Vector3.Dot(normal, points[i] - points[a]) > 0 ? 1 : -1;
            if (side == -here)
                return 0;
            side = here;
        }
        return side;
    }

    private static Vector2[] Ear(List<Vector2> outline, int tip) =>
        [outline[(tip + outline.Count - 1) % outline.Count], outline[tip], outline[(tip + 1) % outline.Count]];

    private static bool IsEar(Vector2[] ear, List<Vector2> outline) =>
        Turn(ear[0], ear[1], ear[2]) > -1e-6f && !outline.Except(ear).Any(p => Holds(ear, p));

    private static bool Holds(Vector2[] ear, Vector2 p) =>
        Turn(ear[0], ear[1], p) >= 0 && Turn(ear[1], ear[2], p) >= 0 && Turn(ear[2], ear[0], p) >= 0;

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
