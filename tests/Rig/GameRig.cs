using Tovrenna.Art;
using Tovrenna.Art.Sounds;

namespace Tovrenna.Rig;

/// <summary>The game logged an error, could not start, or did not get where it was expected to.</summary>
public sealed class RigException(string message) : Exception(message);

/// <summary>
/// The real game, with its real assets and art, run without a window on a data folder of its own.
/// Every frame fails if the game has logged an error.
/// </summary>
public sealed class GameRig : IDisposable
{
    // Shared by all runs, so that the asset files are parsed and the art is made once.
    private static readonly RuntimeOptions Game = GameEntry.Options(new KeptArt(new MeshCatalog()), new KeptArt(new SoundCatalog()));

    private readonly RuntimeOptions _options;

    // Shadows stand in for a few assets and leave the rest as they ship, so together they need not hold up as content.
    private readonly bool _checksContent;
    private readonly List<string> _errors = [];
    private HeadlessHost? _host;
    private bool _areErrorsExpected;

    /// <summary>A game that is yet to be started. Each shadow stands in for the asset of its name.</summary>
    public GameRig(IEnumerable<(string Name, string Yaml)> shadows, Func<RuntimeOptions, RuntimeOptions>? adjust = null)
    {
        var files = shadows.DistinctBy(shadow => shadow.Name).Select(shadow => (shadow.Name + ".yaml", shadow.Yaml)).ToList();
        _checksContent = files.Count == 0;
        var options = Game with { AssetFolders = [AssetFolder.InMemory(files), .. Game.AssetFolders], DataFolder = DataFolder };
        _options = adjust?.Invoke(options) ?? options;
        Hand = new Hand(this);
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("tovrenna-").FullName;
    public Hand Hand { get; }
    public double FramesPerSecond { get; set; } = 60;

    /// <summary>Called before each frame.</summary>
    public Action? FrameStarting { get; set; }

    /// <summary>Called after each frame.</summary>
    public Action? FrameEnded { get; set; }

    /// <summary>Draws every frame that is not given a drawing of its own.</summary>
    public Action? Drawing { get; set; }

    /// <summary>How many errors the game has logged that nobody expected.</summary>
    public int ErrorCount => _errors.Count;

    public HeadlessHost Host => _host ?? throw new InvalidOperationException("The game is not running.");
    public Runtime Runtime => Host.Runtime;
    public IServiceProvider Services => MainManager.ServiceProvider ?? throw new InvalidOperationException("There are no services yet.");
    public IEvent Events => Get<IEvent>();
    public Vector3 Player => Get<IPlayerService>().PlayerPosition;

    /// <summary>The texts of the labels that are switched on.</summary>
    public IEnumerable<string> Labels => FindAll<Label>().Where(label => label.IsLive).Select(label => label.Text);

    /// <summary>The game as it ships, just past its splash.</summary>
    public static GameRig OnIsland(params IEnumerable<(string Name, string Yaml)> shadows) => new GameRig(shadows).Boot();

    /// <summary>The game just past its splash: on empty land and with no missions, unless the shadows bring their own.</summary>
    public static GameRig OnFixture(params IEnumerable<(string Name, string Yaml)> shadows) =>
        new GameRig(Fixture.With(shadows)).Boot();

    /// <summary>Loads the boot scene, and runs no frame.</summary>
    public void Launch()
    {
        _host = new HeadlessHost(_options);
        Runtime.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                _errors.Add(entry.Message);
        };
        GameEntry.Start(Runtime, _checksContent);
    }

    /// <summary>Launches the game and runs it until the splash has ended.</summary>
    public GameRig Boot()
    {
        try
        {
            Launch();
            RunUntil(() => MainManager.ServiceProvider is not null);
            var hasSplashEnded = false;
            Events.ListenToEvent(EEventType.OnSplashEnd, () => hasSplashEnded = true);
            RunUntil(() => hasSplashEnded);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Ends the run as closing the window does.</summary>
    public void Quit()
    {
        Runtime.Quit();
        Kill();
        ThrowOnErrors();
    }

    /// <summary>Quits, and boots again on the same data folder.</summary>
    public void Restart()
    {
        Quit();
        Boot();
    }

    /// <summary>Ends the run with no warning to the game, and boots again on what had been saved.</summary>
    public void Crash()
    {
        Kill();
        Boot();
    }

    public T Get<T>() where T : class => Services.Require<T>();

    /// <summary>Every component of the class or interface, those idle in a pool too.</summary>
    public List<T> FindAll<T>() where T : class => Runtime.Scenes.FindAll<T>();

    /// <summary>The first such component on an active object, or failing that on any.</summary>
    public T Find<T>(Func<T, bool>? match = null) where T : class =>
        FindAll<T>().Where(match ?? (_ => true))
            .OrderBy(found => found is Component { SceneObject.IsActiveInHierarchy: false })
            .FirstOrDefault()
        ?? throw new RigException($"There is no such {typeof(T).Name} in the game.");

    public void Step(int frames = 1, Action? draw = null)
    {
        for (var i = 0; i < frames; i++)
        {
            FrameStarting?.Invoke();
            Runtime.Frame(1 / FramesPerSecond, draw ?? Drawing);
            ThrowOnErrors();
            FrameEnded?.Invoke();
        }
    }

    public void Run(double seconds) => Step(FramesIn(seconds));

    /// <summary>Steps until the condition holds, and fails when it still does not after that many seconds.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        if (!TryRunUntil(condition, seconds))
            throw new RigException($"Not within {seconds} s: {awaited}");
    }

    public bool TryRunUntil(Func<bool> condition, double seconds)
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Returns the errors that are logged during the action, instead of failing on them.</summary>
    public string[] ExpectErrors(Action action)
    {
        ThrowOnErrors();
        _areErrorsExpected = true;
        try
        {
            action();
            return [.. _errors];
        }
        finally
        {
            _areErrorsExpected = false;
            _errors.Clear();
        }
    }

    public void Dispose()
    {
        Kill();
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    private int FramesIn(double seconds) => (int)Math.Round(seconds * FramesPerSecond);

    private void Kill()
    {
        Hand.Forget();
        _host?.Dispose();
        _host = null;
    }

    private void ThrowOnErrors()
    {
        if (_errors.Count > 0 && !_areErrorsExpected)
            throw new RigException("The game logged:\n" + string.Join('\n', _errors.Distinct()));
    }
}
