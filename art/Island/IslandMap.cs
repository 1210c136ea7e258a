namespace Tovrenna.Art.Island;

/// <summary>The island seen from above, drawn with a few (x, z) points a shape. Every corner is rounded off.</summary>
public sealed class IslandMap : Asset, ILandShape
{
    [Authored] private Vector2[] _coast = null!;
    [Authored] private Vector2[][] _ponds = [];

    // Outlines of grass, which always stops short of the sea.
    [Authored] private Vector2[][] _meadows = [];

    // Trodden ground: paths, and the clearings that buildings stand on.
    [Authored] private Trail[] _trails = [];

    // The z at which beach sand begins to turn into drifting desert, and the z by which it has.
    [Authored] private Vector2 _desert;

    private Task<Fields> _making = null!;

    public Vector2[] Coast { get; private set; } = [];
    public Vector2[][] Ponds { get; private set; } = [];
    public DistanceField Land => Made.Land;

    /// <summary>The walkable land's shore and grid, worked out beside the game from the moment the map is read.</summary>
    public LandPlan Plan { get; private set; } = null!;

    Vector2[][] ILandShape.Outlines => [Coast];
    Vector2[][] ILandShape.Holes => Ponds;

    internal MapGrid Grid { get; private set; }

    private DistanceField Sea => Made.Sea;
    private DistanceField Meadows => Made.Meadows;
    private DistanceField Trails => Made.Trails;

    // Waits for the fields the first time, should anything ask before they are made.
    private Fields Made => field ??= _making.GetAwaiter().GetResult();

    /// <summary>How far a point lies inside the grass; negative outside.</summary>
    public float GrassAt(Vector2 point) =>
        Math.Min(Meadows[point], Math.Min(Sea[point] - 2.2f, Land[point] - 0.7f)) + (Wobble(point) * 0.4f);

    /// <summary>How far a point lies inside trodden ground; negative outside.</summary>
    public float TrailAt(Vector2 point) => Trails[point] + (Wobble(-point) * 0.22f);

    /// <summary>From 0 on the shore to 1 in the dunes.</summary>
    public float DesertAt(Vector2 point) =>
        _desert.X == _desert.Y ? 0 : Math.Clamp((point.Y - _desert.X) / (_desert.Y - _desert.X), 0, 1);

    /// <summary>Smooth unevenness, from -1 to 1, that keeps an edge from looking ruled.</summary>
    internal static float Wobble(Vector2 point) =>
        (MathF.Sin((point.X * 0.9f) + (1.7f * MathF.Sin(point.Y * 0.47f)))
            + MathF.Sin((point.Y * 1.1f) + (1.3f * MathF.Sin(point.X * 0.53f)))) / 2;

    protected override void OnLoaded(AssetNode source)
    {
        if (_ponds.Concat(_meadows).Append(_coast).Any(outline => outline.Length < 3))
            throw source.Error("expected at least three points in every outline");

        Coast = RoundOff(_coast, isClosed: true);
        Ponds = [.. _ponds.Select(pond => RoundOff(pond, isClosed: true))];
        var margin = new Vector2(DistanceField.REACH + 1);
        Grid = new MapGrid(Vector2.Round(Coast.Aggregate(Vector2.Min) - margin), Vector2.Round(Coast.Aggregate(Vector2.Max) + margin));

        Plan = LandPlan.Start([Coast], Ponds);

        // Each field is a pass over the whole map; they are made side by side and beside the game, as nothing needs them
        // before the level comes in, many frames later.
        var (grid, coast, ponds, meadows, trails) = (Grid, Coast, Ponds, _meadows, _trails);
        _making = Task.Run(() =>
        {
            var fields = new Fields(new(grid), new(grid), new(grid), new(grid));
            Parallel.Invoke(
                () => fields.Sea.AddArea(coast),
                () =>
                {
                    fields.Land.AddArea(coast);
                    foreach (var pond in ponds)
                        fields.Land.CutArea(pond);
                },
                () =>
                {
                    foreach (var meadow in meadows)
                        fields.Meadows.AddArea(RoundOff(meadow, isClosed: true));
                },
                () =>
                {
                    foreach (var trail in trails)
                        fields.Trails.AddLine(RoundOff(trail.Points, isClosed: false), trail.Width / 2);
                });
            return fields;
        });
    }

    private static Vector2[] RoundOff(Vector2[] points, bool isClosed) => CutCorners(CutCorners(points, isClosed), isClosed);

    private static Vector2[] CutCorners(Vector2[] points, bool isClosed)
    {
        var cuts = points.Zip(isClosed ? [.. points[1..], points[0]] : points[1..])
            .SelectMany(edge => new[] { Vector2.Lerp(edge.First, edge.Second, 0.25f), Vector2.Lerp(edge.First, edge.Second, 0.75f) });
        return isClosed ? [.. cuts] : [points[0], .. cuts, points[^1]];
    }

    private sealed record Fields(DistanceField Sea, DistanceField Land, DistanceField Meadows, DistanceField Trails);

    private sealed class Trail
    {
        [Authored] public float Width { get; set; } = 2.6f;
        [Authored] public Vector2[] Points { get; set; } = null!;
    }
}
