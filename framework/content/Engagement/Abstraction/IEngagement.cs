namespace Kelvadan.Engagement;

/// <summary>Local notifications, and sharing with other apps.</summary>
public interface IEngagement
{
    /// <summary>Gives the new notification's id.</summary>
    string SendNotification(NotificationData data);

    void SendNotification(string id, NotificationData data);
    void UpdateNotification(string id, NotificationData data);
    void ClearNotification(string id);
    void ClearAllNotifications();
    void SendSms(string context);
    void SharePicture(Sprite shareTexture, ESocialNetworkType type, string shareContext);
    bool IsAppExist(ESocialNetworkType type);
    void ShareFile(string filePath, ESocialNetworkType type, string shareContext);
}

/// <summary>The host's way to the device's notifications.</summary>
public interface INotificationHandler
{
    /// <summary>Completes when notifications can be posted.</summary>
    Task Setup();

    /// <summary>Gives the new notification's id.</summary>
    string AddNotification(NotificationData data);

    void AddNotification(string id, NotificationData data);
    void UpdateNotification(string id, NotificationData data);
    void RemoveNotification(string id);
    void RemoveAllNotification();
}
