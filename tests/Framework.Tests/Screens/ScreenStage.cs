/*
 * Builds a small screen system in a headless host, from configuration text held in memory, and
 * records what the system tells its event handler. ScreenStage is that handler and also the
 * service provider, and it writes what it hears to Heard as short strings in the order of the
 * calls. PlainScreen and PlainToast are the components the configuration names. Loading has to be
 * awaited before a screen is shown, which With does; a test that constructs the stage itself must
 * do it too.
 */
namespace Kelvadan.Tests.Screens;

/// <summary>A screen named after its object. The HUD alone has no backdrop.</summary>
internal sealed class PlainScreen : BaseScreenItem
{
    /// <summary>
    /// In the configuration each object's name equals its screenKey, so the name shown is also the
    /// name to close by.
    /// </summary>
    public override string ScreenName => SceneObject.Name;

    public override bool HasBlackScreen => ScreenName != "Hud";

    /// <summary>
    /// Lets a test see whether the private property was filled, as this class never sets it.
    /// </summary>
    public IEvent? InjectedEvents => Events;

    private IEvent? Events { get; set; }

    public override void OnInitialized()
    {
        base.OnInitialized();
        // Only the popups have a Button. The HUD has none, so nothing is subscribed there.
        GetComponent<Button>()?.Clicked += () => ScreenHandler.CloseScreen(ScreenName, true);
    }
}

internal sealed class PlainToast : Behaviour, IToastItem
{
    public bool Activation { get; set; }
    public Vector2 Position { get; set; }

    /// <summary>
    /// Keeps the text as the object's name, which OnToastRises reads back for Heard.
    /// </summary>
    public void SetData(string context) => SceneObject.Name = context;

    public void Initialization() => Activation = false;
}

/// <summary>The screen system over a HUD and two popups, as its host sees it.</summary>
internal sealed class ScreenStage : IUIEventHandler, IServiceProvider, IDisposable
{
    /// <summary>
    /// Tests take out an entry by turning its key and colon into '#', which makes the rest of the
    /// line a YAML comment. An entry that is to be removed that way must therefore stay on one
    /// line.
    /// </summary>
    public const string CONFIG = """
        class: UIMainConfig
        screenItems:
          - { screenKey: Hud, screenPrefab: { name: Hud, rect: {}, components: { PlainScreen: {} } } }
          - { screenKey: Shop, screenPrefab: { template: Popup, name: Shop } }
          - { screenKey: Prize, screenPrefab: { template: Popup, name: Prize } }
        mainCanvasPrefab: { tag: MainCanvas, components: { Canvas: {} } }
        screenCanvasPrefab: { tag: ScreenCanvas, components: { Canvas: { sortingOrder: 1 } } }
        screenBlackPanelPrefab: { rect: { anchor: Fill }, image: { blocks: true }, components: { ImageBlackPanel: {} } }
        screenLockPanelPrefab: { rect: { anchor: Fill }, image: { blocks: true } }
        popupPrefab: { components: { PlainToast: {} } }
        popupPrefabCount: 2
        """;

    /// <summary>
    /// The shared template of Shop and Prize. Opening scales from 0.5 to 1 in 0.3 seconds and
    /// closing goes back in 0.2, so the tests run the host longer than that before they look at the
    /// end state.
    /// </summary>
    private const string POPUP = """
        rect: { size: [200, 200] }
        components:
          PlainScreen: {}
          Button: {}
          ClipPlayer:
            clips:
              - { asset: PanelAnimationOpen, tracks: { .scale: { 0: 0.5, 0.3: 1 } } }
              - { asset: PanelAnimationClose, tracks: { .scale: { 0: 1, 0.2: 0.5 } } }
        """;

    public ScreenStage(string config = CONFIG)
    {
        var files = AssetFolder.InMemory(("UIMainConfig.yaml", config), ("Popup.yaml", POPUP));
        // The test assembly is listed as well, because PlainScreen and PlainToast live in it and
        // the configuration refers to them by name.
        Host = new HeadlessHost(
            new RuntimeOptions { AssetFolders = [files], Assemblies = [typeof(UISystem).Assembly, GetType().Assembly] });
        Screens = new UISystem(this, null, null, this);
        // A static call, so it is made again for each stage, to point the screens at this stage's
        // system.
        BaseScreenItem.Initialization(Screens, this, Screens);
    }

    public HeadlessHost Host { get; }
    public UISystem Screens { get; }
    public List<string> Heard { get; } = [];
    /// <summary>
    /// Looked up anew at each reading, and only after loading, when the screen canvas exists. It
    /// also finds the panel while that is switched off.
    /// </summary>
    public Image Backdrop =>
        Host.Runtime.Scenes.FindByTag("ScreenCanvas")!.GetComponentInChildren<ImageBlackPanel>()!.RequireComponent<Image>();

    /// <summary>Loads the system, opens the screens over each other and lets them settle.</summary>
    public static ScreenStage With(params string[] screens)
    {
        var stage = new ScreenStage();
        stage.Host.Await(stage.Screens.WaitForLoading());
        foreach (var name in screens)
            stage.Show(name);
        // One second outlasts the opening animations. Clearing Heard afterwards leaves a test with
        // only what its own actions cause.
        stage.Host.Run(1);
        stage.Heard.Clear();
        return stage;
    }

    /// <summary>
    /// The HUD goes to the main canvas and other names to the screen canvas. The result can still
    /// be null, as it is for an empty name.
    /// </summary>
    public PlainScreen Show(string name, EPreviousScreenAct act = EPreviousScreenAct.None, Action? onClose = null) =>
        Screens.ShowScreen<PlainScreen>(name, name == "Hud" ? ECanvasType.MainCanvas : ECanvasType.ScreenCanvas, act, onClose)!;

    public void ClickMiddle()
    {
        // Press and release are queued together, so the single step below delivers a whole click.
        // A popup in the middle takes it with its Button and closes.
        Host.Runtime.Input.QueueMouse(Host.Runtime.ScreenSize / 2, true);
        Host.Runtime.Input.QueueMouse(Host.Runtime.ScreenSize / 2, false);
        Host.Step();
    }

    /// <summary>
    /// Answers for IEvent with a new EventSystem at each request, and with null for other types.
    /// </summary>
    public object? GetService(Type? serviceType) => serviceType == typeof(IEvent) ? new EventSystem() : null;

    public void OnToastRises(float showTimeLength, IToastItem toast) =>
        Heard.Add($"{((Component)toast).SceneObject.Name} {toast.Position.Y}");
    public void OnCloseLastScreen() => Heard.Add("last");
    public void OnShowScreen(IScreenItem screen) => Heard.Add($"show {screen.ScreenName}");
    public void OnCloseScreen(IScreenItem screen) => Heard.Add($"close {screen.ScreenName}");
    public void OnOpenScreen(IScreenItem screen) => Heard.Add($"open {screen.ScreenName}");
    public void OnHideScreen(IScreenItem screen) => Heard.Add($"hide {screen.ScreenName}");
    public void OnScreenForceClose(IScreenItem screen) => Heard.Add($"force {screen.ScreenName}");
    public void OnCanvasCameraChange(Camera newCamera) => Heard.Add("camera");

    public void Dispose() => Host.Dispose();
}
