namespace Tovrenna.UI;

/// <summary>The HUD, which stays open under every popup: counters, the backpack strip and the mission panel.</summary>
public sealed class MainMenuScreen : BaseScreenItem
{
    public const string SCREEN_NAME = "MainMenuScreen";

    [Authored] private HeaderPanel _headerPanel = null!;

    public override string ScreenName => SCREEN_NAME;

    public override bool HasBlackScreen => false;

    // Nothing would open it again, and it is not always the bottom screen: the drag hint can lie under it.
    public override bool CanCloseByBack => false;

    private IGameTaskService GameTaskService { get; set; } = null!;
    private ICurrencyService CurrencyService { get; set; } = null!;
    private IEvent Event { get; set; } = null!;
    private IPool Pool { get; set; } = null!;
    private IBackpackService BackpackService { get; set; } = null!;
    private ISurvivorService SurvivorService { get; set; } = null!;
    private IBuildingService BuildingService { get; set; } = null!;

    public override void OnInitialized()
    {
        base.OnInitialized();
        _headerPanel.OnInitialized(CurrencyService, Event, Pool, BackpackService, GameTaskService, SurvivorService, BuildingService);
    }

    public override void OnShow(Action? onClose, bool showAnimation)
    {
        base.OnShow(onClose, showAnimation);
        _headerPanel.OnShow();
    }

    public void OpenScene(string sceneName)
    {
        // The level in play is closed first, so it stays unless the new one can be had.
        if (!IsLevel(sceneName))
            return;

        var levels = ServiceProvider.Require<ILevelService>();
        levels.CloseCurrentLevel();
        levels.LoadLevel(sceneName, 0, false);
    }

    private static bool IsLevel(string sceneName)
    {
        try
        {
            if (Runtime.Current.Assets.Find<SceneAsset>(sceneName) is not null)
                return true;
            Log.Error($"There is no level named '{sceneName}'");
        }
        catch (AssetException error)
        {
            Log.Error($"The level '{sceneName}' cannot be opened: {error.Message}");
        }

        return false;
    }
}
