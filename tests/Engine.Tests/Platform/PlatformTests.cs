/*
 * Checks what a host leaves in its data folder: preferences, log, lock, analytics and reminders.
 * The tests start hosts through Start on one temporary folder and read the files there directly. A
 * file that should be damaged, blocked or linked is put in place before Start. A host holds the
 * folder while it runs, so a test that needs a second one must dispose the first.
 */
using System.Text.Json;

namespace Kelvadan.Engine.Tests.Platform;

public sealed class PlatformTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's files. A test's own
    /// using has closed its host before Dispose deletes the folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Preferences_are_there_again_after_a_quit()
    {
        // The block ends the first host before the second starts, which would otherwise be refused
        // the folder.
        using (var first = Start())
        {
            first.Runtime.Platform.Preferences.SetFloat("Volume", -6.5f);
            first.Runtime.Platform.Preferences.SetInt("Language", 2);
            first.Runtime.Platform.Preferences.SetString("Gone", "soon");
            first.Runtime.Platform.Preferences.DeleteKey("Gone");
            first.Runtime.Quit();
        }

        using var second = Start();
        var preferences = second.Runtime.Platform.Preferences;
        Assert.Equal((-6.5f, 2), (preferences.GetFloat("Volume"), preferences.GetInt("Language")));
        Assert.Empty(preferences.GetString("Gone"));
    }

    /// <summary>
    /// The cases are text cut short, an empty file, JSON that is not an object, and values that are
    /// no usable number. Each must give the caller's default without an error.
    /// </summary>
    [Theory]
    [InlineData("{\"Volume\": \"3")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Volume\": \"loud\"}")]
    [InlineData("{\"Volume\": \"NaN\"}")]
    public void Damaged_preferences_give_the_defaults(string text)
    {
        File.WriteAllText(PathOf("preferences.json"), text);
        using var host = Start();

        Assert.Equal(7, host.Runtime.Platform.Preferences.GetFloat("Volume", 7));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_second_copy_is_refused_and_touches_nothing_until_the_first_has_gone()
    {
        using (Start())
            Log.Info("first run");

        // One process holds one runtime, so the other copy is played by its hold on the lock.
        using (new FileStream(PathOf("running.lock"), FileMode.Open, FileAccess.Write, FileShare.None))
            Assert.Throws<DataFolderInUseException>(Start);
        // Starting moves the old log aside, so finding the line still in log.txt shows that the
        // refused copy stopped before doing so.
        Assert.Contains("first run", File.ReadAllText(PathOf("log.txt")));

        using var next = Start();
        // The running host holds the lock file open, so opening it for writing fails.
        Assert.Throws<IOException>(() => File.OpenWrite(PathOf("running.lock")));
        Assert.Contains("first run", File.ReadAllText(PathOf("log.previous.txt")));
    }

    [Fact]
    public void The_analytics_file_keeps_whole_lines_and_the_newest_events_within_its_bound()
    {
        using var host = Start();
        // 600 events of over 1000 characters come to more than twice the bound of 262144 bytes, so
        // old ones have to go.
        for (var i = 0; i < 600; i++)
            host.Runtime.Platform.Device.Analytics.SendDesignEvent($"{new string('x', 1000)}:{i}");

        Assert.InRange(new FileInfo(PathOf("analytics.jsonl")).Length, 1, 256 << 10);
        var ids = File.ReadLines(PathOf("analytics.jsonl"))
            .Select(line => JsonElement.Parse(line).GetProperty("data").GetProperty("id").GetString());
        // ToArray parses each line, so one cut in half would throw here even though only the last
        // id is compared.
        Assert.EndsWith(":599", ids.ToArray()[^1]);
    }

    [Fact]
    public void Each_analytics_line_is_the_event_as_the_serialiser_writes_it()
    {
        // Properties that are null are left out, but a null entry in a dictionary is still
        // written, so none must appear among the fields.
        var format = new JsonSerializerOptions
        {
            DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
            NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
        };
        // Holds one value of each kind that is written differently: text with characters to
        // escape, a number too big for an int, NaN and infinity, an enum and null.
        var fields = new Dictionary<string, object?>
        {
            ["text"] = "a \"quoted\" é <tag>",
            ["count"] = 3,
            ["big"] = 1L << 40,
            ["share"] = 0.1f,
            ["ratio"] = 2.5,
            ["odd"] = float.NaN,
            ["far"] = double.NegativeInfinity,
            ["on"] = true,
            ["none"] = null,
            ["flow"] = ResourceFlow.Sink,
        };
        (Action<IAnalyticsSdk> Send, string Kind, object Data)[] events =
        [
            (sdk => sdk.SendDesignEvent("Start"), "design", new { id = "Start", fields = (object?)null }),
            (sdk => sdk.SendDesignEvent("Shop:Open", fields), "design", new { id = "Shop:Open", fields = (object?)fields }),
            (sdk => sdk.SendResourceEvent(ResourceFlow.Source, "Coin", 12.5f, "Reward", "chest"), "resource",
                new { flow = ResourceFlow.Source, currency = "Coin", amount = 12.5f, itemType = "Reward", itemId = "chest" }),
            (sdk => sdk.SendResourceEvent(ResourceFlow.Sink, "Wood", float.PositiveInfinity, "Build", null!), "resource",
                new { flow = ResourceFlow.Sink, currency = "Wood", amount = float.PositiveInfinity, itemType = "Build", itemId = (string?)null }),
            (sdk => sdk.SendProgressionEvent(ProgressionStatus.Complete, "Mission", "7"), "progression",
                new { status = ProgressionStatus.Complete, first = "Mission", second = "7" }),
        ];
        using var host = Start();
        var analytics = host.Runtime.Platform.Device.Analytics;

        // The pass without a dimension has to come first, as the dimension stays set for later
        // events.
        foreach (var dimension in new[] { null, "B" })
        {
            if (dimension is not null)
                analytics.SetCustomDimension(dimension);
            foreach (var (send, kind, data) in events)
            {
                send(analytics);
                var line = File.ReadLines(PathOf("analytics.jsonl")).Last();
                // The time cannot be known beforehand, so it is taken from the line and written
                // again. The order of the names in the anonymous object below fixes the order in
                // the expected text.
                var time = JsonElement.Parse(line).GetProperty("time").GetDateTimeOffset();
                Assert.Equal(JsonSerializer.Serialize(new { time, kind, dimension, data }, format), line);
            }
        }
    }

    [Fact]
    public void The_reminder_file_lists_the_scheduled_notifications_as_the_serialiser_writes_them()
    {
        using var host = Start();
        var notifications = host.Runtime.Platform.Device.Notifications;
        // Sorted by id: 7 is scheduled before 2, but the file must list 2 first.
        var scheduled = new SortedDictionary<int, LocalNotification>();
        var path = PathOf("reminders.json");
        var format = new JsonSerializerOptions(JsonSerializerDefaults.Web) { WriteIndented = true };

        notifications.CancelAll();
        Assert.Equal(Expected(), File.ReadAllText(path));
        foreach (var (id, notification) in new[]
        {
            (7, new LocalNotification("Come \"back\" é", "The <raft> waits", new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc), null, "")),
            (2, new LocalNotification("Daily", "", new DateTime(2030, 1, 2, 8, 0, 0, DateTimeKind.Local), TimeSpan.FromHours(25.5), "main")),
        })
        {
            notifications.Schedule(id, notification);
            scheduled[id] = notification;
            Assert.Equal(Expected(), File.ReadAllText(path));
        }

        // Reads scheduled anew at each call, so it gives an empty object after CancelAll and grows
        // with each notification.
        string Expected() => JsonSerializer.Serialize(scheduled, format);
    }

    [Fact]
    public void A_side_file_that_cannot_be_written_is_a_warning()
    {
        // A folder under the file's name makes the write fail. Each of the two files must give one
        // warning and no exception.
        Directory.CreateDirectory(PathOf("analytics.jsonl"));
        Directory.CreateDirectory(PathOf("reminders.json"));
        using var host = Start();

        host.Runtime.Platform.Device.Analytics.SendDesignEvent("Start");
        host.Runtime.Platform.Device.Notifications.CancelAll();

        Assert.Equal(2, host.Warnings.Count());
    }

    [Fact]
    public void Nothing_is_written_through_a_link_in_place_of_the_analytics_file()
    {
        var outside = Path.Combine(Directory.CreateTempSubdirectory("outside-").FullName, "theirs.txt");
        File.WriteAllText(outside, "theirs");
        File.CreateSymbolicLink(PathOf("analytics.jsonl"), outside);
        // The temporary name is linked too, so that writing through either name would change the
        // outside file.
        File.CreateSymbolicLink(PathOf("analytics.jsonl.tmp"), outside);
        using var host = Start();

        // About 300 KB passes the bound of 262144 bytes, so the file is also cut down while the
        // links are about.
        for (var i = 0; i < 300; i++)
            host.Runtime.Platform.Device.Analytics.SendDesignEvent($"{new string('x', 1000)}:{i}");

        Assert.Equal("theirs", File.ReadAllText(outside));
        // No link target means that an ordinary file now stands there. The link itself was set
        // aside under another name, still pointing where it did.
        Assert.Null(new FileInfo(PathOf("analytics.jsonl")).LinkTarget);
        Assert.Contains(":299\"", File.ReadLines(PathOf("analytics.jsonl")).Last());
        Assert.Equal(outside, new FileInfo(PathOf("analytics.jsonl.link")).LinkTarget);
        Assert.Contains("analytics.jsonl", Assert.Single(host.Warnings));
    }

    private HeadlessHost Start() => new(new RuntimeOptions { DataFolder = _folder });

    private string PathOf(string name) => Path.Combine(_folder, name);
}
