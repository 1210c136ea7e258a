using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Text.Json;
using SDL;
using Tovrenna.Desktop.Rendering;
using Tovrenna.Desktop.Windowing;

namespace Tovrenna.Playtest;

/// <summary>
/// Plays the story from a new save, drawing every frame as the window would and timing each one, and tells the frames
/// that a player would feel and what happened in them.
/// </summary>
internal sealed class StoryBench
{
    private const int SHOWN_FRAMES = 12;

    private readonly Stopwatch _clock = new();
    private readonly Stopwatch _drawClock = new();
    // The bench's own records are in the same process as the game whose memory it measures: each frame's takes a few bytes,
    // in pieces that it fills before taking another, and the frames in which nothing new happened hold no text.
    private readonly Pieces<Frame> _frames = new();
    private readonly Dictionary<int, string> _happenings = [];
    private readonly HashSet<string> _openedScreens = [];
    private readonly List<string> _now = [];
    private readonly Photographer _photographer;
    private readonly YoungCollector _collector = new();
    private GameRig? _game;
    private IEvent? _listened;
    private string? _topScreen;
    private DateTime _savedAt;
    private double? _firstPicture;
    private (double PausedMs, long Compiled, double RanMs) _atStart;

    private StoryBench(Photographer photographer) => _photographer = photographer;

    public static int Run(PlayOptions options)
    {
        // A first start on a new machine: no shader that the driver has compiled before is at hand.
        var shaderCache = Directory.CreateTempSubdirectory("tovrenna-shaders-");
        try
        {
            SDL3.SDL_setenv_unsafe("MESA_SHADER_CACHE_DIR", shaderCache.FullName, 1);
            // Started as the window's own start does, so that reading, painting and opening overlap.
            NativeHeap.ShareAmongThreads();
            Task.Run(SpritePictures.WarmUp);
            var shipped = Content.Options();
            foreach (var folder in shipped.AssetFolders)
                Task.Run(folder.ReadAll);
            Task.Run(() => AssetLibrary.ListClasses(shipped.Assemblies));
            using var photographer = new Photographer();
            var bench = new StoryBench(photographer);
            var code = Playthrough.Run(options, usual => Shipped(usual, shipped), bench.Watch);
            bench.Report();
            return code;
        }
        finally
        {
            shaderCache.Delete(recursive: true);
        }
    }

    private static RuntimeOptions Shipped(RuntimeOptions options, RuntimeOptions shipped) => options with
    {
        AssetFolders = shipped.AssetFolders,
        AssetSources = shipped.AssetSources,
        PngEncoder = shipped.PngEncoder,
        IsDeterministic = false,
    };

    private static double Percentile(List<double> sorted, double share) => sorted[Math.Min((int)(sorted.Count * share), sorted.Count - 1)];

    private void Watch(GameRig game)
    {
        _game = game;
        game.Drawing = () =>
        {
            _drawClock.Start();
            _photographer.IsSparing = _collector.IsOwed;
            _photographer.Draw(game.Runtime);
            _drawClock.Stop();

            // Where the window collects, between its frames; here it counts in the frame's own part.
            _collector.CollectIfDue(_clock.Elapsed, game.Runtime.TakeCollectionAsk());
        };
        game.FrameStarting += () =>
        {
            _atStart = Spent.SoFar();
            _drawClock.Reset();
            _clock.Restart();
        };
        game.FrameEnded += FrameEnded;
    }

    private void FrameEnded()
    {
        var milliseconds = _clock.Elapsed.TotalMilliseconds;
        _firstPicture ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Notice();
        if (_now.Count > 0)
            _happenings[_frames.Count] = string.Join(", ", _now);
        var mission = MainManager.ServiceProvider?.Require<IGameTaskService>().CurrentTaskNumber ?? 0;
        _frames.Add(new Frame((float)milliseconds, (float)_drawClock.Elapsed.TotalMilliseconds, Spent.Since(_atStart), mission));
        _now.Clear();
    }

    private void Notice()
    {
        if (MainManager.ServiceProvider is not { } services)
            return;
        var events = services.Require<IEvent>();
        if (events != _listened)
            Listen(_listened = events);

        var top = services.Require<IScreenStack>().LastScreen?.ScreenName;
        if (top != _topScreen && top is not null)
            _now.Add(_openedScreens.Add(top) ? $"{top} opened first" : $"{top} opened");
        _topScreen = top;

        var saves = Path.Combine(_game!.DataFolder, "0_Storage");
        if (Directory.Exists(saves) && Directory.GetLastWriteTimeUtc(saves) is var savedAt && savedAt != _savedAt)
        {
            if (_savedAt != default)
                _now.Add("saved");
            _savedAt = savedAt;
        }
    }

    private void Listen(IEvent events)
    {
        events.ListenToEvent<string>(EEventType.OnPartitionUnlocked, id => _now.Add($"part {id} unlocked"));
        events.ListenToEvent<string>(EEventType.OnAreaUnlocked, id => _now.Add($"area {id} unlocked"));
        events.ListenToEvent<string>(EEventType.OnHedgeUnlocked, id => _now.Add($"hedge {id} unlocked"));
        events.ListenToEvent<string>(EEventType.OnBuildingUnlocked, id => _now.Add($"building {id} unlocked"));
        events.ListenToEvent<string>(EEventType.OnBuildingUpgraded, id => _now.Add($"building {id} upgraded"));
        events.ListenToEvent<string>(EEventType.OnChestCollected, id => _now.Add($"chest {id} opened"));
        events.ListenToEvent<string>(EEventType.OnWeaponCollected, id => _now.Add($"{id} collected"));
        events.ListenToEvent<string, int, int>(EEventType.OnItemSoldOut, (item, _, coins) => _now.Add($"{item} sold for {coins}"));
        events.ListenToEvent<ILevel>(EEventType.OnLevelLoaded, _ => _now.Add("level loaded"));
        events.ListenToEvent(EEventType.OnSplashEnd, () => _now.Add("splash ended"));
        events.ListenToEvent(EEventType.OnGameTaskProgress, () => _now.Add("mission progress"));
    }

    private string Describe(int frame)
    {
        return $"frame {frame}, mission {_frames[frame].Mission}: {_happenings.GetValueOrDefault(frame) ?? "nothing new"}";
    }

    private void Report()
    {
        // Read before the report's own lists are made.
        var resident = Process.GetCurrentProcess().PeakWorkingSet64 / (1 << 20);

        // The first frame is the first picture; the player feels every frame after it.
        var frames = Enumerable.Range(1, _frames.Count - 1).ToList();
        var sorted = frames.Select(frame => (double)_frames[frame].Ms).Order().ToList();
        var longest = frames.OrderByDescending(frame => _frames[frame].Ms).ToList();
        foreach (var frame in longest.Take(SHOWN_FRAMES))
            Console.WriteLine($"{_frames[frame].Ms,8:F1} ms, {_frames[frame].DrawMs,6:F1} of them drawing, {_frames[frame].Spent}  {Describe(frame)}");

        // Drawing is what other work on the machine slows most; the game's own part shows its hitches apart from that.
        var lifted = _happenings.Where(what => what.Value.Contains("splash ended")).Select(what => what.Key).DefaultIfEmpty(-1).Min();
        Console.WriteLine($"the game's own part after the splash (frame {lifted}), longest:");
        foreach (var frame in frames.Where(frame => frame >= lifted).OrderByDescending(frame => _frames[frame].OwnMs).Take(SHOWN_FRAMES))
            Console.WriteLine($"{_frames[frame].OwnMs,8:F1} ms of {_frames[frame].Ms,6:F1}, {_frames[frame].Spent}  {Describe(frame)}");

        Console.WriteLine(JsonSerializer.Serialize(new
        {
            frames = frames.Count,
            median_ms = Math.Round(Percentile(sorted, 0.5), 2),
            p999_ms = Math.Round(Percentile(sorted, 0.999), 2),
            longest_ms = Math.Round(_frames[longest[0]].Ms, 2),
            longest_at = Describe(longest[0]),
            first_picture_ms = Math.Round(_firstPicture ?? 0),
            resident_mb = resident,
        }));
    }

    /// <param name="Ms">The whole frame.</param>
    /// <param name="DrawMs">Its drawing, waited for to the end.</param>
    private readonly record struct Frame(float Ms, float DrawMs, Spent Spent, int Mission)
    {
        public float OwnMs => Ms - DrawMs;
    }
}

/// <summary>A list that grows a piece at a time, and so never holds more than a piece beyond what it has been given.</summary>
internal sealed class Pieces<T>
{
    // Small enough to stay out of the heap of large objects.
    private const int PIECE = 1024;

    private readonly List<T[]> _pieces = [];

    public int Count { get; private set; }

    public T this[int index] => (uint)index < (uint)Count
        ? _pieces[index / PIECE][index % PIECE]
        : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(T item)
    {
        if (Count % PIECE == 0)
            _pieces.Add(new T[PIECE]);
        _pieces[^1][Count++ % PIECE] = item;
    }
}

/// <summary>
/// What went on in a frame beside the game's own work: the collector's pauses, the methods that the main thread compiled,
/// and the time that the main thread itself ran, which tells its waiting apart from its working.
/// </summary>
internal readonly record struct Spent(float PausedMs, int Compiled, float RanMs)
{
    /// <summary>What the process has spent so far, as the frames are timed against it.</summary>
    public static (double PausedMs, long Compiled, double RanMs) SoFar() =>
        (GC.GetTotalPauseDuration().TotalMilliseconds, JitInfo.GetCompiledMethodCount(currentThread: true), ThreadClock.Milliseconds());

    /// <summary>What has been spent since <paramref name="start"/>, as fine as a frame needs it.</summary>
    public static Spent Since((double PausedMs, long Compiled, double RanMs) start)
    {
        var now = SoFar();
        return new((float)(now.PausedMs - start.PausedMs), (int)(now.Compiled - start.Compiled), (float)(now.RanMs - start.RanMs));
    }

    public override string ToString() =>
        $"{PausedMs,5:F1} collecting, {Compiled,3} compiled, {(double.IsNaN(RanMs) ? "?" : $"{RanMs:F1}")} running";
}

internal static partial class ThreadClock
{
    private const int THREAD_CPUTIME = 3;

    /// <summary>The processor time that the calling thread has had, where the system tells it.</summary>
    public static double Milliseconds() =>
        OperatingSystem.IsLinux() && ClockGetTime(THREAD_CPUTIME, out var time) == 0 ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6) : double.NaN;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
