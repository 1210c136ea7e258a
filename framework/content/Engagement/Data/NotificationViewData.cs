namespace Kelvadan.Engagement;

/// <summary>The reminders that the game can choose from.</summary>
public sealed class NotificationViewData : Asset
{
    public const string ASSET_NAME = "NotificationViewData";
    public const string ASSET_PATH = "Assets/AssetData/NotificationViewData.asset";

    [Authored] private NotificationDataViewItem[] _notificationDataViewItem = [];

    public NotificationDataViewItem[] NotificationDataViewItem => _notificationDataViewItem;
    public int DataCount => _notificationDataViewItem.Length;
}

/// <summary>The term keys of one reminder's title and text.</summary>
public struct NotificationDataViewItem
{
    [Authored] private string _notificationTitle;
    [Authored] private string _notificationContext;

    public readonly string NotificationTitle => _notificationTitle;
    public readonly string NotificationContext => _notificationContext;
}
