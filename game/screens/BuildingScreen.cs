namespace Tovrenna.UI;

/// <summary>A building's popup, with rows to buy or sell from.</summary>
public abstract class BuildingScreen : PopupScreen
{
    [Authored] private Button _bgCloseButton = null!;

    /// <summary>The parent of the rows.</summary>
    [Authored] protected Transform ItemsRoot { get; private set; } = null!;

    protected override Button BackgroundButton => _bgCloseButton;
}

/// <summary>A building's popup whose rows a mission can find by key and point at.</summary>
public abstract class TaskableScreen : BuildingScreen, ITaskableScreen
{
    public IReadOnlyDictionary<string, ITaskableScreenItem> ScreenItems => Rows;

    protected Dictionary<string, ITaskableScreenItem> Rows { get; } = [];

    public ITaskableScreenItem? GetScreenItem(string key) => Rows.GetValueOrDefault(key);

    public override void OnClose(float delay)
    {
        Event.BroadcastEvent(EEventType.OnScreenClose, ScreenName);
        base.OnClose(delay);
    }

    /// <summary>Tells the missions that the rows are keyed.</summary>
    protected void AnnounceOpened() => Event.BroadcastEvent(EEventType.OnScreenOpened, ScreenName);
}
