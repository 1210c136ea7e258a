namespace Tovrenna.Art.Island;

/// <summary>Turns a map into the ground, the sea around it and the land that can be walked on. It belongs at the origin.</summary>
public sealed class IslandGround : Component
{
    // The ground runs this far under the water, and the water this far up the beach as wet sand.
    private const float OVERLAP = 2;
    private const float WATER_HEIGHT = 0.02f;

    [Authored] private IslandMap _map = null!;

    // Each is given the mesh made for it.
    [Authored] private MeshRenderer _ground = null!;
    [Authored] private MeshRenderer _water = null!;

    [Authored] private Color _beachSand;
    [Authored] private Color _desertSand;

    protected override void OnCreated()
    {
        _ground.Mesh = Sheet(depth => depth > -OVERLAP, GroundAt);
        _water.Mesh = Sheet(depth => depth is < OVERLAP and > -DistanceField.REACH, WaterAt);
        SceneObject.AddComponent(new WalkableGround { Outlines = [_map.Coast], Holes = _map.Ponds });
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

    /// <summary>The squares of the grid that have a corner whose distance inland is wanted.</summary>
    private Mesh Sheet(Func<float, bool> isWanted, Func<Vector2, MeshVertex> vertexAt)
    {
        var grid = _map.Grid;
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        var known = new Dictionary<Vector2, int>();
        foreach (var origin in grid.Within(grid.Min, grid.Max - Vector2.One))
        {
            Vector2[] corners = [origin, origin + Vector2.UnitY, origin + Vector2.One, origin + Vector2.UnitX];
            if (!corners.Any(corner => isWanted(_map.Land[corner])))
                continue;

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
