/*
 * Starts the desktop launcher with the game's own options, but with a boot scene holding little
 * more than a button. The component sits on that button's object and writes a line to the console
 * for its start, each click, each change of focus and the quit, so a script can follow along by
 * reading the output.
 */
namespace Tovrenna.Playtest;

/// <summary>Runs the real window on a scene with one button, and prints whatever a script outside does to it.</summary>
internal sealed class WindowProbe : Behaviour
{
    private const string SCENE = """
        objects:
          - template: Daylight
          - { position: [0, 23, 19.3], rotation: [50, 180, 0], components: { Camera: {} } }
          - { mesh: tree/oak/0, scale: 2 }
          - template: MainCanvas
            children:
              - rect: { anchor: Top, at: [0, -100], size: [600, 200] }
                image: { sprite: ButtonGreen }
                components: { Button: {}, WindowProbe: {} }
        """;

    public static int Run() => Launcher.Run(Options, GameEntry.Start);

    protected override void OnStarted()
    {
        Runtime.Current.Platform.RunsInBackground = false;
        Runtime.Current.Platform.TargetFrameRate = 60;
        // The scene puts both components on one object, which is where the button is looked up.
        RequireComponent<Button>().Clicked += () => Console.WriteLine("click");
        Console.WriteLine("started");
    }

    protected override void OnFocusChanged(bool hasFocus) => Console.WriteLine(hasFocus ? "focused" : "unfocused");

    protected override void OnQuit() => Console.WriteLine("quit");

    private static RuntimeOptions Options()
    {
        var game = Content.Options();
        // The in-memory folder comes first so that its Boot.yaml stands in for the game's, and
        // this assembly is added so that the scene can name WindowProbe.
        return game with
        {
            AssetFolders = [AssetFolder.InMemory(("Boot.yaml", SCENE)), .. game.AssetFolders],
            Assemblies = [typeof(WindowProbe).Assembly, .. game.Assemblies],
        };
    }
}
