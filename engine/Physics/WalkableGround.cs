namespace Kelvadan.Engine.Physics;

/// <summary>The level's dry land: it bounds characters and bodies, and walkers find their paths on it.</summary>
public sealed class WalkableGround : Component
{
    // How far to either side of an edge it is tested for land.
    private const float PROBE_DISTANCE = 0.005f;

    private Edge[] _shore = [];

    /// <summary>Closed outlines of world (x, z) corners, in either winding; they may overlap.</summary>
    [Authored] public Vector2[][] Outlines { get; init; } = [];

    /// <summary>Closed outlines cut out of the land, such as ponds.</summary>
    [Authored] public Vector2[][] Holes { get; init; } = [];

    /// <summary>The shore and the grid of these outlines and holes, worked out ahead; the ground works them out if left out.</summary>
    public LandPlan? Plan { get; init; }

    /// <summary>The edges that have land on one side only.</summary>
    internal ReadOnlySpan<Edge> Shore => _shore;

    public bool Contains(Vector2 point) => IsInAny(Outlines, point) && !IsInAny(Holes, point);

    /// <summary>Moves a circle's centre onto the land and its radius away from the nearest shore.</summary>
    internal Vector2 Confine(Vector2 point, float radius)
    {
        if (_shore.Length == 0)
            return point;

        var nearest = point;
        var inland = Vector2.Zero;
        var best = float.MaxValue;
        foreach (ref readonly var edge in Shore)
        {
            var candidate = edge.NearestTo(point);
            var squared = Vector2.DistanceSquared(candidate, point);
            if (squared < best)
                (best, nearest, inland) = (squared, candidate, edge.Inland);
        }

        var distance = MathF.Sqrt(best);
        if (distance < 1e-4f)
            return nearest + inland * radius;
        if (!Contains(point))
            return nearest + (nearest - point) * (radius / distance);
        return distance >= radius ? point : nearest + (point - nearest) * (radius / distance);
    }

    protected override void OnEnabled()
    {
        NavigationGrid? grid = null;
        if (Plan?.TryTake(this, out _shore, out grid) != true)
            _shore = TraceShore();
        Runtime.Current.Physics.Ground = this;
        Runtime.Current.Navigation.SetGround(this, grid);
    }

    protected override void OnDisabled()
    {
        if (Runtime.Current.Physics.Ground != this)
            return;
        Runtime.Current.Physics.Ground = null;
        Runtime.Current.Navigation.SetGround(null);
    }

    // The shore's tracing asks this for every piece, before the tiers have had a chance to optimise it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static bool IsInAny(Vector2[][] outlines, Vector2 point)
    {
        foreach (var corners in outlines)
        {
            var isInside = false;
            for (int i = 0, last = corners.Length - 1; i < corners.Length; last = i++)
            {
                if (new Edge(corners[last], corners[i]).CrossesRow(point.Y, out var x) && x > point.X)
                    isInside = !isInside;
            }

            if (isInside)
                return true;
        }

        return false;
    }

    // Cuts every edge where others cross it and keeps the pieces that part land from water. It runs once, while the level
    // loads, and would run unoptimised then.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    internal Edge[] TraceShore()
    {
        var edges = Outlines.Concat(Holes)
            .SelectMany(corners => corners.Select((corner, i) => new Edge(corner, corners[(i + 1) % corners.Length])))
            .ToArray();
        var shore = new List<Edge>();
        var cuts = new List<float>();

        // An edge can only be cut by one whose box meets its own; the other edge counts a little beyond its ends.
        var boxes = new (Vector2 Low, Vector2 High, Vector2 Reach)[edges.Length];
        for (var i = 0; i < edges.Length; i++)
        {
            var (from, to) = (edges[i].From, edges[i].To);
            var margin = new Vector2((Vector2.Distance(from, to) * 2e-4f) + 1e-4f);
            boxes[i] = (Vector2.Min(from, to), Vector2.Max(from, to), margin);
        }

        for (var e = 0; e < edges.Length; e++)
        {
            var edge = edges[e];
            var (low, high, _) = boxes[e];
            cuts.Clear();
            cuts.Add(0);
            cuts.Add(1);
            for (var o = 0; o < edges.Length; o++)
            {
                var (otherLow, otherHigh, reach) = boxes[o];
                var (lowest, highest) = (otherLow - reach, otherHigh + reach);
                if (low.X > highest.X || lowest.X > high.X || low.Y > highest.Y || lowest.Y > high.Y)
                    continue;
                if (edge.CutBy(edges[o]) is { } cut)
                    cuts.Add(cut);
            }

            cuts.Sort();
            for (var i = 1; i < cuts.Count; i++)
            {
                Vector2 from = Vector2.Lerp(edge.From, edge.To, cuts[i - 1]), to = Vector2.Lerp(edge.From, edge.To, cuts[i]);
                if (Vector2.Distance(from, to) < 1e-3f)
                    continue;

                var piece = new Edge(from, to);
                var middle = (from + to) / 2;
                var isLandInland = Contains(middle + piece.Inland * PROBE_DISTANCE);
                if (isLandInland != Contains(middle - piece.Inland * PROBE_DISTANCE))
                    shore.Add(isLandInland ? piece : new Edge(to, from));
            }
        }

        return [.. shore];
    }
}

/// <summary>A stretch of an outline. On the shore it runs so that the land lies toward <see cref="Inland"/>.</summary>
internal readonly record struct Edge(Vector2 From, Vector2 To)
{
    public Vector2 Inland => Vector2.Normalize(To - From).Perpendicular();

    public Vector2 NearestTo(Vector2 point)
    {
        var along = To - From;
        return From + along * Math.Clamp(Vector2.Dot(point - From, along) / along.LengthSquared(), 0, 1);
    }

    public bool CrossesRow(float z, out float x)
    {
        var crosses = From.Y > z != To.Y > z;
        x = crosses ? From.X + (z - From.Y) / (To.Y - From.Y) * (To.X - From.X) : 0;
        return crosses;
    }

    /// <summary>The share of this edge's length at which the other one meets it, if it does.</summary>
    public float? CutBy(Edge other)
    {
        Vector2 across = (To - From).Perpendicular(), otherAcross = (other.To - other.From).Perpendicular();
        var own = Vector2.Dot(other.From - From, otherAcross) / Vector2.Dot(To - From, otherAcross);
        var theirs = Vector2.Dot(From - other.From, across) / Vector2.Dot(other.To - other.From, across);
        return own is > 0 and < 1 && theirs is >= -1e-4f and <= 1 + 1e-4f ? own : null;
    }
}
