using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvadan.Engine.Platform;

/// <summary>Appends each analytics event to a file as one line of JSON. A full file forgets its older half.</summary>
internal sealed class AnalyticsFile(string path, TimeProvider clock) : IAnalyticsSdk
{
    private const long MAX_BYTES = 256 << 10;

    private static readonly JsonSerializerOptions Format = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    private string? _dimension;

    // Nobody is asked on a desktop.
    public void RequestTrackingPermission(ITrackingPermissionListener listener) => listener.OnTrackingNotDetermined();

    public void Initialize()
    {
    }

    public void SendDesignEvent(string id, IReadOnlyDictionary<string, object?>? fields = null) =>
        Append("design", new { id, fields });

    public void SendResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Append("resource", new { flow, currency, amount, itemType, itemId });

    public void SendProgressionEvent(ProgressionStatus status, string first, string second) =>
        Append("progression", new { status, first, second });

    public void SetCustomDimension(string value) => _dimension = value;

    private void Append(string kind, object data) => SideFile.Try(path, () =>
    {
        var line = JsonSerializer.Serialize(new { time = clock.GetUtcNow(), kind, dimension = _dimension, data }, Format);
        SideFile.SetAsideLink(path);
        File.AppendAllText(path, line + "\n");
        if (new FileInfo(path).Length <= MAX_BYTES)
            return;

        var lines = File.ReadAllLines(path);
        SideFile.Replace(path, string.Join('\n', lines[(lines.Length / 2)..]) + "\n");
    });
}
