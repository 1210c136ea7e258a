/*
 * Drives the downloader, its single-file handler and the resource system against a loopback HTTP
 * server that answers well or badly. The server calls whatever Answer holds, and Serve sends
 * _content as it is at that moment, so a test swaps either to change what comes back. Waits and
 * time limits follow _clock, which stands still until a test advances it. Results arrive in _news
 * through callbacks, and StepUntil steps the host until the wanted state shows. Dispose stops the
 * downloads before it takes away the server and the host.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Reflection;
using System.Text;
using Kelvadan.Download;
using Microsoft.Extensions.Time.Testing;
using Exchange = Kelvadan.Tests.LoopbackServer.Exchange;

namespace Kelvadan.Tests;

public sealed class DownloadTests : IDisposable, IResourceConfig
{
    private const string OCTETS = "Content-Type: application/octet-stream";

    private readonly FakeTimeProvider _clock = new();
    private readonly TestDevice _device = new();
    private readonly List<string> _news = [];
    private readonly LoopbackServer _server;
    private readonly HeadlessHost _host;
    private readonly DefaultContentDownloader _downloader;
    private byte[] _content = Bundle(100_000);

    public DownloadTests()
    {
        // The server comes first because its address goes into the configuration that the host
        // loads.
        _server = new LoopbackServer(request => Serve(request));
        var data = $"{{ class: ResourceData, androidMainServerAddress: '{_server.Address}', isAutoDownload: true }}";
        _host = new HeadlessHost(Hosts.Options(("ResourceData", data)) with { WallClock = _clock, Device = _device });
        // The 2 is the number of downloads at a time; the tests with three or more bundles depend
        // on it.
        _downloader = new DefaultContentDownloader(2);
        _downloader.Initialization(_server.Address, isAutoDownload: true);
        _downloader.RegisterForCallbacks(name => _news.Add($"{name} done"), name => _news.Add($"{name} failed"));
    }

    public int ShiftCount => 0;
    public bool IsPreloadBundles => false;

    private string DataFolder => _host.Runtime.Platform.DataFolder;
    private IEnumerable<Exchange> Gets => _server.Requests.Where(request => request.Method == "GET");

    public void Dispose()
    {
        _downloader.StopAndClearAll();
        _server.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_large_bundle_cut_off_twice_arrives_whole_and_loads_through_the_resource_database()
    {
        // The content must be set before the resource system is built, since the manifest takes
        // its checksum from it.
        _content = Bundle(50 << 20);
        var resources = ResourcesWithRemoteBundle("isles");
        resources.LoadBundleAsync("isles", null);
        resources.LoadBundleAsync("isles", null);

        foreach (var cut in new[] { 7_000_001, 31_000_003 })
        {
            // The cut is a position in the whole bundle, not a count for this request: the second
            // answer sends bytes 7,000,001 to 31,000,003.
            _server.Answer = request => Serve(request, upTo: cut);
            Assert.Equal("isles failed", NewsAfter(resources.DownloadStateCheck));
            Assert.False(resources.IsBundleDownloaded("isles"));
            Assert.Equal((float)cut / _content.Length, resources.DownloadProgress("isles"));
        }

        _server.Answer = request => Serve(request);
        Assert.Equal("isles done", NewsAfter(resources.DownloadStateCheck));
        StepUntil(() => resources.IsBundleLoaded("isles"));

        // Each try asks only for what is missing, and loading twice led to no second download.
        Assert.Equal([0, 7_000_001, 31_000_003], Gets.Select(request => request.From));
        AssertArrived("isles");
        Assert.Equal("from afar", resources.GetContent<Template>("greeting")!.ObjectName);
        Assert.Equal((0, 1), (resources.DownloadingCount, resources.DownloadProgress("isles")));
    }

    [Theory]
    [InlineData(40_000)]
    [InlineData(400_000)]
    public void What_is_on_disk_is_replaced_when_the_range_is_ignored_or_the_file_is_too_long(int bytesOnDisk)
    {
        // The zeros would show up in AssertArrived if the answer were appended to them. 40,000 is
        // a partial file to resume, 400,000 is longer than the bundle.
        File.WriteAllBytes(FileOf("a"), new byte[bytesOnDisk]);
        // Answers from the start with status 200, whatever range was asked for.
        _server.Answer = request => Serve(request with { From = 0 });

        Assert.Equal("a done", Force("a"));
        AssertArrived("a");
    }

    [Theory]
    [InlineData("HEAD", "error status")]
    [InlineData("HEAD", "no length")]
    [InlineData("HEAD", "garbage")]
    [InlineData("HEAD", "silent")]
    [InlineData("GET", "error status")]
    [InlineData("GET", "no length")]
    [InlineData("GET", "garbage")]
    [InlineData("GET", "silent")]
    [InlineData("GET", "trickle")]
    [InlineData("GET", "another file")]
    [InlineData("GET", "another range")]
    [InlineData("GET", "endless")]
    public void A_bad_server_is_a_reported_failure_and_the_next_try_succeeds(string method, string fault)
    {
        _server.Answer = request =>
        {
            if (request.Method == method) Misbehave(request, fault);
            else Serve(request);
        };

        _downloader.ForceDownload("a", null);
        // Waits until the request under test has come in, so that the clock does not run during
        // the HEAD that precedes a faulty GET.
        StepUntil(() => _server.Requests.Any(request => request.Method == method));
        // Only a silent or trickling server needs time to pass. For the other faults the clock
        // stays still, so they have to be noticed without a time limit.
        var frameTime = TimeSpan.FromSeconds(fault is "silent" or "trickle" ? 1 : 0);
        LoopbackServer.StepUntil(_host, () => _news.Count > 0, () => _clock.Advance(frameTime));

        Assert.Equal(["a failed"], _news);
        Assert.False(_downloader.IsContentExist("a"));
        Assert.StartsWith("The download of 'a' failed", Assert.Single(_host.Warnings));

        _server.Answer = request => Serve(request);
        Assert.Equal("a done", Force("a"));
        AssertArrived("a");
    }

    [Fact]
    public void A_download_may_take_long_while_it_keeps_coming()
    {
        const int STEP = 25_000;
        _server.Answer = request => Stall(request, upTo: STEP);
        _downloader.ForceDownload("a", null);

        // The bundle is a little over 100,000 bytes, so this runs four times and 80 seconds pass
        // on the clock. The download must survive that because data arrives after each 20 seconds.
        for (var sent = STEP; sent < _content.Length; sent += STEP)
        {
            // Waiting for the exact progress makes sure the last piece was taken in before time
            // moves on. News ends the wait too, so an early failure does not hang the test.
            StepUntil(() => _news.Count > 0 || _downloader.GetDownloadProgress("a") == (float)sent / _content.Length);
            _clock.Advance(TimeSpan.FromSeconds(20));
            Gets.Single().Stream.Write(_content.AsSpan(sent..Math.Min(sent + STEP, _content.Length)));
        }

        // Single also proves that the file came over one connection, with no second request.
        Assert.Equal("a done", NewsAfter(Gets.Single().Stream.Close));
    }

    [Theory]
    [InlineData("Content-Type: application/zip")]
    [InlineData("Content-Disposition: attachment; filename=\"x./../../../escaped\"")]
    [InlineData("Content-Disposition: attachment; filename*=UTF-8''..%2F..%2Fescaped.bin")]
    [InlineData("Content-Type: a/..\\..\\escaped")]
    [InlineData("Content-Type: application/{5000}")]
    [InlineData("Content-Disposition: attachment; filename=\"a.{5000}\"")]
    public void Whatever_the_headers_say_the_bundle_lies_where_it_is_looked_for(string header)
    {
        // Attribute arguments must be constants, so the long text is put in here.
        header = header.Replace("{5000}", new string('x', 5000), StringComparison.Ordinal);
        _server.Answer = request => Serve(request, header: header);

        Assert.Equal("packs/a#1 done", Force("packs/a#1"));

        AssertArrived("packs/a#1");
        // The slash stays a path separator, but # has to be escaped, or the rest of the name would
        // be cut from the request as a fragment.
        Assert.Equal("/packs/a%231", Gets.Single().Path);
        // Lists the whole data folder, so a file written anywhere in it under a name from the
        // headers would be found.
        Assert.Equal(["a#1.octet-stream", "preferences.json"],
            Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("../saved")]
    [InlineData("packs/../../saved")]
    [InlineData("..\\saved")]
    public void A_name_that_leaves_the_folder_writes_and_deletes_nothing(string name)
    {
        // This is where the names lead: DownloadContent/../saved plus the usual ending is this
        // very file.
        var outside = Path.Combine(DataFolder, "saved.octet-stream");
        File.WriteAllText(outside, "precious");
        _host.Runtime.Platform.Preferences.SetInt(name, 1);

        Assert.False(_downloader.RequestContentAsync(name, 1, (_, _) => { }));
        Assert.Equal($"{name} failed", Force(name));

        Assert.Equal("precious", File.ReadAllText(outside));
        // The names must be turned down before anything is sent, not after the answer has come.
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void A_download_that_fails_its_checksum_is_deleted_and_fetched_again()
    {
        var resources = ResourcesWithRemoteBundle("a");
        var (sound, failures) = (_content, new List<string>());
        resources.OnContentDownloadFailed += failures.Add;
        // A sound zip, but not the one whose checksum is in the manifest, so only the checksum can
        // give it away.
        _content = Bundle(50_000);

        Force("a");
        StepUntil(() => failures.Count > 0);
        // The file must be gone, since the next try would otherwise resume behind these bytes and
        // mix two bundles.
        Assert.False(File.Exists(FileOf("a")) || resources.IsBundleDownloaded("a") || resources.IsBundleLoaded("a"));

        _content = sound;
        resources.DownloadStateCheck();
        StepUntil(() => resources.IsBundleLoaded("a"));
    }

    [Fact]
    public void Reconnecting_waits_longer_each_time_and_gives_up_after_a_few_tries()
    {
        // Answers run outside the test's own thread, hence the concurrent queue.
        var asked = new ConcurrentQueue<DateTimeOffset>();
        _server.Answer = request =>
        {
            asked.Enqueue(_clock.GetUtcNow());
            request.Reply(503, "");
        };
        var handler = new DownloadHandler(bufferSize: 2048) { IsAutoReconnect = true };

        var process = handler.StarProcess(_server.Address + "a", FileOf("a"), null);
        // The limit of ten requests ends the loop if the handler never gives up; the count below
        // then fails instead of the test hanging.
        LoopbackServer.StepUntil(
            _host, () => process.IsCompleted || asked.Count > 10, () => _clock.Advance(TimeSpan.FromSeconds(0.25)));

        var times = asked.ToArray();
        Assert.Equal(4, times.Length);
        // Pairs each request with the next, which turns four times into three gaps of at least 1,
        // 2 and 4 seconds. The clock moves in quarter seconds, so a gap may be longer than its
        // minimum.
        Assert.All(
            times.Zip(times[1..], (first, next) => next - first).Zip([1, 2, 4]),
            gap => Assert.True(gap.First >= TimeSpan.FromSeconds(gap.Second), $"{gap.First} after a failure"));
        Assert.True(handler.IsStop);
        Assert.Single(_host.Warnings, warning => warning.Contains("given up after 4 tries"));
    }

    [Fact]
    public void Bundles_that_always_fail_are_given_up_and_reported_and_free_their_slots()
    {
        _server.Answer = request =>
        {
            if (request.Path.StartsWith("/bad", StringComparison.Ordinal)) request.Reply(404, "");
            else Serve(request);
        };
        // The two bad bundles come first and fill both slots, so a can only arrive once they have
        // been given up.
        foreach (var name in new[] { "bad1", "bad2", "a" })
            _downloader.RequestContentAsync(name, 0, (_, _) => { });

        // As a host asks, when it sees failures come in.
        for (var refresh = 0; refresh < 6 && !_news.Contains("a done"); refresh++)
        {
            var heard = _news.Count;
            _downloader.RefreshContentsDownloadState();
            // A round ends when both bad bundles have failed again or a is there. Three rounds use
            // up their tries, and six is only an upper bound.
            StepUntil(() => _news.Count >= heard + 2 || _news.Contains("a done"));
        }

        Assert.Contains("a done", _news);
        Assert.Equal([3, 3], new[] { "bad1 failed", "bad2 failed" }.Select(news => _news.Count(heard => heard == news)));
        Assert.Equal(2, _host.Warnings.Count(warning => warning.Contains("is given up after 3 tries")));
        // One request per try: a refused HEAD ends the try before a GET is sent.
        Assert.Equal((0, 3), (_downloader.DownloadTableCount, _server.Requests.Count(request => request.Path == "/bad1")));
    }

    [Fact]
    public void Wanted_bundles_wait_for_a_network_and_then_come_a_few_at_a_time_and_once_each()
    {
        // Asks for a, a, b, c and d; the answer is false because none of them is on disk yet.
        foreach (var name in "aabcd")
            Assert.False(_downloader.RequestContentAsync($"{name}", 0, (_, _) => { }));
        _device.IsNetworkReachable = false;
        _downloader.Initialization(_server.Address, isAutoDownload: true);
        _downloader.RefreshContentsDownloadState();
        // Progress 0 means that b holds a slot and -1 that c does not. Had the second a taken a
        // slot of its own, b would show -1.
        Assert.Equal((0, 0, -1), (_server.Requests.Count, _downloader.GetDownloadProgress("b"), _downloader.GetDownloadProgress("c")));

        _device.IsNetworkReachable = true;
        _downloader.RefreshContentsDownloadState();
        // Checked while stepping: one or two downloads stay in the table until the last one is
        // done.
        LoopbackServer.StepUntil(_host, () => _downloader.DownloadTableCount == 0, () => Assert.InRange(_downloader.DownloadTableCount, 1, 2));

        Assert.Equal(["a done", "b done", "c done", "d done"], _news.Order());
    }

    [Fact]
    public void Forcing_one_too_many_stops_the_oldest_which_can_resume_at_once()
    {
        _server.Answer = request => Stall(request, upTo: 30_000);
        var starts = new List<bool>();
        foreach (var name in new[] { "a", "b", "c", "c" })
        {
            // Spreads the starts over the clock, so that there is an oldest one.
            _clock.Advance(TimeSpan.FromSeconds(1));
            // The second c is already running and calls nothing back, so starts holds three values
            // for four calls.
            _downloader.ForceDownload(name, starts.Add);
            StepUntil(() => _downloader.GetDownloadProgress(name) == 30_000f / _content.Length);
        }

        _server.Answer = request => Serve(request);
        // a, b and c are stalled side by side at this point. Forcing d stops a, and forcing a
        // again stops b; c goes on stalling and so sends no news.
        _downloader.ForceDownload("d", null);
        _downloader.ForceDownload("a", null);
        StepUntil(() => _news.Count == 4);

        Assert.Equal([true, true, true], starts);
        Assert.Equal(["a done", "a failed", "b failed", "d done"], _news.Order());
        // The new a begins right after the old one was stopped, so the comparison of bytes shows
        // that the two did not spoil the file between them.
        AssertArrived("a");
        AssertArrived("d");
    }

    [Fact]
    public void Stopping_returns_while_the_writer_is_still_held_up_and_leaves_it_to_let_go_of_the_file()
    {
        _server.Answer = request => Stall(request, upTo: 30_000);
        var handler = new DownloadHandler(bufferSize: 2048);
        var process = handler.StarProcess(_server.Address + "a", "a", null);
        StepUntil(() => process.IsCompleted || handler.CurrentPos == 30_000);

        // The writer cannot take its next pack while the queue is held; the bound only keeps a main thread that waits
        // for it from hanging.
        var queue = typeof(DownloadHandler)
            .GetField("_dataPackQueue", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(handler)!;
        var events = new ConcurrentQueue<string>();
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holder = new Thread(() =>
        {
            lock (queue)
            {
                held.Set();
                release.Wait(TimeSpan.FromSeconds(10));
                // Logged while the lock is still held, so a StopDownload that waited for the lock
                // would come second in the list.
                events.Enqueue("writer released");
            }
        });
        holder.Start();
        // Without this wait StopDownload could run before the lock is taken, and the test would
        // prove nothing.
        held.Wait();

        handler.StopDownload();
        events.Enqueue("stopped");
        release.Set();
        holder.Join();
        StepUntil(() => process.IsCompleted);

        Assert.Equal(["stopped", "writer released"], events);
        Assert.True(handler.IsStop);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reader_that_outruns_the_writer_waits_until_it_writes_or_fails(bool hasRoom)
    {
        // With a buffer of one byte a pack is one byte, so the byte count is also the number of
        // packs waiting in the queue.
        const int FULL_QUEUE = 4999;
        var handler = new DownloadHandler(bufferSize: 1);
        var reading = Task.Run(() => handler.DownloadProcess(_server.Address, 0, _content.Length));
        StepUntil(() => reading.IsCompleted || handler.DownloadBytes >= FULL_QUEUE);
        Assert.Equal((false, FULL_QUEUE), (reading.IsCompleted, handler.DownloadBytes));

        // A memory stream over a given array cannot grow, so the eleventh byte throws and stands
        // for a full disk.
        using var disk = hasRoom ? new MemoryStream() : new MemoryStream(new byte[10]);
        var writing = Task.Run(() => handler.WriteFileProcess(disk));
        // The reader has to end in both cases; after a failed write nobody empties the queue for
        // it any more.
        StepUntil(() => reading.IsCompleted && writing.IsCompleted);

        Assert.Equal(hasRoom, writing.IsCompletedSuccessfully);
        Assert.Equal(hasRoom ? _content : _content[..10], disk.ToArray());
    }

    private static byte[] Bundle(int ballast)
    {
        var noise = new byte[ballast];
        // The fixed seed gives the same noise on each run. Stored without compression, it makes
        // the bundle slightly longer than the ballast.
        new Random(1).NextBytes(noise);
        return Zip(("Greeting.yaml", "name: from afar"u8.ToArray()), ("ballast.bin", noise));
    }

    private static byte[] Zip(params (string Path, byte[] Bytes)[] files)
    {
        using var bytes = new MemoryStream();
        // The block must close before the bytes are read, because the zip writes its directory
        // when it is disposed. ToArray still works on the stream that this closes.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var file in files)
            {
                // Disposed at the end of each round, since an archive being created allows only
                // one open entry.
                using var entry = zip.CreateEntry(file.Path, CompressionLevel.NoCompression).Open();
                entry.Write(file.Bytes);
            }
        }

        return bytes.ToArray();
    }

    private void Serve(Exchange request, int? upTo = null, string header = OCTETS)
    {
        var length = _content.Length;
        // The last position in a Content-Range is inclusive: resuming at 40,000 in 100,200 bytes
        // reads 40000-100199/100200.
        string[] range = request.From > 0 ? [$"Content-Range: bytes {request.From}-{length - 1}/{length}"] : [];
        // The length announces the full rest even when upTo cuts the body short, which is how the
        // client can tell that bytes are missing. A HEAD gets the same lines and no body.
        request.SendHead(request.From > 0 ? 206 : 200, [header, $"Content-Length: {length - request.From}", .. range]);
        if (request.Method == "GET") request.Stream.Write(_content.AsSpan(request.From..(upTo ?? length)));
    }

    private void Stall(Exchange request, int upTo)
    {
        Serve(request, upTo);
        // Holds the connection open after the first bytes, so the download neither ends nor fails
        // by itself.
        request.KeepSilent();
    }

    private void Misbehave(Exchange request, string fault)
    {
        switch (fault)
        {
            case "error status":
                // The body is as long as the bundle, so the length alone does not give the error
                // away.
                request.Reply(404, new string('x', _content.Length));
                break;
            case "no length":
                request.SendHead(200, OCTETS);
                // The data stops after 500 bytes, with no announced length to compare them with.
                request.Stream.Write(_content.AsSpan(..500));
                break;
            case "garbage":
                // Raw bundle bytes with no status line, so this is not an HTTP answer at all.
                request.Stream.Write(_content);
                break;
            case "silent":
                request.KeepSilent();
                break;
            case "trickle":
                // Sends the head with the full length and none of the body, which then follows
                // byte by byte.
                Serve(request, upTo: 0);
                foreach (var next in _content)
                {
                    request.Stream.WriteByte(next);
                    // Real time, while the test moves the clock by a second per step: data keeps
                    // coming, but far too slowly.
                    Thread.Sleep(1);
                }

                break;
            case "another file":
                request.Reply(200, "Please log in to this network.");
                break;
            case "another range":
                // A well-formed partial answer that starts at byte 10, although the request began
                // at 0.
                Serve(request with { From = 10 });
                break;
            case "endless":
                request.SendHead(200);
                // Ends only when a write throws, once the client has closed the connection.
                while (true)
                    request.Stream.Write(_content.Concat(_content).ToArray());
        }
    }

    private ResourceSystem ResourcesWithRemoteBundle(string name)
    {
        // Ships the manifests but not the bundle itself, so the resource system knows its name and
        // checksum and has to fetch the file from the server.
        var shipped = _host.Runtime.Platform.ShippedFolder = Path.Combine(DataFolder, "shipped");
        var folder = Directory.CreateDirectory(Path.Combine(shipped, "android")).FullName;
        var manifest = Encoding.UTF8.GetBytes($"{{ class: AssetBundleManifest, bundles: [{name}] }}");
        File.WriteAllBytes($"{folder}/Android", Zip(("AssetBundleManifest.yaml", manifest)));
        File.WriteAllText($"{folder}/{name}.manifest", $"Version: 0\nCRC: {AssetBundle.Checksum(_content)}\n");

        var resources = new ResourceSystem(null, _downloader, this);
        _host.Await(resources.WaitForLoading());
        return resources;
    }

    private string FileOf(string name) => $"{DataFolder}/DownloadContent/{name}.octet-stream";

    private void AssertArrived(string name)
    {
        // Warnings are allowed, since a failed earlier try leaves one, but errors are not.
        Assert.True(_downloader.IsContentExist(name));
        Assert.True(_content.AsSpan().SequenceEqual(File.ReadAllBytes(FileOf(name))));
        Assert.Empty(_host.Errors);
    }

    private string Force(string name) => NewsAfter(() => _downloader.ForceDownload(name, null));

    private string NewsAfter(Action start)
    {
        // Old news would end the wait at once. Single then demands exactly one message, so no
        // other download may report at the same time.
        _news.Clear();
        start();
        StepUntil(() => _news.Count > 0);
        return Assert.Single(_news);
    }

    private void StepUntil(Func<bool> condition) => LoopbackServer.StepUntil(_host, condition);
}
