namespace Kelvadan.Engine.Physics;

/// <summary>The solids and the shore around one mover, which is seen from above as a circle.</summary>
internal readonly struct Surroundings(List<Collider> solids, WalkableGround? ground, float radius)
{
    /// <summary>How far <see cref="NearestRoom"/> looks.</summary>
    public const float SEARCH_DISTANCE = 12;

    private const float SEARCH_STEP = 0.25f;
    private const int SEARCH_DIRECTIONS = 24;
    private const int SETTLE_PASSES = 4;

    // An overlap this shallow counts as touching.
    private const float SLACK = 0.01f;

    /// <summary>Pushes the circle out of the solids and back from the shore. False when it is wedged between them.</summary>
    public bool TrySettle(ref Vector2 point)
    {
        for (var pass = 0; pass < SETTLE_PASSES; pass++)
        {
            if (PushOnce(ref point) <= SLACK)
                return true;
        }

        return false;
    }

    /// <summary>The nearest place where the circle fits, or the point itself when there is none close by.</summary>
    public Vector2 NearestRoom(Vector2 point)
    {
        var settled = point;
        if (TrySettle(ref settled))
            return settled;

        for (var distance = SEARCH_STEP; distance <= SEARCH_DISTANCE; distance += SEARCH_STEP)
        {
            for (var i = 0; i < SEARCH_DIRECTIONS; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / SEARCH_DIRECTIONS);
                var candidate = point + new Vector2(sin, cos) * distance;
                if (PushOnce(ref candidate) <= SLACK)
                    return candidate;
            }
        }

        return point;
    }

    // Answers the longest push.
    private float PushOnce(ref Vector2 point)
    {
        var longest = 0f;
        foreach (var solid in solids)
        {
            var push = solid.Shape.PushOut(point, radius);
            point += push;
            longest = MathF.Max(longest, push.Length());
        }

        var before = point;
        point = ground?.Confine(point, radius) ?? point;
        return MathF.Max(longest, Vector2.Distance(before, point));
    }
}
