namespace Tovrenna.Tests.Ways;

/// <summary>Straight drags from spots all over the finished island, each world part in turn, and none ends where the player is caught.</summary>
public sealed class NookTests
{
    // Spots this far apart, and only those with something in the way within reach of a drag.
    private const float SPACING = 1.5f;
    private const float NEAR = 2f;

    // Each drag is held this long: far enough to reach the next spots and anything between.
    private const double DRAG = 0.5;

    // A player who is free gets at least this far in this long, by one straight drag or another.
    private const double NUDGE = 0.25;
    private const float FREED = 0.2f;

    // Stopped: no nearer over the drag's last frames. Touching: within this of the player's middle.
    private const int STOP_FRAMES = 5;
    private const float TOUCH = 0.45f;

    // Two solids this far apart round the player, as the cosine of the angle between them, hold it between them.
    private const float PINCH = -0.3f;

    // How far past a stopped player a gap between two solids opens out again.
    private const float BEYOND = 0.9f;

    private static readonly Vector3[] Compass =
        [.. Enumerable.Range(0, 8).Select(i => new Vector3(MathF.Sin(i * MathF.PI / 4), 0, MathF.Cos(i * MathF.PI / 4)))];

    [Fact]
    public void From_every_spot_of_every_world_part_each_straight_drag_leaves_the_player_free_to_walk_on()
    {
        using var game = GameRig.OnIsland(Fixture.Collection(VariableKey.GAME_TASK_LEVEL_01));
        game.FramesPerSecond = 50;
        game.BuildEverything(settle: 5);
        var player = game.Find<MainCharacter>().Transform;
        var navigation = game.Runtime.Navigation;
        var caught = new List<string>();

        foreach (var part in game.FindAll<PartSection>())
        {
            var spots = SpotsOf(part).Where(spot => !navigation.IsBlocked(spot, spot) && IsRoomAt(game, spot)
                && Compass.Any(way => navigation.IsBlocked(spot, spot + (way * NEAR)))).ToList();
            for (var s = 0; s < spots.Count; s++)
            {
                // Half the compass from each spot, turned at the next one, covers every heading between neighbours.
                foreach (var way in Enumerable.Range(0, 4).Select(i => Compass[((2 * i) + s) % 8]))
                {
                    player.Position = spots[s] with { Y = player.Position.Y };
                    game.Step();
                    var stopped = Hold(game, way, DRAG);
                    CloseScreens(game);
                    if (stopped && PinchedBetween(game, way) is { } pinch)
                        caught.Add($"{part.Id}: from {Round(spots[s])} toward {Round(way)} the player is pinched at {Round(game.Player)} between {pinch}");
                    else if (!CanLeave(game))
                        caught.Add($"{part.Id}: from {Round(spots[s])} toward {Round(way)} the player is caught at {Round(game.Player)}");
                }
            }
        }

        Assert.Empty(caught);
    }

    private static List<Collider> SolidsWithin(GameRig game, Vector3 point, float radius)
    {
        var layers = game.Runtime.Scenes.Layers;
        var solids = new LayerMask((1 << layers.IndexOf("Obstacle")) | (1 << layers.IndexOf("Wall")));
        var hits = new CastHit[8];
        var count = game.Runtime.Physics.SphereCast(point with { Y = 0.87f }, radius, Vector3.UnitY, hits, 0, solids);
        return [.. hits.AsSpan(0, count).ToArray().Where(hit => !hit.Collider.IsTrigger).Select(hit => hit.Collider).Distinct()];
    }

    // Nothing solid where the player is put, whether or not paths know of it.
    private static bool IsRoomAt(GameRig game, Vector3 spot) => SolidsWithin(game, spot, 0.5f).Count == 0;

    // A drag that ends in a ring may open a screen, which a player closes before walking on.
    private static void CloseScreens(GameRig game)
    {
        for (var i = 0; i < 3 && game.Get<IScreenStack>().OpenScreenCount > 1; i++)
            game.Hand.PressKey(Key.Escape);
    }

    /// <summary>True when the player had come to a stop before the drag ended.</summary>
    private static bool Hold(GameRig game, Vector3 way, double seconds)
    {
        var frames = (int)(seconds * game.FramesPerSecond);
        var before = game.Player;
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame == frames - STOP_FRAMES)
                before = game.Player;
            game.Hand.Steer(way);
            game.Step();
        }

        game.Hand.Release();
        return Vector2.Distance(before.XZ(), game.Player.XZ()) < 0.05f;
    }

    // Two solids on either side of a player who has stopped, with room again beyond them: a gap too narrow to pass, which a
    // drag runs into and sticks in. Where the two meet, what lies beyond is solid, and the player only stands in a corner.
    private static string? PinchedBetween(GameRig game, Vector3 way)
    {
        var touching = SolidsWithin(game, game.Player, TOUCH);
        if (touching.Count < 2 || SolidsWithin(game, game.Player + (way * BEYOND), 0.05f).Count > 0)
            return null;
        foreach (var a in touching)
        {
            foreach (var b in touching.Where(b => b != a))
            {
                var (toA, toB) = (a.Transform.Position.XZ() - game.Player.XZ(), b.Transform.Position.XZ() - game.Player.XZ());
                if (Vector2.Dot(Vector2.Normalize(toA), Vector2.Normalize(toB)) < PINCH)
                    return $"{a.SceneObject.Name} at {Round(a.Transform.Position)} and {b.SceneObject.Name} at {Round(b.Transform.Position)}";
            }
        }

        return null;
    }

    // Straight back first, as a player does, then every other way.
    private static bool CanLeave(GameRig game)
    {
        var stuckAt = game.Player;
        var back = Vector3.Normalize(game.Get<IPlayerService>().PlayerForward) * -1;
        return Compass.Prepend(back).Any(way =>
        {
            Hold(game, way, NUDGE);
            return Vector2.Distance(game.Player.XZ(), stuckAt.XZ()) >= FREED;
        });
    }

    private static IEnumerable<Vector3> SpotsOf(PartSection part)
    {
        var (min, max) = part.Transform.Find("Wall")?.SceneObject.GetComponent<BoxCollider>() is { } wall
            ? (wall.Transform.Position.XZ() - (wall.Size.XZ() / 2), wall.Transform.Position.XZ() + (wall.Size.XZ() / 2))
            : Around(part.Transform.Find("Props")!.Children.Select(prop => prop.Position.XZ()));
        for (var z = min.Y; z <= max.Y; z += SPACING)
        {
            for (var x = min.X; x <= max.X; x += SPACING)
                yield return new Vector3(x, 0, z);
        }
    }

    private static (Vector2 Min, Vector2 Max) Around(IEnumerable<Vector2> points) =>
        (points.Aggregate(Vector2.Min) - new Vector2(3), points.Aggregate(Vector2.Max) + new Vector2(3));

    private static Vector3 Round(Vector3 point) => new(MathF.Round(point.X, 1), 0, MathF.Round(point.Z, 1));
}
