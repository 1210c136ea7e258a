namespace Kelvadan.Engine.Physics;

/// <summary>The grid cells that a rectangle on the ground touches, both ends included.</summary>
internal readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ);

/// <summary>Finds the colliders near a place. The grid wraps around, so it needs no bounds and never grows.</summary>
internal sealed class BroadPhase
{
    private const float CELL_SIZE = 4;
    private const int SIDE = 64;

    private readonly List<Collider>[] _cells = new List<Collider>[SIDE * SIDE];
    private long _query;

    public BroadPhase()
    {
        // Room for a crowded spot from the start, so that an animal wandering into one does not grow its cell mid-game.
        for (var i = 0; i < _cells.Length; i++)
            _cells[i] = new List<Collider>(8);
    }

    /// <summary>Files a collider under its present shape, or takes it out once it is off.</summary>
    public void Update(Collider collider)
    {
        CellRange? cells = collider.IsLive ? RangeOf(collider.Shape.Min, collider.Shape.Max) : null;
        if (cells == collider.Cells)
            return;

        if (collider.Cells is { } old)
        {
            for (var z = old.MinZ; z <= old.MaxZ; z++)
                for (var x = old.MinX; x <= old.MaxX; x++)
                    CellAt(x, z).Remove(collider);
        }

        if (cells is { } now)
        {
            for (var z = now.MinZ; z <= now.MaxZ; z++)
                for (var x = now.MinX; x <= now.MaxX; x++)
                    CellAt(x, z).Add(collider);
        }

        collider.Cells = cells;
    }

    /// <summary>Fills the list with every collider of the given layers that may touch the rectangle, each once.</summary>
    public void Collect(Vector2 min, Vector2 max, LayerMask layers, List<Collider> found)
    {
        found.Clear();
        _query++;
        var range = RangeOf(min, max);
        for (var z = range.MinZ; z <= range.MaxZ; z++)
        {
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                foreach (var collider in CellAt(x, z))
                {
                    if (collider.LastQuery == _query || !layers.Contains(collider.Layer))
                        continue;
                    collider.LastQuery = _query;
                    found.Add(collider);
                }
            }
        }
    }

    private static CellRange RangeOf(Vector2 min, Vector2 max)
    {
        int minX = CellOf(min.X), minZ = CellOf(min.Y);
        return new(minX, minZ, Math.Min(CellOf(max.X), minX + SIDE - 1), Math.Min(CellOf(max.Y), minZ + SIDE - 1));
    }

    private static int CellOf(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CELL_SIZE, -1e6f, 1e6f));

    private List<Collider> CellAt(int x, int z) => _cells[(z & (SIDE - 1)) * SIDE + (x & (SIDE - 1))];
}
