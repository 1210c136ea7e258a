using Tovrenna.Managements;

namespace Tovrenna.Desktop;

/// <summary>The life of the process: open the window, play until asked to stop, and say in one line why if that cannot be.</summary>
internal static class Launcher
{
    private const string ICON = "AppIcon";
    private const int ICON_SIZE = 128;

    /// <returns>The process's exit code.</returns>
    public static int Run(Func<RuntimeOptions> options, Action<Runtime> start)
    {
        try
        {
            return Play(options, start) is { } reason ? CouldNotStart(reason) : 0;
        }
        catch (Exception exception) when (exception is DisplayException or IOException or AssetException)
        {
            return CouldNotStart(exception.Message);
        }
    }

    /// <summary>Why the game gave up on starting, or null after an ordinary quit.</summary>
    private static string? Play(Func<RuntimeOptions> options, Action<Runtime> start)
    {
        using var signals = new TerminationSignals();

        // Opening the window, reading the assets, finding the font and the first SVG each take a while, so they overlap.
        NativeHeap.ShareAmongThreads();
        Task.Run(SpritePictures.WarmUp);
        var typeface = Task.Run(() => new Typeface());
        var content = Task.Run(() => ReadAhead(options()));
        using var window = new GlWindow(GameEntry.TITLE);
        using var runtime = new Runtime(content.GetAwaiter().GetResult() with { IsDeterministic = false, Seed = Random.Shared.Next() });
        var sprite = runtime.Assets.Load<Sprite>(ICON);
        var icon = Task.Run(() => SpritePictures.Square(sprite, ICON_SIZE));
        using var renderer = new FrameRenderer(window, typeface.Result);

        runtime.ScreenSize = window.Points;
        start(runtime);
        if (runtime.Platform.StartFailure is { } failure)
            return failure;

        // The icon is painted beside the start, and the first picture does not wait for it.
        new WindowHost(runtime, window, renderer, signals).Run(afterFirstPicture: () =>
        {
            using var picture = icon.Result;
            window.SetIcon(picture);
        });
        runtime.Quit();
        return runtime.Platform.StartFailure;
    }

    private static RuntimeOptions ReadAhead(RuntimeOptions options)
    {
        foreach (var folder in options.AssetFolders)
            Task.Run(folder.ReadAll);
        Task.Run(() => AssetLibrary.ListClasses(options.Assemblies));
        return options;
    }

    private static int CouldNotStart(string reason)
    {
        Console.Error.WriteLine($"{GameEntry.TITLE} could not start: {reason.ReplaceLineEndings(" ")}");
        return 1;
    }
}
