/*
 * Keeps the scheduled notifications in memory and mirrors them to a JSON file. Each change to the
 * list rewrites the whole file through SideFile.Replace. The list starts empty and the file is not
 * read back, so a run's first write replaces what an earlier run left.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kelvadan.Engine.Platform;

/// <summary>Lists, by id, the notifications that this run has scheduled. Nothing shows them.</summary>
internal sealed class ReminderFile(string path) : ILocalNotifications
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    /// <summary>
    /// Sorted, so the file lists entries by ascending id, whatever order they were scheduled in.
    /// </summary>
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
        // Callers may have picked ids themselves, so taken ones are skipped: with 1 and 2 listed
        // and _lastId at 0, this returns 3.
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
        // Writes even if the list was already empty, as the file may still hold an earlier run's
        // entries.
        Write();
    }

    private void Write() => SideFile.Replace(path, Text());

    // Written by hand, as the serialiser would write the list: it would first learn the list's shape, at length, and the
    // game clears the list while it starts.
    private string Text()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so this block must end before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = Format.Encoder }))
        {
            writer.WriteStartObject();
            foreach (var (id, notification) in _scheduled)
            {
                writer.WriteStartObject(id.ToString(CultureInfo.InvariantCulture));
                WriteText(writer, "title", notification.Title);
                WriteText(writer, "text", notification.Text);
                writer.WriteString("fireTime", notification.FireTime);
                // One day is written as 1.00:00:00; no interval becomes a JSON null.
                WriteText(writer, "repeatInterval", notification.RepeatInterval?.ToString("c", CultureInfo.InvariantCulture));
                WriteText(writer, "channelId", notification.ChannelId);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteText(Utf8JsonWriter writer, string name, string? text)
    {
        if (text is null)
            writer.WriteNull(name);
        else
            writer.WriteString(name, text);
    }
}
