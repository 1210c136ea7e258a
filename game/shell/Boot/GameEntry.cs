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

    /// <summary>Loads the boot scene. The host then runs frames, and watches <see cref="PlatformServices.StartFailure"/>.</summary>
    public static void Start(Runtime runtime)
    {
        try
        {
            runtime.Scenes.Load(BOOT_SCENE);
        }
        catch (AssetException exception)
        {
            Log.Exception(exception);
            runtime.Platform.ReportStartFailure(exception.Message);
        }
    }
}
