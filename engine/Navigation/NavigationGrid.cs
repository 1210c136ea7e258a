namespace Kelvadan.Engine.Navigation;

/// <summary>The walkable ground as square cells, each open or blocked, with the regions that open cells form.</summary>
internal sealed class NavigationGrid
{
    public const float CELL_SIZE = 0.5f;
    public const int NO_CELL = -1;

    // How far a walker's middle keeps from obstacles and the shore.
    private const float CLEARANCE = 0.3f;

    // Fewer cells than this are a crack between obstacles, and no place to put a walker.
    private const int MIN_REGION_SIZE = 8;

    private readonly Vector2 _origin;
    private readonly int _height;

    // How many things cover each cell. The outermost cells are always sea, so every open cell has all its neighbours.
    private readonly ushort[] _covers;
    private readonly int[] _regions;
    private readonly int[] _floodQueue;
    private readonly List<int> _regionSizes = [];
    private int _regionsVersion = -1;

    public NavigationGrid(WalkableGround ground)
        : this(ground, ground.Shore)
    {
    }

    /// <summary>A grid of the ground whose shore is given, on any thread: it asks the ground only where its land lies.</summary>
    public NavigationGrid(WalkableGround ground, ReadOnlySpan<Edge> shore)
    {
        Vector2 min = shore[0].From, max = min;
        foreach (var edge in shore)
            (min, max) = (Vector2.Min(min, edge.From), Vector2.Max(max, edge.From));

        _origin = min - new Vector2(2 * CELL_SIZE);
        Width = (int)((max.X - min.X) / CELL_SIZE) + 5;
        _height = (int)((max.Y - min.Y) / CELL_SIZE) + 5;
        _covers = new ushort[Width * _height];
        _regions = new int[_covers.Length];
        _floodQueue = new int[_covers.Length];
        MarkSea(ground, shore);
    }

    public int Width { get; }

    public int CellCount => _covers.Length;

    /// <summary>Changes whenever a cell opens or closes.</summary>
    public int Version { get; private set; }

    public bool IsOpen(int cell) => _covers[cell] == 0;

    /// <summary>The cell under a point; a point beyond the grid gets the nearest cell of its rim.</summary>
    public int CellAt(Vector2 point)
    {
        var (x, z) = CoordinatesOf(point);
        return z * Width + x;
    }

    public Vector2 CenterOf(int cell) => _origin + new Vector2(cell % Width + 0.5f, cell / Width + 0.5f) * CELL_SIZE;

    /// <summary>Covers the cells under a shape with a change of 1, and uncovers them with -1.</summary>
    public void Stamp(in Shape shape, int change)
    {
        var (minX, minZ) = CoordinatesOf(shape.Min - new Vector2(CLEARANCE));
        var (maxX, maxZ) = CoordinatesOf(shape.Max + new Vector2(CLEARANCE));
        for (var z = minZ; z <= maxZ; z++)
        {
            for (var cell = z * Width + minX; cell <= z * Width + maxX; cell++)
            {
                if (shape.PushOut(CenterOf(cell), CLEARANCE) == Vector2.Zero)
                    continue;
                var wasOpen = IsOpen(cell);
                _covers[cell] = (ushort)(_covers[cell] + change);
                if (wasOpen != IsOpen(cell))
                    Version++;
            }
        }
    }

    /// <summary>Whether every cell that the straight line touches is open.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        var (x, z) = CoordinatesOf(from);
        var (endX, endZ) = CoordinatesOf(to);
        var along = Vector2.Abs(to - from) / CELL_SIZE;
        var within = (from - _origin) / CELL_SIZE - new Vector2(x, z);
        int stepX = Math.Sign(endX - x), stepZ = Math.Sign(endZ - z);

        // The shares of the line's length at which it enters the next column and the next row.
        var nextX = (stepX > 0 ? 1 - within.X : within.X) / along.X;
        var nextZ = (stepZ > 0 ? 1 - within.Y : within.Y) / along.Y;
        while (IsOpen(z * Width + x))
        {
            if (x == endX && z == endZ)
                return true;
            if (z == endZ || x != endX && nextX < nextZ)
                (x, nextX) = (x + stepX, nextX + 1 / along.X);
            else
                (z, nextZ) = (z + stepZ, nextZ + 1 / along.Y);
        }

        return false;
    }

    /// <summary>The point's own cell when that is open, else the nearest one with room to walk.</summary>
    public int NearestOpen(Vector2 point) => IsOpen(CellAt(point)) ? CellAt(point) : Nearest(point, NO_CELL);

    /// <summary>The cell nearest to the point among those that can be walked to from the given one.</summary>
    public int NearestReachable(Vector2 point, int start) => Nearest(point, start);

    private (int X, int Z) CoordinatesOf(Vector2 point)
    {
        var cell = (point - _origin) / CELL_SIZE;
        return ((int)Math.Clamp(cell.X, 0, Width - 1), (int)Math.Clamp(cell.Y, 0, _height - 1));
    }

    private int Nearest(Vector2 point, int start)
    {
        LabelRegions();
        var (middleX, middleZ) = CoordinatesOf(point);
        var nearest = NO_CELL;
        var best = float.MaxValue;
        for (var ring = 0; ring < Math.Max(Width, _height) && (ring - 0.5f) * CELL_SIZE < best; ring++)
        {
            for (var z = Math.Max(0, middleZ - ring); z <= Math.Min(_height - 1, middleZ + ring); z++)
            {
                var isWholeRow = Math.Abs(z - middleZ) == ring;
                for (var x = middleX - ring; x <= middleX + ring; x += isWholeRow ? 1 : 2 * ring)
                {
                    var cell = z * Width + x;
                    if (x < 0 || x >= Width || !IsOpen(cell))
                        continue;
                    if (start == NO_CELL ? _regionSizes[_regions[cell]] < MIN_REGION_SIZE : _regions[cell] != _regions[start])
                        continue;

                    var distance = Vector2.Distance(CenterOf(cell), point);
                    if (distance < best)
                        (best, nearest) = (distance, cell);
                }
            }
        }

        return nearest;
    }

    private void LabelRegions()
    {
        if (_regionsVersion == Version)
            return;
        _regionsVersion = Version;
        _regionSizes.Clear();
        Array.Fill(_regions, -1);
        ReadOnlySpan<int> sides = [-1, 1, -Width, Width];
        for (var seed = 0; seed < _covers.Length; seed++)
        {
            if (!IsOpen(seed) || _regions[seed] >= 0)
                continue;

            var size = 0;
            _regions[_floodQueue[size++] = seed] = _regionSizes.Count;
            for (var next = 0; next < size; next++)
            {
                foreach (var side in sides)
                {
                    var cell = _floodQueue[next] + side;
                    if (IsOpen(cell) && _regions[cell] < 0)
                        _regions[_floodQueue[size++] = cell] = _regionSizes.Count;
                }
            }

            _regionSizes.Add(size);
        }
    }

    private void MarkSea(WalkableGround ground, ReadOnlySpan<Edge> shore)
    {
        foreach (var edge in shore)
        {
            var along = edge.To - edge.From;
            Stamp(new Shape(((edge.From + edge.To) / 2).AtHeight(), Vector2.Normalize(along), new(along.Length() / 2, 0, 0), 0), 1);
        }

        // The shore now cuts each row into runs that are all land or all sea, so one test settles a run.
        var isLand = false;
        var startsRun = true;
        for (var cell = 0; cell < _covers.Length; cell++)
        {
            var isShore = !IsOpen(cell);
            if (!isShore && startsRun)
                isLand = ground.Contains(CenterOf(cell));
            if (!isShore && !isLand)
                _covers[cell] = 1;
            startsRun = isShore;
        }
    }
}
