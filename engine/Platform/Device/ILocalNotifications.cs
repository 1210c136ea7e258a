namespace Kelvadan.Engine.Platform;

/// <param name="Importance">From 0, never shown, to 4, which interrupts; 3 is the system's default.</param>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

public sealed record LocalNotification(string Title, string Text, DateTime FireTime, TimeSpan? RepeatInterval, string ChannelId);

/// <summary>Notifications that the system shows later, while the application is not running.</summary>
public interface ILocalNotifications
{
    void RequestPermission();
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules it under a new id, and returns that.</summary>
    int Schedule(LocalNotification notification);

    void Schedule(int id, LocalNotification notification);

    /// <summary>Does nothing for an id that is not scheduled.</summary>
    void Replace(int id, LocalNotification notification);

    void Cancel(int id);
    void CancelAll();
}
