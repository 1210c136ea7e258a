namespace Tovrenna.Art.Island;

/// <summary>Turns a map into the ground, the sea around it and the land that can be walked on. It belongs at the origin.</summary>
public sealed class IslandGround : Component
{
    // The ground runs this far under the water, and the water this far up the beach as wet sand.
    private const float OVERLAP = 2;
    private const float WATER_HEIGHT = 0.02f;

    // The open sea is laid in large tiles, further out than the widest window sees.
    private const int TILE = 6;
    private const float HORIZON = 5 * TILE;

    [Authored] private IslandMap _map = null!;

    // Each is given the mesh made for it.
    [Authored] private MeshRenderer _ground = null!;
    [Authored] private MeshRenderer _water = null!;

    [Authored] private Color _beachSand;
    [Authored] private Color _desertSand;

    protected override void OnCreated()
    {
        SceneObject.AddComponent(new WalkableGround { Outlines = ((ILandShape)_map).Outlines, Holes = _map.Ponds, Plan = _map.Plan });

        // The sheets take longer than a frame to lay out, and the scene is still covered while they are made.
        Place(Kelvadan.Engine.Timing.Work.Run(MakeSheets));
    }

    private async void Place(Task<(Mesh Ground, Mesh Water)> sheets)
    {
        var (ground, water) = await sheets;
        if (IsDestroyed)
            return;
        _ground.Mesh = ground;
        _water.Mesh = water;
    }

    private (Mesh Ground, Mesh Water) MakeSheets()
    {
        var land = Squares(_map.Grid, 1).Where(square => square.Any(corner => _map.Land[corner] > -OVERLAP));
        var sea = Squares(new MapGrid(_map.Grid.Min - new Vector2(HORIZON), _map.Grid.Max + new Vector2(HORIZON)), TILE)
            .SelectMany(tile => IsOpenSea(tile) ? [tile] : Squares(new MapGrid(tile[0], tile[2]), 1))
            .Where(square => square.Any(corner => _map.Land[corner] < OVERLAP));
        return (Sheet(land, GroundAt), Sheet(sea, WaterAt));
    }

    private MeshVertex GroundAt(Vector2 point)
    {
        // The desert pales toward the water, so that the dunes have a beach too.
        var inland = Math.Clamp((_map.Land[point] - 0.5f + IslandMap.Wobble(point / 2)) / 3.5f, 0, 1);
        var desert = _map.DesertAt(point) * inland;
        var paint = new Vector3(_map.GrassAt(point), _map.TrailAt(point), desert);
        return new MeshVertex(point.AtHeight(), Vector3.UnitY, Color.Lerp(_beachSand, _desertSand, desert), Paint: paint);
    }

    private MeshVertex WaterAt(Vector2 point) =>
        new(point.AtHeight(WATER_HEIGHT), Vector3.UnitY, Color.White, Paint: new Vector3(-_map.Land[point], 0, 0));

    private bool IsOpenSea(Vector2[] tile) => tile.All(corner => _map.Land[corner] <= -DistanceField.REACH);

    /// <summary>The four corners of each square that fits into the area, from the least to the greatest and round.</summary>
    private static IEnumerable<Vector2[]> Squares(MapGrid area, int side)
    {
        for (var z = area.Min.Y; z + side <= area.Max.Y; z += side)
        {
            for (var x = area.Min.X; x + side <= area.Max.X; x += side)
                yield return [new(x, z), new(x, z + side), new(x + side, z + side), new(x + side, z)];
        }
    }

    private static Mesh Sheet(IEnumerable<Vector2[]> squares, Func<Vector2, MeshVertex> vertexAt)
    {
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        var known = new Dictionary<Vector2, int>();
        foreach (var corners in squares)
        {
            foreach (var corner in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
            {
                if (known.TryAdd(corners[corner], vertices.Count))
                    vertices.Add(vertexAt(corners[corner]));
                indices.Add(known[corners[corner]]);
            }
        }

        return new Mesh([.. vertices], [.. indices]);
    }
}
