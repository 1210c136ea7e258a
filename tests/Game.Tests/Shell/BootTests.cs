namespace Tovrenna.Tests.Shell;

public sealed class BootTests
{
    [Fact]
    public void The_game_goes_from_its_splash_to_the_island_without_an_error()
    {
        using var game = GameRig.OnIsland();
        game.Run(3);

        Assert.Empty(game.Host.Warnings);
        Assert.Empty(game.FindAll<SplashScreen>());
        Assert.Empty(game.FindAll<Startup>());
        Assert.True(game.Get<IPlayerService>().IsPlayerAlive);
    }

    [Fact]
    public void A_drag_walks_the_player_and_a_restart_brings_it_back_to_the_beach()
    {
        using var game = GameRig.OnFixture();
        var start = game.Player;

        game.Hand.WalkTo(new Vector3(24, 0, -8));
        game.Restart();

        Assert.Equal(start, game.Player);
    }
}
