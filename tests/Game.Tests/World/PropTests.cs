/*
 * Plays small levels with one kind of prop or effect each and checks what the player would see or
 * hold afterwards. Most tests build a level with WithProps, walk the hand into the prop, let game
 * time pass and read the transforms, pickups or inventory. Movement that ends where it began is
 * caught through FrameEnded, which must be set before the walk.
 */
using static Tovrenna.Tests.World.WorldFixture;

namespace Tovrenna.Tests.World;

public sealed class PropTests
{
    [Fact]
    public void A_chest_opens_after_a_second_spills_its_contents_and_stays_open()
    {
        // With two dollar signs, doubled braces mark an interpolation, so the closing braces of
        // the data must stay apart.
        using var game = WithProps($$"""
            { template: Chest, {{AHEAD}}, components: { ChestItem: { chestData: { id: chest, chestResourcesInfo: [
              { collectableItemType: Wood, id: Wood, amount: 3 }, { collectableItemType: Stone, id: Stone, amount: 2 }] } } } }
            """);
        var heard = game.Record(EEventType.OnChestCollected);
        var (start, beside) = (game.Player, new Vector3(30, 0, -3.9f));

        // Arriving and leaving at once must not open the chest; only the later stay of five
        // seconds may.
        game.Hand.WalkTo(beside);
        game.Hand.WalkTo(start);
        Assert.False(game.Get<IChestService>().IsChestOpened("chest"));

        game.Hand.WalkTo(beside);
        game.Run(5);
        // Pickups returns a new list, so collecting items does not disturb the loop.
        foreach (var item in game.Pickups())
            game.Hand.TryWalkTo(item.Position, until: () => item.IsCollected);
        Assert.Equal(["OnChestCollected chest"], heard);

        game.Restart();
        game.Hand.WalkTo(beside);
        game.Run(3);
        // The totals still match one spill of 3 and 2 after a second visit, so the opened state
        // outlived the restart.
        Assert.Equal((3, 2, 0), (game.Held("Wood"), game.Held("Stone"), game.Pickups().Count));
        Assert.NotEqual(Quaternion.Identity, game.Find<ChestItem>().Child("Lid").Transform.LocalRotation);
    }

    [Fact]
    public void A_barrel_is_knocked_away_from_the_player()
    {
        using var game = WithProps($"{{ template: Barrel, {AHEAD} }}");

        game.Hand.WalkTo(new Vector3(30, 0, -4.8f));
        game.Run(3);

        // The barrel started at z = -5, so it must have gone between 1 and 7 units onward.
        Assert.InRange(game.Find<ObstacleItem>().Transform.Position.Z, -12, -6);
    }

    [Fact]
    public void A_returnable_obstacle_swings_out_at_its_own_height_and_comes_back()
    {
        using var game = WithProps("{ template: Tumbleweed, position: [30, 0.3, -5] }");
        var weed = game.Find<ObstacleItem>().Transform;
        var (home, path) = (weed.Position, new List<Vector3>());
        // The swing ends at home, so only a record of each frame can show its height and reach.
        game.FrameEnded = () => path.Add(weed.Position);

        game.Hand.WalkTo(new Vector3(30, 0, -9));
        game.Run(3);

        Assert.All(path, point => Assert.Equal(home.Y, point.Y, 0.001f));
        Assert.InRange(path.Max(point => Vector3.Distance(point, home)), 1, 3);
        Assert.Equal(home, weed.Position);
    }

    [Theory]
    [InlineData(30, -5)]
    [InlineData(30, 8)]
    [InlineData(24, 1.84f)]
    [InlineData(36, 1.84f)]
    [InlineData(34, -2)]
    public void A_returnable_obstacle_swings_away_from_the_player_whichever_side_it_comes_from(float x, float z)
    {
        // A culture with decimal commas would turn 1.84 into two list entries.
        using var game = WithProps(FormattableString.Invariant($"{{ template: Tumbleweed, position: [{x}, 0.3, {z}] }}"));
        var weed = game.Find<ObstacleItem>().Transform;
        var home = weed.Position;
        var (touchedFrom, furthest) = ((Vector3?)null, home);
        game.FrameEnded = () =>
        {
            if (weed.Position == home)
                return;
            // Keeps the player's position from the first frame in which the obstacle has left
            // home; later frames don't replace it.
            touchedFrom ??= game.Player;
            if (Vector3.Distance(weed.Position, home) > Vector3.Distance(furthest, home))
                furthest = weed.Position;
        };

        // The goal lies 0.3 beyond the obstacle on the player's line, so the walk has to go
        // through it.
        game.Hand.WalkTo(home + ((home - game.Player).XZ().Normalized().AtHeight() * 0.3f));
        game.Run(2);

        var away = (home - touchedFrom!.Value).XZ().Normalized();
        // The dot product of unit vectors is a cosine: above 0.9 means within about 26 degrees of
        // straight away.
        Assert.True(Vector2.Dot((furthest - home).XZ().Normalized(), away) > 0.9f, $"swung to {furthest - home}");
    }

    [Fact]
    public void Gusts_move_the_sand_and_start_over()
    {
        using var game = GameRig.OnFixture(Fixture.Level("""
            - name: Sand
              components:
                MeshRenderer: { mesh: pallet, material: Ground }
                EnvironmentController:
                  { groundRenderer: ., targetSandSpeed: [3, 4], sandMoveIntervalMinMax: [1, 2], sandMoveDuration: 1 }
            """));
        var ground = game.Find<EnvironmentController>().RequireComponent<MeshRenderer>().OwnMaterial;

        for (var gust = 0; gust < 2; gust++)
        {
            // The target (3, 4) has length 5, so 4.9 is nearly full speed. The longest interval,
            // 2, plus the duration, 1, fits into 3.1 seconds.
            game.RunUntil(() => ground.GetVector("_SurfaceNoiseScroll").Length() > 4.9f, seconds: 3.1);
            game.RunUntil(() => ground.GetVector("_SurfaceNoiseScroll") == Vector4.Zero, seconds: 0.3);
        }
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(17, 17)]
    [InlineData(80, 50)]
    public void A_coin_burst_shows_between_two_and_fifty_coins(int coins, int shown)
    {
        using var game = GameRig.OnFixture();
        var burst = (CoinParticle)game.Get<IParticleService>().CreateCoinParticle(new Vector3(270, 300, 0))!;

        burst.StartEffect(coins, 0.5f);
        game.Run(0.6);

        Assert.Equal(shown, burst.RequireComponent<ParticleEmitter>().Particles.Length);
    }
}
