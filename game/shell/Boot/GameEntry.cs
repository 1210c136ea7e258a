namespace Tovrenna.Managements;

/// <summary>What any host needs in order to run the game.</summary>
public static class GameEntry
{
    public const string TITLE = "Tovrenna";
    private const string BOOT_SCENE = "Boot";

    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), TITLE);

    /// <summary>The game's asset files and classes, together with the art's meshes, sounds and classes.</summary>
    public static RuntimeOptions Options(params IReadOnlyList<IAssetSource> art) => new()
    {
        AssetFolders = [AssetFolder.OnDisk(Path.Combine(AppContext.BaseDirectory, "assets"))],
        AssetSources = art,
        Assemblies = [typeof(IEvent).Assembly, typeof(GameEntry).Assembly, .. art.Select(source => source.GetType().Assembly)],
    };

    /// <summary>
    /// Checks the content and loads the boot scene. The host then runs frames, and watches
    /// <see cref="PlatformServices.StartFailure"/>. A mistake in the content is logged, each on its own, and nothing starts.
    /// Only content that is known to be partial, such as a test's stand-ins for a few assets, goes unchecked.
    /// </summary>
    public static void Start(Runtime runtime) => Start(runtime, checksContent: true);

    /// <inheritdoc cref="Start(Runtime)"/>
    public static void Start(Runtime runtime, bool checksContent)
    {
        // The splash, the loading of the level and the first sight of each screen would otherwise wait for the compiler.
        CodeWarmer.Start([typeof(GameEntry).Assembly, .. runtime.Options.Assemblies, typeof(Runtime).Assembly]);
        try
        {
            var mistakes = checksContent ? ContentCheck.Run(runtime.Assets) : [];
            foreach (var mistake in mistakes)
                Log.Error(mistake.Message);
            if (mistakes.Count > 0)
            {
                var more = mistakes.Count > 1 ? $" (and {mistakes.Count - 1} more mistakes in the log)" : "";
                runtime.Platform.ReportStartFailure(mistakes[0].Message + more);
                return;
            }

            runtime.Scenes.Load(BOOT_SCENE);
        }
        catch (AssetException exception)
        {
            Log.Exception(exception);
            runtime.Platform.ReportStartFailure(exception.Message);
        }
    }
}
