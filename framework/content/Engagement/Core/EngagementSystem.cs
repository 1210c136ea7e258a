/*
 * Gives game code one entry point for notifications and sharing, and passes each call to one of
 * two handlers chosen at construction. A null handler is replaced by its dummy there, so the
 * forwarding methods need no null checks. WaitForLoading runs the notification handler's setup;
 * the share handler has no such step.
 */
namespace Kelvadan.Engagement;

/// <summary>Forwards to the host's notification and share handlers, or to a stand-by for one that it lacks.</summary>
public sealed class EngagementSystem(INotificationHandler? notificationHandler, IShareContent? shareContent) : IEngagement
{
    private readonly INotificationHandler _notificationHandler = notificationHandler ?? new DummyNotificationHandler();
    private readonly IShareContent _shareContent = shareContent ?? new DummyShare();

    /// <summary>
    /// The task is not kept, so each call runs the handler's Setup again.
    /// </summary>
    public Task WaitForLoading() => _notificationHandler.Setup();

    public string SendNotification(NotificationData data) => _notificationHandler.AddNotification(data);
    public void SendNotification(string id, NotificationData data) => _notificationHandler.AddNotification(id, data);
    public void UpdateNotification(string id, NotificationData data) => _notificationHandler.UpdateNotification(id, data);
    public void ClearNotification(string id) => _notificationHandler.RemoveNotification(id);
    public void ClearAllNotifications() => _notificationHandler.RemoveAllNotification();

    public void SendSms(string context) => _shareContent.ShareSmsText(context);
    /// <summary>
    /// With DummyShare in place this is true for whatever type is asked about.
    /// </summary>
    public bool IsAppExist(ESocialNetworkType type) => _shareContent.GetAppExistence(type);

    public void SharePicture(Sprite shareTexture, ESocialNetworkType type, string shareContext) =>
        _shareContent.SharePicture(shareTexture, type, shareContext);

    public void ShareFile(string filePath, ESocialNetworkType type, string shareContext) =>
        _shareContent.ShareFile(filePath, type, shareContext);
}
