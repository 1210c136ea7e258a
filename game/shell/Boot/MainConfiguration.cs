namespace Tovrenna.Managements;

/// <summary>The game's choices for the framework's storage, resources and analytics.</summary>
public sealed class MainConfiguration : IStorageConfig, IResourceConfig, IAnalyticConfig
{
    private const string START_ANALYTIC_EVENT = "START_ANALYTIC_EVENT";

    private readonly byte[] _key;
    private readonly byte[] _iv;

    public MainConfiguration()
    {
        var settings = Runtime.Current.Assets.Load<GameSettings>(GameSettings.ASSET_NAME);
        (_key, _iv) = (settings.StorageKey, settings.StorageIv);
        AnalyticHandlers = [new GameAnalyticHandler(START_ANALYTIC_EVENT)];
    }

    public int SavingInterval => 15;
    byte[] IStorageConfig.Key => _key;
    byte[] IStorageConfig.IV => _iv;
    public string PersistStorageName => "0";
    public string StorageDataPath => Runtime.Current.Platform.DataFolder;

    public int ShiftCount => 3;
    public bool IsPreloadBundles => false;

    public IAnalyticHandler[] AnalyticHandlers { get; }

    // For the content downloader, should the game come to start it. The waits are in seconds.
    public bool IsUseDefaultDownloadContent => false;
    public Behaviour? CoroutineHandler => Manager;
    public float WaitAfterNotExsit => 6;
    public float WaitAfterNoInternet => 400;
    public float DelayWhenIsRequesting => 200;

    private MainManager? Manager { get; set; }
}
