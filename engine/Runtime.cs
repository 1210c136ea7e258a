namespace Kelvadan.Engine;

/// <summary>Owns all engine state and runs it one frame at a time. A host makes one, feeds it time and input, and draws it.</summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;

    private bool _isCollectionAsked;

    /// <exception cref="DataFolderInUseException">Another copy is running on the data folder.</exception>
    public Runtime(RuntimeOptions options)
    {
        if (_current is not null)
            throw new InvalidOperationException("A runtime is already running; dispose it first.");

        Options = options;
        Platform = new PlatformServices(options, Log);
        Random = new Random(options.Seed);
        Work = new WorkScheduler(Clock, Log, options.IsDeterministic);
        Assets = new AssetLibrary(options.AssetFolders, new TypeCatalog(options.Assemblies), options.AssetSources);
        Widgets = new WidgetSystem(Input);
        _current = this;
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running.");

    public RuntimeOptions Options { get; }
    public Random Random { get; }
    public WorkScheduler Work { get; }
    public AssetLibrary Assets { get; }
    public Clock Clock { get; } = new();
    public LogBook Log { get; } = new();
    public SceneGraph Scenes { get; } = new();

    public PlatformServices Platform { get; }

    public InputSystem Input { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    public NavigationWorld Navigation { get; } = new();

    public TweenRunner Tweens { get; } = new();

    public AnimationRunner Animation { get; } = new();

    public ParticleRunner Particles { get; } = new();

    public WidgetSystem Widgets { get; }

    public RenderScene Graphics { get; } = new();

    public AudioOutput Audio { get; } = new();

    /// <summary>The window's size in points, kept up to date by the host.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public bool HasFocus { get; private set; } = true;
    public bool HasQuit { get; private set; }

    internal HookRunner Hooks { get; } = new();
    internal RoutineRunner Routines { get; } = new();

    /// <summary>Runs one frame that took <paramref name="realSeconds"/>; the host draws in <paramref name="draw"/>.</summary>
    public void Frame(double realSeconds, Action? draw = null)
    {
        Work.Attach();
        Clock.BeginFrame(realSeconds);

        Input.Dispatch();

        Work.Pump();
        Hooks.StartNew();

        while (Clock.BeginFixedStep())
        {
            Hooks.Run(Hook.FixedStep);
            Physics.Step();
            Routines.Resume(RoutinePhase.FixedStep);
        }

        Hooks.Run(Hook.Frame);
        Routines.Resume(RoutinePhase.Frame);

        Tweens.Step();
        Navigation.Step();
        Animation.Step();
        Particles.Step();

        Hooks.Run(Hook.LateFrame);
        Widgets.LayOut();

        if (draw is not null)
            Physics.ShowBetweenSteps(Clock.StepFraction, draw);
        Routines.Resume(RoutinePhase.EndOfFrame);
        Scenes.RemoveDestroyed();
    }

    /// <summary>
    /// Asks the host to collect the youngest objects once this frame has ended, whatever its own rule: the next frame does a
    /// large piece of work, which should find the collector's budget whole rather than meet a collection of its own.
    /// </summary>
    public void AskForCollection() => _isCollectionAsked = true;

    /// <summary>Whether a collection was asked for since the host last took the ask; taking it spends it.</summary>
    public bool TakeCollectionAsk()
    {
        var isAsked = _isCollectionAsked;
        _isCollectionAsked = false;
        return isAsked;
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus || HasQuit)
            return;
        HasFocus = hasFocus;
        if (!hasFocus)
            Input.ReleaseAll();
        Hooks.Run(Hook.FocusChanged);
        Platform.Flush();
    }

    /// <summary>Tells every behaviour, once, that the application is ending.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Hooks.Run(Hook.Quit);
        Platform.Flush();
    }

    /// <summary>Ends the runtime without telling anyone, as a killed process would; call <see cref="Quit"/> first otherwise.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;
        Work.Stop();
        Platform.Close();
        _current = null;
    }
}
