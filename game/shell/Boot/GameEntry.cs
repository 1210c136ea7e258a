using System.Runtime.CompilerServices;

namespace Tovrenna.Managements;

/// <summary>What any host needs in order to run the game.</summary>
public static class GameEntry
{
    public const string TITLE = "Tovrenna";
    private const string BOOT_SCENE = "Boot";

    private static readonly ConditionalWeakTable<Runtime, Task<bool>> Checks = new();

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
    /// Loads the boot scene, whose splash makes the first picture, and checks the content beside the frames after it. The host
    /// then runs frames, and watches <see cref="PlatformServices.StartFailure"/>. Nothing is built from the content before
    /// it has been found to hold together: a mistake in it is logged, each on its own, and nothing starts.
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
            var check = checksContent ? ContentCheck.Begin(runtime.Assets) : null;
            var holds = new TaskCompletionSource<bool>();
            if (check is not null)
                Checks.AddOrUpdate(runtime, holds.Task);
            try
            {
                runtime.Scenes.Load(BOOT_SCENE);
            }
            catch (AssetException) when (check is not null)
            {
                // The boot scene may be only one of many mistakes, and the check tells each of them where it is.
                check.Advance(TimeSpan.MaxValue);
                if (!Refuses(runtime, check.Mistakes))
                    throw;
                return;
            }

            // Not before the first picture has been drawn. The frames read the layers from the assets in every physics step
            // while the check runs beside them; they are read once here, before, so that only the check makes assets then.
            _ = runtime.Scenes.Layers;
            if (check is not null)
                runtime.Work.Post(() => runtime.Work.Post(() => Check(runtime, check, holds)));
        }
        catch (AssetException exception)
        {
            Log.Exception(exception);
            runtime.Platform.ReportStartFailure(exception.Message);
        }
    }

    /// <summary>Whether the content that the runtime was started on holds together; known once the check is done.</summary>
    public static Task<bool> ContentHolds(Runtime runtime) => Checks.TryGetValue(runtime, out var holds) ? holds : Task.FromResult(true);

    // On a worker, so that loading the larger assets holds up no frame of the splash: until the check is done nothing else
    // of the game touches the assets, since nothing is built from them before. The answer comes back to the main thread.
    private static async void Check(Runtime runtime, ContentCheck check, TaskCompletionSource<bool> holds)
    {
        try
        {
            await runtime.Work.Run(() => check.Advance(TimeSpan.MaxValue));
            if (runtime.HasQuit)
                return;
            holds.SetResult(!Refuses(runtime, check.Mistakes));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            runtime.Platform.ReportStartFailure(exception.Message);
            holds.SetResult(false);
        }
    }

    /// <summary>Logs each mistake and reports the start as failed; false when there are none.</summary>
    private static bool Refuses(Runtime runtime, IReadOnlyList<AssetException> mistakes)
    {
        foreach (var mistake in mistakes)
            Log.Error(mistake.Message);
        if (mistakes.Count == 0)
            return false;
        var more = mistakes.Count > 1 ? $" (and {mistakes.Count - 1} more mistakes in the log)" : "";
        runtime.Platform.ReportStartFailure(mistakes[0].Message + more);
        return true;
    }
}
