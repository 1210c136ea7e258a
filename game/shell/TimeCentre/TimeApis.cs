using System.Globalization;

namespace Tovrenna.Services.Core;

/// <summary>A time service that answers one GET request with a JSON record.</summary>
public abstract class NetworkTimeApi(string server, string path) : IDateTimeApi
{
    private const int MAX_REPLY_BYTES = 64 << 10;

    private static readonly HttpClient Client = new() { MaxResponseContentBufferSize = MAX_REPLY_BYTES };
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    protected static DefaultJsonHandler Json { get; } = new();

    public async void GetDateTime(Action<bool, DateTime> onDone)
    {
        var (isSuccess, date) = await Ask();
        onDone(isSuccess, date);
    }

    /// <summary>A text with no offset is taken as UTC already. One that is no date gives the smallest date.</summary>
    protected static (bool, DateTime) Parse(string? text) => (
        DateTime.TryParse(text, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date),
        date);

    /// <summary>What this throws counts as a failed request.</summary>
    protected abstract (bool IsSuccess, DateTime Date) Read(string reply);

    private async Task<(bool, DateTime)> Ask()
    {
        var platform = Runtime.Current.Platform;
        try
        {
            using var deadline = new CancellationTokenSource(Patience, platform.WallClock);
            return Read(await Client.GetStringAsync(server.TrimEnd('/') + path, deadline.Token));
        }
        catch (Exception)
        {
            // A service that is down is everyday: the next one is asked, and a log line every few seconds helps nobody.
            return (false, platform.UtcNow);
        }
    }
}

/// <summary>The time-zone service.</summary>
public sealed class ZoneTimeApi(string server) : NetworkTimeApi(server, "/api/Time/current/zone?timeZone=Etc/UTC")
{
    protected override (bool IsSuccess, DateTime Date) Read(string reply) => Parse(Json.Deserialize<ZoneTimeApiDto>(reply).dateTime);
}

/// <summary>The world-clock service.</summary>
public sealed class ClockTimeApi(string server) : NetworkTimeApi(server, "/api/json/utc/now")
{
    protected override (bool IsSuccess, DateTime Date) Read(string reply) =>
        Parse(Json.Deserialize<ClockTimeApiDto>(reply).currentDateTime);
}

/// <summary>The Unix-timestamp service.</summary>
public sealed class UnixTimeApi(string server) : NetworkTimeApi(server, "/UnixTime/tounixtimestamp?datetime=now")
{
    protected override (bool IsSuccess, DateTime Date) Read(string reply)
    {
        var seconds = long.Parse(Json.Deserialize<UnixTimeApiDto>(reply).UnixTimeStamp ?? "", CultureInfo.InvariantCulture);
        return (true, DateTime.UnixEpoch.AddSeconds(seconds));
    }
}

/// <summary>The world-time service.</summary>
public sealed class UtcTimeApi(string server) : NetworkTimeApi(server, "/api/timezone/Etc/UTC")
{
    protected override (bool IsSuccess, DateTime Date) Read(string reply) => Parse(Json.Deserialize<UtcTimeApiDto>(reply).utc_datetime);
}
