namespace Tovrenna.Art.Island;

/// <summary>For each whole-numbered point of the map, how far it lies inside some shapes; negative outside them.</summary>
public sealed class DistanceField
{
    /// <summary>Distances are exact up to this, and stop there.</summary>
    public const float REACH = 9;

    private readonly MapGrid _grid;
    private readonly float[] _depths;

    internal DistanceField(MapGrid grid) => (_grid, _depths) = (grid, [.. Enumerable.Repeat(-REACH, grid.Count)]);

    /// <summary>The depth at the nearest point of the grid.</summary>
    public float this[Vector2 point] => _grid.Contains(point) ? _depths[_grid.IndexOf(point)] : -REACH;

    /// <summary>Adds everything within <paramref name="radius"/> of a line; a line of one point gives a disc.</summary>
    internal void AddLine(Vector2[] line, float radius)
    {
        for (var i = 0; i < line.Length; i++)
        {
            var (from, to) = (line[Math.Max(0, i - 1)], line[i]);
            var margin = new Vector2(radius + REACH);
            foreach (var point in _grid.Within(Vector2.Min(from, to) - margin, Vector2.Max(from, to) + margin))
            {
                ref var depth = ref _depths[_grid.IndexOf(point)];
                depth = Math.Max(depth, radius - DistanceToSegment(point, from, to));
            }
        }
    }

    internal void AddArea(Vector2[] outline) => Combine(outline, Math.Max);

    internal void CutArea(Vector2[] outline) => Combine(outline, (own, cut) => Math.Min(own, -cut));

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share = Math.Clamp(Vector2.Dot(point - from, along) / Math.Max(along.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(point, from + (along * share));
    }

    private void Combine(Vector2[] outline, Func<float, float, float> combine)
    {
        Vector2[] ring = [.. outline, outline[0]];
        var border = new DistanceField(_grid);
        border.AddLine(ring, 0);

        // A point is inside when the outline crosses its row an odd number of times to one side of it.
        foreach (var row in _grid.Within(_grid.Min, _grid.Max).GroupBy(point => point.Y))
        {
            var crossings = ring.Zip(ring.Skip(1))
                .Where(edge => edge.First.Y > row.Key != edge.Second.Y > row.Key)
                .Select(edge => float.Lerp(edge.First.X, edge.Second.X, (row.Key - edge.First.Y) / (edge.Second.Y - edge.First.Y)))
                .Order()
                .ToArray();
            var passed = 0;
            foreach (var point in row)
            {
                while (passed < crossings.Length && crossings[passed] < point.X)
                    passed++;
                var index = _grid.IndexOf(point);
                _depths[index] = combine(_depths[index], passed % 2 == 1 ? -border._depths[index] : border._depths[index]);
            }
        }
    }
}

/// <summary>The whole-numbered (x, z) points of a rectangle, row by row.</summary>
internal readonly record struct MapGrid(Vector2 Min, Vector2 Max)
{
    public int Count => IndexOf(Max) + 1;

    public bool Contains(Vector2 point) => point == Vector2.Clamp(point, Min, Max);

    public int IndexOf(Vector2 point) => (int)((MathF.Round(point.Y - Min.Y) * (Max.X - Min.X + 1)) + MathF.Round(point.X - Min.X));

    public IEnumerable<Vector2> Within(Vector2 from, Vector2 to)
    {
        (from, to) = (Vector2.Round(Vector2.Max(from, Min)), Vector2.Min(to, Max));
        for (var z = from.Y; z <= to.Y; z++)
        {
            for (var x = from.X; x <= to.X; x++)
                yield return new Vector2(x, z);
        }
    }
}
