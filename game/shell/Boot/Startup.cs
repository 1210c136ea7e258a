/*
 * Brings the game up from the boot scene, once the content check has given its answer. OnCreated
 * waits for that answer, fills a new container through Register, and awaits its build, handing it
 * StartupDone to run with the finished provider. StartupDone then passes the provider to the
 * splash, prepares the pool, announces the startup, turns on updates and removes this component.
 * The order matters both among the registrations and among the steps of StartupDone. A failure
 * caught on the way is logged and reported to the platform, which the host watches.
 */
namespace Tovrenna.Managements;

/// <summary>The composition root: builds every service, starts the game, and removes itself.</summary>
public sealed class Startup : Behaviour
{
    private const int FRAME_RATE = 60;

    /// <summary>
    /// The asset loader fills these four, not a constructor, so null! only quiets the nullable
    /// check. They come from the scene and exist before the container does.
    /// </summary>
    [Authored] private SplashScreen _splash = null!;
    [Authored] private InputManager _characterInputController = null!;
    [Authored] private CameraManager _cameraManager = null!;
    [Authored] private Canvas _worldSpaceCanvas = null!;

    /// <summary>
    /// An async void method gives its caller no task to await, so exceptions are caught here and
    /// turned into a reported start failure instead of escaping.
    /// </summary>
    protected override async void OnCreated()
    {
        // Read before the first await, so that the catch block reports to the platform this start
        // began on.
        var platform = Runtime.Current.Platform;
        try
        {
            // The content is checked while the splash is up, and nothing is built from content that does not hold together.
            if (!await GameEntry.ContentHolds(Runtime.Current))
                return;
            // Called on the class itself, before any service exists, so that a count left by an
            // earlier start in the same process does not carry over.
            TraderWorker.ResetCount();
            var services = ServiceCollectionExtensions.CreateServiceCollection();
            Register(services);
            // Set before the build, so that it already holds through the wait for loading.
            platform.KeepsScreenAwake = true;
            await services.Build(StartupDone);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            platform.ReportStartFailure(exception.Message);
        }
    }

    // Services are constructed, loaded and initialised in this order, and some lean on it: the ledger must be the first
    // to hear an activation, and the camera, the input and the player must run in that order in the late update.
    private void Register(ServiceCollection services)
    {
        // Kept in a local because it is registered twice, here as UIManager and below as
        // IUIEventHandler; both must lead to the one component in the scene.
        var uiManager = RequireComponent<UIManager>();
        services.AddSingleton(RequireComponent<MainManager>());
        services.AddSingleton(uiManager);
        services.AddSingleton<LevelManager>();
        services.AddSingleton<GameplayManager>();

        services.AddSingleton<IEvent, EventSystem>();
        services.AddSingleton<IUpdateTask, TaskSystem>();
        services.AddSingleton<ITaskRunner, TaskSystem>();
        services.AddSingleton<ITimerTask, TaskSystem>();
        // The lambda tells the container what to wait for while this system loads. Where such a
        // system stands under several interfaces, only its first registration carries the lambda,
        // as with StorageSystem and AudioSystem.
        services.AddSingleton<IAnalytic, AnalyticSystem>(system => system.WaitForLoading());
        services.AddSingleton<IPool, PoolSystem>(system => system.WaitForLoading());
        services.AddSingleton<IBehaviorInitializer<string>, CompondInitializer>();
        services.AddSingleton<ITutorial, TutorialSystem>();
        services.AddResourceSystem();
        services.AddSingleton<IStorageSerializationHandler, DefaultJsonHandler>();
        services.AddSingleton<IStorage, StorageSystem>(system => system.WaitForLoading());
        // The constructor loads the settings asset through Runtime.Current, and loading throws
        // unless the key has exactly 24 ASCII characters and the vector 16.
        services.AddSingleton<IStorageConfig, MainConfiguration>();
        services.AddSingleton<IStorageOperation, StorageSystem>();
        services.AddSingleton<IPersistDataHandler, FileHandler>();
        services.AddSingleton<IAudioLoop, AudioSystem>(system => system.WaitForLoading());
        services.AddSingleton<IAudioEffect, AudioSystem>();
        services.AddSingleton<IAudioEventHandler, AudioEventHandler>();
        services.AddSingleton<ILocalize, LocalizationSystem>(system => system.WaitForLoading());
        services.AddSingleton<IUIEventHandler, UIManager>(uiManager);
        services.AddSingleton<IScreenStack, UISystem>(system => system.WaitForLoading());
        services.AddSingleton<IUIOperation, UISystem>();
        services.AddSingleton<IToast, UISystem>();
        services.AddSingleton<IAspectRatio, UISystem>();
        services.AddSingleton<IAnalyticConfig, MainConfiguration>();
        services.AddSingleton<IResourceConfig, MainConfiguration>();

        services.AddSingleton<ITutorialService, TutorialService>();
        services.AddSingleton<IAppService, AppService>();
        services.AddSingleton<IUserInterfaceService, UserInterfaceService>();
        services.AddSingleton<ILevelService, LevelService>();
        services.AddSingleton<ILevelFactory, LevelFactory>();
        services.AddSingleton<ILogService, LogService>();
        // This line, the input on the next one and IPlayerService further down hold the
        // late-update order named above, so a new service must not make them change places.
        services.AddSingleton(_cameraManager);
        services.AddSingleton(_characterInputController);
        services.AddSingleton<IPathTutorialService, PathTutorialService>();
        services.AddSingleton<IUpgradeService, UpgradeService>();
        services.AddSingleton<ICurrencyService, CurrencyService>();
        services.AddSingleton<IBackpackService, BackpackService>();
        services.AddSingleton<IVibrationService, VibrationService>();
        services.AddSingleton<IWorldInterfaceService, WorldInterfaceService>();
        services.AddSingleton<IPlayerService, PlayerService>();
        services.AddSingleton<ICustomizationService, CustomizationService>();
        services.AddSingleton<IGameTaskService, GameTaskService>();
        services.AddSingleton<ICoolDownService, CoolDownService>();
        services.AddSingleton<IInventoryService, InventoryService>();
        services.AddSingleton<IResourceGeneratorService, ResourceGeneratorService>();
        services.AddSingleton<IWorldSectionsService, WorldSectionsService>();
        services.AddSingleton<IWorkstationService, WorkstationService>();
        // Transient, unlike the singletons around it, so that users of a state machine do not
        // share one state.
        services.AddTransient<IStateMachine, StateMachineSystem>();
        services.AddSingleton<IWeaponService, WeaponService>();
        services.AddSingleton<IBuildingService, BuildingService>();
        services.AddSingleton<IPartitionService, PartitionService>();
        services.AddSingleton<IAreaService, AreaService>();
        services.AddSingleton<IChestService, ChestService>();
        services.AddSingleton<ICollectableItemService, CollectableItemService>();
        services.AddSingleton<IWorkerService, WorkerService>();
        services.AddSingleton<ISurvivorService, SurvivorService>();
        services.AddSingleton<IAnimalService, AnimalService>();
        services.AddSingleton<INpcService, NpcService>();
        services.AddSingleton<ICameraService, CameraService>();
        services.AddSingleton<IAudioService, AudioService>();
        services.AddSingleton<IDialogueService, DialogueService>();
        services.AddTransient<IResourceManipulator, ResourceSenderController>();
        services.AddSingleton<INotificationHandler, AndroidNotificationHandler>();
        services.AddSingleton<IEngagement, EngagementSystem>(system => system.WaitForLoading());
        services.AddSingleton<INotificationService, NotificationService>();
        services.AddSingleton<IParticleService, ParticleService>();
        services.AddSingleton<IToastNotificationService, ToastNotificationService>();
    }

    private void StartupDone(IServiceProvider provider)
    {
        // Comes first, so that the splash has the provider before the startup event goes out.
        _splash.Initialize(provider);

        var platform = Runtime.Current.Platform;
        // This and the frame rate are set only once the services are built, so neither is imposed
        // from here while they load.
        platform.RunsInBackground = false;
        platform.TargetFrameRate = FRAME_RATE;

        Log.Info(platform.Device.UserName);
        // Logging is optional: without the service the welcome is skipped and the start goes on.
        // The update task below is treated the same way, while the pool, the events and the world
        // interface are required.
        if (provider.GetService<ILogService>() is { } log)
        {
            log.EnableTag(platform.Device.UserName);
            log.LogInfo("Welcome to the island", LogKey.BUILD_MACHINE);
        }

        // Must precede the startup event, since its listeners may already ask the pool for
        // behaviours.
        provider.Require<IPool>().SetupBehaviorInitialization();

        // Loading leaves much behind. The whole heap is collected beside the game, so that the splash keeps moving.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

        provider.Require<IEvent>().BroadcastStartupEvent(provider);
        // Updates are enabled only after the broadcast returns, so listeners called during it run
        // before the first update.
        provider.GetService<IUpdateTask>()?.EnableUpdate();
        // A listener called during the broadcast runs before this, so it cannot count on the
        // canvas yet.
        provider.Require<IWorldInterfaceService>().SetCanvas(_worldSpaceCanvas);
        // Last, because the steps above still read this component's authored fields.
        Remove();
    }
}
