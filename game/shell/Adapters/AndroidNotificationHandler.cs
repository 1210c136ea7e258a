/*
 * Passes scheduling calls to the device's notification service, translating ids between text and
 * integers. The constructor registers the default channel, so that is done before anything is
 * scheduled through this object. An id returned by AddNotification can be given back later to
 * replace or cancel that notification.
 */
using System.Globalization;

namespace Tovrenna.Managements;

/// <summary>Hands notifications to the device, whose ids are integers: a call with any other id does nothing.</summary>
public sealed class AndroidNotificationHandler : INotificationHandler
{
    public const string DEFAULT_CHANNEL_ID = "default_channel";

    private readonly ILocalNotifications _notifications = Runtime.Current.Platform.Device.Notifications;

    public AndroidNotificationHandler() =>
        _notifications.RegisterChannel(new NotificationChannel(DEFAULT_CHANNEL_ID, "Default Channel",
            "Generic notifications", Importance: 3));

    public Task Setup() => Task.CompletedTask;

    public string AddNotification(NotificationData data) =>
        _notifications.Schedule(ToLocal(data)).ToString(CultureInfo.InvariantCulture);

    public void AddNotification(string id, NotificationData data) =>
        WithNumber(id, number => _notifications.Schedule(number, ToLocal(data)));

    public void UpdateNotification(string id, NotificationData data) =>
        WithNumber(id, number => _notifications.Replace(number, ToLocal(data)));

    public void RemoveNotification(string id) => WithNumber(id, _notifications.Cancel);

    public void RemoveAllNotification() => _notifications.CancelAll();

    private static void WithNumber(string id, Action<int> use)
    {
        // "42" becomes 42; null, letters or a number beyond the int range fail to parse, and the
        // action is skipped without an error.
        if (int.TryParse(id, CultureInfo.InvariantCulture, out var number))
            use(number);
    }

    /// <summary>
    /// A null or empty channel falls back to the one registered in the constructor.
    /// </summary>
    private static LocalNotification ToLocal(NotificationData data) => new(
        data.Title, data.Context, data.ShowTime, data.RepeatInterval,
        string.IsNullOrEmpty(data.ChannelId) ? DEFAULT_CHANNEL_ID : data.ChannelId);
}
