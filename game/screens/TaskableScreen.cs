namespace Tovrenna.UI;

/// <summary>A building's popup whose rows a mission can find by key and point at.</summary>
public abstract class TaskableScreen : BuildingScreen, ITaskableScreen
{
    public IReadOnlyDictionary<string, ITaskableScreenItem> ScreenItems => Rows;

    protected Dictionary<string, ITaskableScreenItem> Rows { get; } = [];

    public ITaskableScreenItem? GetScreenItem(string key) => Rows.GetValueOrDefault(key);

    public override void OnClose(float delay)
    {
        AnnounceClosed();
        CloseUnannounced(delay);
    }

    /// <summary>Tells the missions that the rows are keyed.</summary>
    protected void AnnounceOpened() => Event.BroadcastEvent(EEventType.OnScreenOpened, ScreenName);

    protected void AnnounceClosed() => Event.BroadcastEvent(EEventType.OnScreenClose, ScreenName);

    protected void CloseUnannounced(float delay) => base.OnClose(delay);
}
