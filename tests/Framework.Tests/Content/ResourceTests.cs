/*
 * Checks the resource system: typed variables, named assets and sprites, and content from local or
 * remote bundles that takes the place of built-in content. Start builds a host from YAML text,
 * writes bundle files to a shipped folder when a test needs them, and waits for the system to
 * load. The test class is itself the system's configuration, so a test sets its properties before
 * calling Start. Bundle and content requests answer through callbacks, which Answer collects while
 * it steps the host.
 */
using System.IO.Compression;
using ResourceDomain.Data;

namespace Kelvadan.Tests;

public sealed class ResourceTests : IDisposable, IResourceConfig
{
    private const string RESOURCE_DATA = """
        class: ResourceData
        androidMainServerAddress: main
        assetObjects:
          - { class: DataCollection, asset: List, collection: [Greeting] }
          - { class: SpriteCollection, asset: Icons, spriteitems: [Axe] }
          - { class: SpriteCollectionByName, asset: Named, spriteItems: [{ spriteName: Tool, iconSprite: Axe }] }
        stringVars: [{ name: Word, variable: hello }]
        floatVars: [{ name: Rate, variable: 0.5 }]
        intVars: [{ name: Debt, variable: -7 }]
        persistSprites: [Axe]
        """;

    /// <summary>
    /// Start fills this before it can fail, so Dispose works even after a failed loading. Call
    /// Start once per test: a second call would replace the first host without disposing it.
    /// </summary>
    private HeadlessHost _host = null!;

    /// <summary>
    /// Integers are kept shifted left by this many bits, which sets the range they may have and the
    /// numbers a remote handler is given.
    /// </summary>
    public int ShiftCount => 3;
    public bool IsPreloadBundles { get; private set; }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Variables_come_back_as_authored_and_only_as_their_own_type()
    {
        var resources = Start();

        Assert.Equal(("hello", 0.5f, -7),
            (resources.GetVariable<string>("Word"), resources.GetVariable<float>("Rate"), resources.GetVariable<int>("Debt")));
        // An unknown name gives the type's default without an error, whereas a known name asked
        // for as another type throws.
        Assert.Equal(0, resources.GetVariable<float>("Absent"));
        Assert.Throws<InvalidCastException>(() => resources.GetVariable<float>("Debt"));
        Assert.Throws<InvalidCastException>(() => resources.GetVariable<int>("Rate"));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_remote_value_wins_unshifted()
    {
        var remote = new RemoteDebt();
        var resources = Start(remote: remote);

        // The handler is handed the shifted table: -7 shifted left by 3 bits is -7 * 8 = -56.
        Assert.Equal(-56, remote.Table!["Debt"]);
        // The remote 80 comes back as it is; shifting it back by 3 bits would have given 10. The
        // handler declines floats, so Rate keeps its authored value.
        Assert.Equal((80, 0.5f), (resources.GetVariable<int>("Debt"), resources.GetVariable<float>("Rate")));
    }

    [Fact]
    public void Assets_and_sprites_are_found_by_name_and_misses_are_reported()
    {
        var resources = Start();
        var list = resources.GetDataObject<DataCollection>("List")!;
        var named = resources.GetDataObject<SpriteCollectionByName>("Named")!;
        Assert.Equal("Greeting", list[0]!.AssetName);
        Assert.All(
            [resources.GetPersistSprite("Axe"), resources.GetSpriteFromCollection("Icons", 0),
                resources.FindSpriteCollection("Icons")!.FindSprite("Axe"), named["Tool"]],
            sprite => Assert.Equal("Axe", sprite!.AssetName));

        // The order matters, because the messages below are compared in sequence. These seven
        // misses and the item count after them leave only six messages: List asked for as a
        // Template, for one, gives null without any.
        object?[] misses =
        [
            resources.GetPersistSprite("X"), resources.GetDataObject<Template>("List"), resources.GetDataObject<Asset>("X"),
            list[-1], list[1], resources.GetSpriteFromCollection("Icons", 1), named["X"],
        ];
        Assert.All(misses, Assert.Null);
        Assert.Equal(-1, resources.SpriteCollectionItemCount("X"));
        Assert.Equal(
            [
                "X , Data Collection not found", "Index out of range", "Index out of range",
                "Index Out of range in Icons sprite collection",
                "sprite Named not in sprite collection", "X , SpriteCollection not found",
            ],
            _host.Errors);
    }

    /// <summary>
    /// An asset of another class under the expected name counts as no data, and loading still
    /// completes.
    /// </summary>
    [Fact]
    public void Without_its_data_the_database_loads_empty() =>
        Assert.Null(Start(data: "{ class: DataCollection }").GetVariable<string>("Word"));

    /// <summary>
    /// The two lists share one set of names, so a float and an integer may not both be called A.
    /// </summary>
    [Fact]
    public void A_name_shared_by_two_variables_fails_the_loading() => Assert.Throws<ArgumentException>(() =>
        Start(data: "{ class: ResourceData, floatVars: [{ name: A, variable: 1 }], intVars: [{ name: A, variable: 1 }] }"));

    /// <summary>
    /// Shifting by 3 bits leaves 29 of an int's 32: 268435455 * 8 = 2147483640 still fits and
    /// -268435456 * 8 is exactly int.MinValue, while 300000000 * 8 would overflow.
    /// </summary>
    [Theory]
    [InlineData(268_435_455, null)]
    [InlineData(-268_435_456, null)]
    [InlineData(300_000_000, "ResourceData.yaml:3: the integer variable 'Big' is 300000000, outside -268435456 to 268435455")]
    [InlineData(int.MinValue, "ResourceData.yaml:3: the integer variable 'Big' is -2147483648, outside -268435456 to 268435455")]
    public void An_integer_is_kept_whole_or_its_loading_fails_where_it_is_written(int value, string? error)
    {
        // The variable stands on the third line of this text, which is the 3 in the expected
        // messages.
        var data = $"class: ResourceData\nintVars:\n  - {{ name: Big, variable: {value} }}\n";
        if (error is null)
            Assert.Equal(value, Start(data: data).GetVariable<int>("Big"));
        else
            Assert.Equal(error, Assert.Throws<AssetException>(() => Start(data: data)).Message);
    }

    [Fact]
    public void A_bundle_shadows_built_in_content_while_loaded_and_loads_again_after_unloading()
    {
        // Start reads this while loading, so it has to be set first; the local bundle is then
        // loaded without being asked for.
        IsPreloadBundles = true;
        var resources = Start(local: Zip(("../../escape/Greeting.yaml", "{ name: bundled }")));
        // The two spellings reach different copies: the lower-case name finds the bundled one, the
        // authored name the built-in one. The asynchronous request below uses the authored name
        // and still prefers the bundle.
        Assert.Equal("bundled", resources.GetContent<Template>("greeting")!.ObjectName);
        Assert.Equal("built-in", resources.GetContent<Template>("Greeting")!.ObjectName);
        Assert.Equal("bundled", LoadGreeting(resources));

        // Unloading the content with true also unloads its bundle, so the next request falls back
        // to the built-in copy.
        resources.UnloadContent("Greeting", true);
        Assert.False(resources.IsBundleLoaded("local") || resources.IsContentLoaded("greeting"));
        Assert.Equal("built-in", LoadGreeting(resources));

        Assert.Equal("local", LoadBundle(resources, "local"));
        Assert.Equal("bundled", LoadGreeting(resources));
        // A name missing from the manifest is answered with null and logs no error.
        Assert.Null(LoadBundle(resources, "unlisted"));
        Assert.Empty(_host.Errors);
        // The entry's path climbs out of its folder, yet its content is found by file name alone
        // and no YAML file is written below the data folder.
        Assert.Empty(Directory.GetFiles(_host.Runtime.Platform.DataFolder, "*.yaml", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("flipped byte")]
    [InlineData("huge")]
    [InlineData("broken set")]
    [InlineData("unknown field")]
    [InlineData("unknown component")]
    [InlineData("bad reference")]
    public void A_corrupt_bundle_is_a_failed_load(string fault)
    {
        // Cutting 10 bytes damages the archive's closing record. Byte 50 lies beyond the 30-byte
        // entry header and the 13-byte name, so flipping it changes the stored text and breaks its
        // checksum. The remaining cases are readable archives with a false size or with YAML that
        // cannot be turned into assets.
        var zip = Zip(("Greeting.yaml", "{ name: bundled }"));
        var resources = Start(local: fault switch
        {
            "cut short" => zip[..^10],
            "flipped byte" => [.. zip[..50], (byte)~zip[50], .. zip[51..]],
            "huge" => WithClaimedSize(zip, int.MaxValue),
            "broken set" => Zip(("All.set.yaml", "a: [")),
            "unknown field" => Zip(("Greeting.yaml", "{ name: bundled, colour: red }")),
            "unknown component" => Zip(("Greeting.yaml", "{ name: bundled, components: { Nothing: {} } }")),
            _ => Zip(("Greeting.yaml", "{ template: Nowhere, name: bundled }")),
        });

        // The answer's value is not checked here, but the helper still demands exactly one, so a
        // failed load must call back too.
        LoadBundle(resources, "local");

        Assert.False(resources.IsBundleLoaded("local"));
        Assert.Null(resources.GetContent<Template>("greeting"));
        Assert.Equal("built-in", LoadGreeting(resources));
        // The failure must not leave the system waiting for the bundle.
        Assert.True(resources.IsLoad);
        Assert.StartsWith("The bundle 'local' could not be loaded", Assert.Single(_host.Errors));
    }

    [Fact]
    public void A_remote_bundle_is_requested_with_its_checksum_and_every_answer_ends_the_wait()
    {
        var downloader = new Downloader();
        var resources = Start(downloader: downloader);
        var news = new List<string>();
        resources.OnContentDownloadComplete += name => news.Add($"{name} done");
        resources.OnContentDownloadFailed += name => news.Add($"{name} failed");

        // Three requests for one bundle stay open together, and the system counts as loading until
        // they are answered.
        for (var i = 0; i < 3; i++)
            resources.LoadBundleAsync("remote", null);
        Assert.False(resources.IsLoad);
        // The first answer is a failure and the next two bring copies 1 and 2. Both are announced
        // as done, but the copy that arrived first stays in use.
        foreach (var (i, answer) in downloader.Requests.Index())
            answer(i == 0 ? null : AssetBundle.LoadFromMemory("remote", Zip(("Greeting.yaml", $"name: copy {i}"))), "remote");

        // The checksum is larger than int.MaxValue, so it survives only if read as an unsigned
        // number.
        Assert.Equal(("main", 4000000000u), (downloader.Address, downloader.Crc));
        Assert.Equal(["remote failed", "remote done", "remote done"], news);
        Assert.True(resources.IsLoad);
        Assert.Equal("copy 1", LoadGreeting(resources));
    }

    private static byte[] Zip(params (string Path, string Text)[] files)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when disposed, so this inner block must end before the
        // bytes are taken.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (path, text) in files)
            {
                using var writer = new StreamWriter(zip.CreateEntry(path, CompressionLevel.NoCompression).Open());
                writer.Write(text);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Overwrites the uncompressed size in the first central directory header, 24 bytes after its
    /// signature, while the data stays as it was. The given array itself is changed and returned.
    /// </summary>
    private static byte[] WithClaimedSize(byte[] zip, int size)
    {
        const int SIZE_OFFSET = 24;
        BitConverter.GetBytes(size).CopyTo(zip, zip.AsSpan().IndexOf("PK\u0001\u0002"u8) + SIZE_OFFSET);
        return zip;
    }

    private ResourceSystem Start(
        string data = RESOURCE_DATA, byte[]? local = null, IRemoteDataHandler? remote = null, Downloader? downloader = null)
    {
        _host = Hosts.With(("ResourceData", data), ("Greeting", "name: built-in"), ("Axe.svg", """<svg viewBox="0 0 8 8"/>"""));
        var platform = _host.Runtime.Platform;
        platform.ShippedFolder = Path.Combine(platform.DataFolder, "shipped");
        if (local is not null || downloader is not null)
        {
            // The manifest lists both bundles, but remote gets only its checksum file, so its
            // content has to come from the downloader. Without local bytes, an empty file stands
            // in its place.
            var folder = Directory.CreateDirectory(Path.Combine(platform.ShippedFolder, "android")).FullName;
            File.WriteAllBytes(
                $"{folder}/Android", Zip(("AssetBundleManifest.yaml", "{ class: AssetBundleManifest, bundles: [local, remote] }")));
            File.WriteAllBytes($"{folder}/local", local ?? []);
            File.WriteAllText($"{folder}/remote.manifest", "Version: 0\nCRC: 4000000000\n");
        }

        var resources = new ResourceSystem(remote, downloader, this);
        _host.Await(resources.WaitForLoading());
        return resources;
    }

    private string? LoadBundle(ResourceSystem resources, string name) => Answer<string>(done => resources.LoadBundleAsync(name, done));

    private string LoadGreeting(ResourceSystem resources) =>
        Answer<Template>(done => resources.GetContentAsync("Greeting", done))!.ObjectName;

    /// <summary>
    /// Five steps give the request time to finish; a callback that is never called, or called
    /// twice, fails the test.
    /// </summary>
    private T? Answer<T>(Action<Action<T?>> ask)
    {
        var answers = new List<T?>();
        ask(answers.Add);
        _host.Step(5);
        return Assert.Single(answers);
    }

    private sealed class RemoteDebt : IRemoteDataHandler
    {
        public IReadOnlyDictionary<string, object>? Table { get; private set; }

        public void RegisterData(IReadOnlyDictionary<string, object> dataTable) => Table = dataTable;
        public Task SetupRemoteDataAsync() => Task.CompletedTask;

        public bool TryGetValue(string variableKey, TypeCode typeCode, out IConvertible? remoteConvertible)
        {
            // The out value is set even for types that are declined, so only the returned flag
            // tells whether to use it.
            remoteConvertible = 80;
            return typeCode == TypeCode.Int32;
        }
    }

    /// <summary>
    /// Keeps the callbacks instead of answering them, so a test decides when and how each download
    /// ends.
    /// </summary>
    private sealed class Downloader : IContentDownloder
    {
        public List<Action<AssetBundle?, string>> Requests { get; } = [];
        public string? Address { get; private set; }
        public uint Crc { get; private set; }
        public int DownloadTableCount => Requests.Count;

        public void Initialization(string? mainServerAddress, bool isAutoDownload) => Address = mainServerAddress;
        public float GetDownloadProgress(string bundleName) => 0;
        public bool IsContentExist(string bundleName) => false;
        public void RefreshContentsDownloadState()
        {
        }
        public void ForceDownload(string bundleName, Action<bool>? onStart)
        {
        }
        public void RegisterForCallbacks(Action<string> downloadComplete, Action<string> downloadStop)
        {
        }
        public void RemoveContext(string bundleName)
        {
        }

        public bool RequestContentAsync(string bundleName, uint crc, Action<AssetBundle?, string> onRemoteBundleLoadDone)
        {
            Crc = crc;
            Requests.Add(onRemoteBundleLoadDone);
            return true;
        }
    }
}
