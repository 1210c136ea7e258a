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

        // The sheets take longer than a frame to lay out, and the scene is still covered while they are made. They are
        // begun in the next frame: the one in which the level wakes and is set up is the longest of the start, and what
        // the sheets make on their worker meanwhile brought a collection into it.
        Kelvadan.Engine.Timing.Work.Post(() =>
        {
            if (!IsDestroyed)
                Place(Sheets = Kelvadan.Engine.Timing.Work.Run(MakeSheets));
        });
    }

    /// <summary>The sheets being made, once they are begun.</summary>
    internal Task<(Mesh Ground, Mesh Water)>? Sheets { get; private set; }

    private async void Place(Task<(Mesh Ground, Mesh Water)> sheets)
    {
        var (ground, water) = await sheets;
        if (IsDestroyed)
            return;
        _ground.Mesh = ground;
        _water.Mesh = water;
    }

    // Made on a worker while the level comes in. What it allocates brings on collections, which stop the main thread
    // too; so it allocates little beyond the sheets themselves.
    internal (Mesh Ground, Mesh Water) MakeSheets()
    {
        var land = new List<Square>();
        foreach (var square in Squares(_map.Grid, 1))
        {
            if (HasCorner(square, -OVERLAP, above: true))
                land.Add(square);
        }

        var sea = new List<Square>();
        var open = new MapGrid(_map.Grid.Min - new Vector2(HORIZON), _map.Grid.Max + new Vector2(HORIZON));
        foreach (var tile in Squares(open, TILE))
        {
            if (IsOpenSea(tile))
                AddIfWet(sea, tile);
            else
            {
                foreach (var square in Squares(new MapGrid(tile[0], tile[2]), 1))
                    AddIfWet(sea, square);
            }
        }

        return (Sheet(land, _map.Grid, GroundAt), Sheet(sea, open, WaterAt));
    }

    private void AddIfWet(List<Square> squares, Square square)
    {
        if (HasCorner(square, OVERLAP, above: false))
            squares.Add(square);
    }

    // Whether any corner of the square lies above (or below) the level, in height of land over the water's edge.
    private bool HasCorner(Square square, float level, bool above)
    {
        for (var corner = 0; corner < Square.CORNERS; corner++)
        {
            var height = _map.Land[square[corner]];
            if (above ? height > level : height < level)
                return true;
        }

        return false;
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

    private bool IsOpenSea(Square tile) => !HasCorner(tile, -DistanceField.REACH, above: true);

    /// <summary>Each square that fits into the area, from the least to the greatest.</summary>
    private static IEnumerable<Square> Squares(MapGrid area, int side)
    {
        for (var z = area.Min.Y; z + side <= area.Max.Y; z += side)
        {
            for (var x = area.Min.X; x + side <= area.Max.X; x += side)
                yield return new Square(x, z, side);
        }
    }

    /// <summary>One vertex at each corner that the squares share, in the order that the squares first reach them.</summary>
    /// <param name="area">Where every corner lies: it gives each point of its grid a place of its own.</param>
    private static Mesh Sheet(List<Square> squares, MapGrid area, Func<Vector2, MeshVertex> vertexAt)
    {
        // One more than the vertex at each point of the grid, or none yet.
        var numbered = new int[area.Count];
        var points = new List<Vector2>(squares.Count);
        var indices = new int[squares.Count * 6];
        var next = 0;
        foreach (var square in squares)
        {
            foreach (var corner in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
            {
                var point = square[corner];
                ref var number = ref numbered[area.IndexOf(point)];
                if (number == 0)
                {
                    points.Add(point);
                    number = points.Count;
                }

                indices[next++] = number - 1;
            }
        }

        var vertices = new MeshVertex[points.Count];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = vertexAt(points[i]);
        return new Mesh(vertices, indices);
    }

    /// <summary>A square of the ground, with its corners from the least and round.</summary>
    private readonly record struct Square(float X, float Z, int Side)
    {
        public const int CORNERS = 4;

        public Vector2 this[int corner] => corner switch
        {
            0 => new(X, Z),
            1 => new(X, Z + Side),
            2 => new(X + Side, Z + Side),
            _ => new(X + Side, Z),
        };
    }
}
