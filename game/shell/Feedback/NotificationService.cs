/*
 * Schedules two reminders when the game loses focus or quits, and clears them when focus returns.
 * Initialization loads the authored entries and the translator before it subscribes, since the
 * handlers use both. PrepareReminders then does the work for both events, with _setTime keeping it
 * to one run a frame. Without an engagement the events are still handled, but nothing is
 * scheduled.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="INotificationService"/>
public sealed class NotificationService(IEngagement? engagement) : INotificationService
{
    public const int MORNING_HOUR = 9;
    public const int EVENING_HOUR = 23;
    public const string DEFAULT_CHANNEL_ID = AndroidNotificationHandler.DEFAULT_CHANNEL_ID;
    private const string NotificationViewData = "NotificationViewData";

    private ILocalize _localizeSystem = null!;
    private NotificationViewData? _notificationViewData;
    /// <summary>
    /// The frame in which reminders were last prepared, set back to 0 when focus returns.
    /// </summary>
    private int _setTime;

    public void Initialization(IEvent eventBus, IVariableDatabase variables, ILocalize localize)
    {
        _notificationViewData = variables.GetDataObject<NotificationViewData>(NotificationViewData);
        engagement?.ClearAllNotifications();
        _localizeSystem = localize;
        eventBus.ListenToEvent<bool>(EEventType.OnApplicationStateChange, OnFocusChanged);
        eventBus.ListenToEvent(EEventType.OnApplicationQuit, PrepareReminders);
        Runtime.Current.Platform.Device.Notifications.RequestPermission();
    }

    public void ScheduleInHours(NotificationDataViewItem entry, int hours) => ScheduleInMinutes(entry, hours * 60);

    /// <summary>
    /// The texts are translated now, in the language of this moment, and a missing translation
    /// becomes empty text. Without an engagement the arguments are not even evaluated.
    /// </summary>
    public void ScheduleInMinutes(NotificationDataViewItem entry, int minutes) => engagement?.SendNotification(new NotificationData(
        Runtime.Current.Platform.WallClock.GetLocalNow().LocalDateTime.AddMinutes(minutes),
        _localizeSystem.GetTermTranslation(entry.NotificationTitle) ?? "",
        _localizeSystem.GetTermTranslation(entry.NotificationContext) ?? "",
        ChannelId: "", SmallIcon: null, BigIcon: null));

    /// <summary>Moves a time at night forward, by whole hours, to the morning.</summary>
    public DateTime IntoWakingHours(DateTime fireTime)
    {
        var local = fireTime.ToLocalTime();
        // Hours 10 to 22 are left alone. 9 falls through, but its distance to nine o'clock is
        // under an hour and is cut to zero.
        if (local.Hour is > MORNING_HOUR and < EVENING_HOUR)
            return fireTime;
        // Only hour 23 belongs to the next day's morning; hours 0 to 9 use the same day's.
        var morning = local.Date.AddDays(local.Hour == EVENING_HOUR ? 1 : 0).AddHours(MORNING_HOUR);
        // Cutting to whole hours keeps the minutes: 03:20 is 5 h 40 min before nine, so it moves
        // by 5 hours to 08:20.
        return fireTime.AddHours((int)(morning - local).TotalHours);
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            PrepareReminders();
            return;
        }

        // No frame runs without focus, so the player can come back and leave again under the same frame number.
        _setTime = 0;
        engagement?.ClearAllNotifications();
    }

    private void PrepareReminders()
    {
        // Losing focus and quitting often come together.
        if (_setTime == Time.Frame)
            return;
        _setTime = Time.Frame;

        // Clearing first keeps reminders from an earlier run from piling up.
        engagement?.ClearAllNotifications();
        if (_notificationViewData?.NotificationDataViewItem is not { Length: >= 2 } entries)
            return;

        var first = Rng.Range(0, entries.Length);
        ScheduleInHours(entries[first], 24);
        // The second entry always differs from the first, which is why two are required: first = 3
        // gives entries 3 and 0, first = 0 gives 0 and 1.
        ScheduleInHours(entries[first == 0 ? 1 : 0], 48);
    }
}
