using Kelvadan.Engine.Platform;
using Tovrenna.Managements;

namespace Tovrenna.Desktop;

internal static class Program
{
    private const string ICON = "IconFire";

    private static int Main()
    {
        try
        {
            return Play() is { } reason ? CouldNotStart(reason) : 0;
        }
        catch (Exception exception) when (exception is DisplayException or DataFolderInUseException or AssetException)
        {
            return CouldNotStart(exception.Message);
        }
    }

    /// <summary>Why the game gave up on starting, or null after an ordinary quit.</summary>
    private static string? Play()
    {
        using var signals = new TerminationSignals();
        var typeface = Task.Run(() => new Typeface());
        using var runtime = new Runtime(Content.Options() with
        {
            DataFolder = GameEntry.DefaultDataFolder,
            IsDeterministic = false,
            Seed = Random.Shared.Next(),
        });
        using var window = new GlWindow(GameEntry.TITLE);
        window.SetIcon(runtime.Assets.Load<Sprite>(ICON));
        runtime.ScreenSize = window.Points;
        GameEntry.Start(runtime);

        new WindowHost(runtime, window, new FrameRenderer(window.Gl, typeface.Result), signals).Run();
        runtime.Quit();
        return runtime.Platform.StartFailure;
    }

    private static int CouldNotStart(string reason)
    {
        Console.Error.WriteLine($"{GameEntry.TITLE} could not start: {reason.ReplaceLineEndings(" ")}");
        return 1;
    }
}
