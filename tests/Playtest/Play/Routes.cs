/*
 * Asks the game's navigation for a path, then casts a ray along each leg to see whether a wall
 * crosses it. If one does, the search starts again by way of each corner of that wall, and the
 * shortest whole detour wins. Each detour uses up one of a fixed number, which ends the recursion.
 */
namespace Tovrenna.Playtest;

/// <summary>Ways for the player: the villagers' paths, bent round the walls of cloud that stop only the player.</summary>
internal sealed class Routes(GameRig game)
{
    private const float WALL_MARGIN = 1;
    private const int MAX_DETOURS = 2;

    /// <summary>The corners to walk to, or null when no way ends within <paramref name="reach"/> of the goal.</summary>
    public List<Vector2>? Find(Vector3 goal, float reach) => Find(game.Player.XZ(), goal.XZ(), reach, MAX_DETOURS);

    private List<Vector2>? Find(Vector2 from, Vector2 goal, float reach, int detours)
    {
        var way = new List<Vector2>();
        game.Runtime.Navigation.FindPath(from.AtHeight(), goal.AtHeight(), way);
        // An empty way ends where it began, so a player already within reach gets an empty list
        // and not null.
        if (Vector2.Distance(way.LastOrDefault(from), goal) > reach)
            return null;
        if (WallAcross(from, way) is not { } wall)
            return way;
        // No corner helps when the goal lies inside the wall.
        if (detours == 0 || Covers(wall, goal))
            return null;

        // The way to the corner must be free of walls, as it gets no detours, while the rest may
        // use those left. If every corner fails, MinBy returns null.
        return CornersOf(wall)
            .Select(corner => Find(from, corner, WALL_MARGIN, 0) is [.., var end] first
                && Find(end, goal, reach, detours - 1) is { } rest
                ? first.Concat(rest).ToList()
                : null)
            .OfType<List<Vector2>>()
            .MinBy(detour => Legs(from, detour).Sum(leg => Vector2.Distance(leg.From, leg.To)));
    }

    private BoxCollider? WallAcross(Vector2 from, List<Vector2> way)
    {
        foreach (var (start, end) in Legs(from, way))
        {
            var along = (end - start).AtHeight();
            if (game.Runtime.Physics.Raycast(start.AtHeight(1), along, out var hit, along.Length(), LayerMask.Of(Layers.Wall)))
                return hit.Collider as BoxCollider;
        }

        return null;
    }

    /// <summary>
    /// From A by way of B and C this gives A to B and B to C.
    /// </summary>
    private static IEnumerable<(Vector2 From, Vector2 To)> Legs(Vector2 from, List<Vector2> way) => way.Prepend(from).Zip(way);

    private static bool Covers(BoxCollider wall, Vector2 point)
    {
        var offset = Vector3.Abs(wall.Transform.ToLocal(point.AtHeight()) - wall.Center);
        return offset.X < wall.Size.X / 2 && offset.Z < wall.Size.Z / 2;
    }

    /// <summary>
    /// The margin keeps the corners outside the box: a wall of 4 by 2 has them 3 and 2 from its
    /// centre.
    /// </summary>
    private static IEnumerable<Vector2> CornersOf(BoxCollider wall) =>
        from x in (int[])[-1, 1]
        from z in (int[])[-1, 1]
        select wall.Transform.ToWorld(wall.Center + (wall.Size / 2 + new Vector3(WALL_MARGIN)) * new Vector3(x, 0, z)).XZ();
}
