using System.Text.Json;

namespace Kelvadan.Engine.Platform;

/// <summary>Lists, by id, the notifications that this run has scheduled. Nothing shows them.</summary>
internal sealed class ReminderFile(string path) : ILocalNotifications
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    private readonly SortedDictionary<int, LocalNotification> _scheduled = [];
    private int _lastId;

    public void RequestPermission()
    {
    }

    public void RegisterChannel(NotificationChannel channel)
    {
    }

    public int Schedule(LocalNotification notification)
    {
        do
            _lastId++;
        while (_scheduled.ContainsKey(_lastId));
        Schedule(_lastId, notification);
        return _lastId;
    }

    public void Schedule(int id, LocalNotification notification)
    {
        _scheduled[id] = notification;
        Write();
    }

    public void Replace(int id, LocalNotification notification)
    {
        if (_scheduled.ContainsKey(id))
            Schedule(id, notification);
    }

    public void Cancel(int id)
    {
        if (_scheduled.Remove(id))
            Write();
    }

    public void CancelAll()
    {
        _scheduled.Clear();
        Write();
    }

    private void Write() => SideFile.Replace(path, JsonSerializer.Serialize(_scheduled, Format));
}
