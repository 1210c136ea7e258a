using Tovrenna.Art.Island;

namespace Tovrenna.Tests.Shell;

/// <summary>What the start-up and the level's set-up keep off the frames that the splash shows.</summary>
public sealed class LoadingTests
{
    [Fact]
    public void The_start_warms_the_code_of_the_game_and_of_everything_under_it()
    {
        using var game = new GameRig([]);
        game.Launch();

        Assert.All([typeof(GameEntry), typeof(IEvent), typeof(Runtime), typeof(IslandGround)],
            type => Assert.True(CodeWarmer.HasStarted(type.Assembly), type.Assembly.GetName().Name));
    }

    [Fact]
    public void The_ground_and_the_sea_are_laid_out_beside_the_level_set_up_and_lie_in_place_before_the_splash_lifts()
    {
        using var game = new GameRig([]);
        game.Launch();
        game.RunUntil(() => MainManager.ServiceProvider is not null);
        MeshRenderer[] sheets = [];
        var meshesAtLoad = new List<Mesh?>();
        var hasSplashEnded = false;
        game.Events.ListenToEvent<ILevel>(EEventType.OnLevelLoaded, _ =>
        {
            sheets = [.. game.Find<IslandGround>().SceneObject.GetComponentsInChildren<MeshRenderer>()];
            meshesAtLoad.AddRange(sheets.Select(sheet => sheet.Mesh));
        });
        game.Events.ListenToEvent(EEventType.OnSplashEnd, () => hasSplashEnded = true);
        game.RunUntil(() => hasSplashEnded);

        Assert.Equal(2, meshesAtLoad.Count);
        Assert.All(meshesAtLoad, Assert.Null);
        Assert.All(sheets, sheet => Assert.True(sheet.Mesh is { Indices.Length: > 1000 }, sheet.SceneObject.Name));
    }
}
