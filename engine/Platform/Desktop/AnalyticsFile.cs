/*
 * Stands in for an analytics service by logging events to a local file. Each Send method hands
 * Append a kind and a callback that writes only the event's own data; Line wraps that data in an
 * envelope with the time, the kind and the current dimension. Append then adds the line to the
 * file and trims the file once it has grown past its limit. The dimension is the only state kept
 * between events.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvadan.Engine.Platform;

/// <summary>Appends each analytics event to a file as one line of JSON. A full file forgets its older half.</summary>
internal sealed class AnalyticsFile(string path, TimeProvider clock) : IAnalyticsSdk
{
    /// <summary>
    /// 262,144 bytes, compared after a line is added, so the file may pass the limit by that line
    /// before it is cut.
    /// </summary>
    private const long MAX_BYTES = 256 << 10;

    /// <summary>
    /// Used only for values that WriteValue has no case for. Its handling of enums and of numbers
    /// that are not finite matches what is written by hand.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// Null until it is set, and lines leave it out while it is null; a new value marks later
    /// events and not those already written.
    /// </summary>
    private string? _dimension;

    // Nobody is asked on a desktop.
    public void RequestTrackingPermission(ITrackingPermissionListener listener) => listener.OnTrackingNotDetermined();

    public void Initialize()
    {
    }

    public void SendDesignEvent(string id, IReadOnlyDictionary<string, object?>? fields = null) => Append("design", writer =>
    {
        // A null text drops its property altogether, while a null among the fields is written as a
        // JSON null.
        WriteText(writer, "id", id);
        if (fields is null)
            return;
        writer.WriteStartObject("fields");
        foreach (var (name, value) in fields)
        {
            writer.WritePropertyName(name);
            WriteValue(writer, value);
        }

        writer.WriteEndObject();
    });

    public void SendResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Append("resource", writer =>
        {
            writer.WriteString("flow", flow.ToString());
            WriteText(writer, "currency", currency);
            writer.WritePropertyName("amount");
            // Goes through WriteValue because the writer throws on a bare NaN or infinity.
            WriteValue(writer, amount);
            WriteText(writer, "itemType", itemType);
            WriteText(writer, "itemId", itemId);
        });

    public void SendProgressionEvent(ProgressionStatus status, string first, string second) => Append("progression", writer =>
    {
        writer.WriteString("status", status.ToString());
        WriteText(writer, "first", first);
        WriteText(writer, "second", second);
    });

    public void SetCustomDimension(string value) => _dimension = value;

    // Written by hand, as the serialiser would write them: it would first learn each shape, at length, and the first event
    // comes while the game starts.
    private static string Line(DateTimeOffset time, string kind, string? dimension, Action<Utf8JsonWriter> writeData)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds back output until it is flushed, so it must be disposed before the
        // buffer is read.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            // Without a dimension, a design event with the id "start" ends in
            // "kind":"design","data":{"id":"start"}}. The writer does not indent and escapes line
            // breaks within texts, so an event stays on one line.
            writer.WriteStartObject();
            writer.WriteString("time", time);
            writer.WriteString("kind", kind);
            WriteText(writer, "dimension", dimension);
            writer.WriteStartObject("data");
            writeData(writer);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteText(Utf8JsonWriter writer, string name, string? text)
    {
        if (text is not null)
            writer.WriteString(name, text);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case int number: writer.WriteNumberValue(number); break;
            case long number: writer.WriteNumberValue(number); break;
            case float number when float.IsFinite(number): writer.WriteNumberValue(number); break;
            case double number when double.IsFinite(number): writer.WriteNumberValue(number); break;
            // Only NaN and the infinities get this far; they become strings such as "NaN", as JSON
            // has no number for them.
            case float or double: writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
            default: JsonSerializer.Serialize(writer, value, value.GetType(), Format); break;
        }
    }

    private void Append(string kind, Action<Utf8JsonWriter> writeData) => SideFile.Try(path, () =>
    {
        // Built before the file is touched, so a value that cannot be written leaves no half line
        // behind.
        var line = Line(clock.GetUtcNow(), kind, _dimension, writeData);
        SideFile.SetAsideLink(path);
        File.AppendAllText(path, line + "\n");
        if (new FileInfo(path).Length <= MAX_BYTES)
            return;

        // Halves by lines, not bytes: of 5 lines the first 2 go and 3 stay. A single line is kept
        // however long it is, since 1 / 2 is 0.
        var lines = File.ReadAllLines(path);
        SideFile.Replace(path, string.Join('\n', lines[(lines.Length / 2)..]) + "\n");
    });
}
