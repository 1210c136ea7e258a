namespace Kelvadan.Engagement;

/// <summary>The stand-by for a host without notifications: hands out ids and posts nothing.</summary>
public sealed class DummyNotificationHandler : INotificationHandler
{
    public Task Setup() => Task.CompletedTask;
    public string AddNotification(NotificationData data) => Guid.NewGuid().ToString();
    public void AddNotification(string id, NotificationData data)
    {
    }

    public void UpdateNotification(string id, NotificationData data)
    {
    }

    public void RemoveNotification(string id)
    {
    }

    public void RemoveAllNotification()
    {
    }
}
