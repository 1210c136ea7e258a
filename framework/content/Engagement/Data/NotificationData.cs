namespace Kelvadan.Engagement;

/// <summary>A local notification. <paramref name="Context"/> is its body; without an interval it is shown once.</summary>
public readonly record struct NotificationData(
    DateTime ShowTime,
    string Title,
    string Context,
    string ChannelId,
    string? SmallIcon,
    string? BigIcon,
    TimeSpan? RepeatInterval = null);
