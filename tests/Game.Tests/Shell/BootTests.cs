/*
 * Drives the game through GameRig from launch into play and checks what a good start leaves behind
 * and what a failed one reports. The tests boot an island or a fixture whose assets can be
 * overridden by name and YAML text, step frames, then read services, scene objects and logged
 * errors. Errors that a test provokes are collected by ExpectErrors around the failing steps. The
 * level tests keep the running game and show that loading goes on in order, also after a load that
 * failed.
 */
namespace Tovrenna.Tests.Shell;

public sealed class BootTests
{
    /// <summary>
    /// A row holds the asset to replace, its broken text and a fragment that the log must contain.
    /// The first key has 9 characters where 24 are asked for. The second row's storageIv has 16
    /// characters, but the last is not ASCII, so a check of its length alone would let it through.
    /// </summary>
    public static TheoryData<string, string, string> BrokenAssets => new()
    {
        { "settings", "{ class: GameSettings, storageKey: too-short, storageIv: '0123456789abcdef' }", "24 ASCII characters for 'storageKey'" },
        { "settings", "{ class: GameSettings, storageKey: '0123456789abcdef01234567', storageIv: 0123456789abcdeé }", "'storageIv'" },
        { "Boot", "objects: [{ template: Nothing }]", "Boot.yaml:1" },
        { "PoolConfig", "{ class: PoolManagerConfig, objectPoolData: [{ template: WoodToken }, { template: WoodToken }] }", "Wood" },
        { "AudioConfig", "class: [", "AudioConfig" },
        { "UIMainConfig", "{ class: DataCollection }", "UIMainConfig" },
        { "ResourceData", "{ class: ResourceData }", "ResourceData lists no" },
        { "Level0", "objects: [{ name: Rock }]", "carries a level" },
        { "Level0", "objects: [{ components: { LevelChunk: { colour: red } } }]", "Level0.yaml:1" },
    };

    [Fact]
    public void The_game_goes_from_its_splash_to_the_island_without_an_error()
    {
        using var game = GameRig.OnIsland();
        game.Run(3);

        Assert.Empty(game.Host.Warnings);
        Assert.Empty(game.FindAll<SplashScreen>());
        Assert.Empty(game.FindAll<Startup>());
        Assert.True(game.Get<IPlayerService>().IsPlayerAlive);
        Assert.True(game.Runtime.Platform is { RunsInBackground: false, TargetFrameRate: 60, KeepsScreenAwake: true });
    }

    [Fact]
    public void Every_service_is_registered_and_has_all_its_collaborators()
    {
        using var game = GameRig.OnFixture();
        // The contracts are found by reflection, so a new interface whose name ends in Service is
        // covered without a change here.
        var contracts = typeof(Startup).Assembly.GetTypes()
            .Where(type => type.IsInterface && type.Name.EndsWith("Service", StringComparison.Ordinal) && type.Name != "ITimeService");

        Assert.All(contracts, contract =>
        {
            var service = game.Services.GetService(contract);
            Assert.NotNull(service);
            // Single throws unless the implementation has exactly one public constructor. Its
            // parameter types are then resolved from the same provider, which catches a
            // collaborator that was never registered.
            Assert.All(service.GetType().GetConstructors().Single().GetParameters(),
                parameter => Assert.NotNull(game.Services.GetService(parameter.ParameterType)));
        });
        Assert.Same(game.Get<IStorageConfig>(), game.Get<IAnalyticConfig>());
        Assert.Same(game.Get<IUpdateTask>(), game.Get<ITimerTask>());
        // Two requests must give two objects, so that users of a state machine or a manipulator do
        // not share its state.
        Assert.NotSame(game.Get<IStateMachine>(), game.Get<IStateMachine>());
        Assert.NotSame(game.Get<IResourceManipulator>(), game.Get<IResourceManipulator>());
    }

    [Theory]
    [MemberData(nameof(BrokenAssets))]
    public void A_start_that_cannot_succeed_is_logged_and_reported_to_the_host(string asset, string yaml, string logged)
    {
        using var game = new GameRig(Fixture.With((asset, yaml)));

        var errors = game.ExpectErrors(() =>
        {
            game.Launch();
            // Waits for the failure to reach the host, which is separate from the log; a start
            // that only logged would leave StartFailure null.
            game.RunUntil(() => game.Runtime.Platform.StartFailure is not null, seconds: 5);
            game.Quit();
        });

        Assert.Contains(errors, error => error.Contains(logged));
        if (asset == "settings")
        {
            // Unusable keys must stop the start before it makes any folder for data, and the log
            // must not repeat the rejected key.
            Assert.Empty(Directory.GetDirectories(game.DataFolder));
            Assert.DoesNotContain(errors, error => error.Contains("too-short"));
        }
    }

    [Fact]
    public void Quitting_at_any_moment_of_the_start_loses_nothing()
    {
        using var game = GameRig.OnFixture();
        game.Get<ICurrencyService>().AddCoin(9);
        game.Quit();

        // Six starts are cut off after 0, 3, 6, 9, 12 and 15 frames. Losing focus and quitting are
        // moments at which the game may save, so a half-started game must not write empty models
        // over the 9 coins.
        for (var frames = 0; frames < 16; frames += 3)
        {
            game.Launch();
            game.Step(frames);
            game.Runtime.SetFocus(false);
            game.Quit();
        }

        Assert.Equal(9, game.Boot().Get<ICurrencyService>().CoinCount);
    }

    [Theory]
    [InlineData("the HUD opens a level that is not there", "There is no level named 'Nowhere'")]
    [InlineData("a level without its chunk is loaded", "carries a level")]
    public void A_level_that_does_not_load_after_the_start_is_logged_and_play_goes_on(string how, string logged)
    {
        using var game = GameRig.OnFixture(("Rocks", "objects: [{ name: Rock }]"));

        var errors = game.ExpectErrors(() =>
        {
            // The branch is picked by the opening words of the case's text, so rewording the first
            // case means changing this check too.
            if (how.StartsWith("the HUD", StringComparison.Ordinal))
                game.Get<IScreenStack>().FindScreenInStack<MainMenuScreen>(MainMenuScreen.SCREEN_NAME)!.OpenScene("Nowhere");
            else
                game.Get<ILevelService>().LoadLevel("Rocks", 0, false);
            game.Step(5);
        });

        Assert.Contains(errors, error => error.Contains(logged));
        // StartFailure is for the start alone; a level that fails later must leave it null.
        Assert.Null(game.Runtime.Platform.StartFailure);
        Assert.Equal("Level0", Assert.Single(game.FindAll<LevelChunk>()).LevelName);
        game.Run(1);
    }

    [Fact]
    public void Levels_load_one_after_the_other_and_a_closed_one_can_be_loaded_again()
    {
        using var game = GameRig.OnFixture(("Cave", "objects: [{ name: Bats }, { components: { LevelChunk: { levelName: Cave } } }]"));
        var levels = game.Get<ILevelService>();
        var heard = new List<string>();
        game.Events.ListenToEvent(EEventType.OnStartLoadingLevel, (string name) => heard.Add("start " + name));
        game.Events.ListenToEvent(EEventType.OnLevelLoaded, (ILevel level) => heard.Add("loaded " + level.LevelName));
        game.Events.ListenToEvent(EEventType.OnCloseLevel, () => heard.Add("close"));

        // The same level is asked for twice in one call. The expected list shows that the second
        // start is heard only after the first load has ended.
        levels.LoadLevels(["Cave", "Cave"]);
        game.Step(5);
        levels.LoadLevel("Cave", 0, false);
        Assert.Equal(["start Cave", "loaded Cave", "start Cave", "loaded Cave"], heard);
        Assert.Equal(2, game.FindAll<LevelChunk>().Count);

        // Emptied so that the last comparison begins with the close and holds nothing of the loads
        // above.
        heard.Clear();
        levels.CloseCurrentLevel();
        game.Step(5);
        Assert.Single(game.FindAll<LevelChunk>());

        var chain = new LevelStepLoaderController(game.Events, levels);
        chain.SetupLevelQueue(["Cave", "Level0"]);
        chain.StartLoadingChain();
        game.Step(5);
        // The close comes from CloseCurrentLevel, the rest from the chain, which must hold Level0
        // back until Cave is loaded.
        Assert.Equal(["close", "start Cave", "loaded Cave", "start Level0", "loaded Level0"], heard);
    }
}
