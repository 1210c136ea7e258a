namespace Tovrenna.Managements;

/// <summary>The root of a level's scene: brings in the player, then wakes the world and the survivors.</summary>
public sealed class LevelChunk : Behaviour, ILevel
{
    // The scene's own name.
    [Authored] private string _levelName = null!;

    [Authored] private AreaSection[] _areaSections = [];

    // Objects outside the areas that need the services.
    [Authored] private SceneObject[] _initializeableItem = [];

    [Authored] private SurvivorManager[] _survivorManagers = [];

    public string LevelName => _levelName;
    public bool IsOnlineLevel => false;
    public bool IsCloseByLoading => true;

    public void Setup(IServiceProvider serviceProvider, Action<ILevel> onDone)
    {
        var player = serviceProvider.Require<IPlayerService>();
        if (!player.IsPlayerSpawned)
            player.SpawnPlayer();

        foreach (var area in _areaSections)
            area.Initialization(serviceProvider);
        foreach (var item in _initializeableItem)
            item.GetComponent<IInitializable>()?.Initialize(serviceProvider);

        // A frame later every tent and building has reached its saved state, and survivors can be put back in them.
        serviceProvider.Require<ITaskRunner>().DoNextFrame(() =>
        {
            foreach (var manager in _survivorManagers)
                manager.Initialization(serviceProvider);
        });
        onDone(this);
    }

    public void LevelUpdate()
    {
    }
}
