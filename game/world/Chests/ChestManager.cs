namespace Tovrenna.Managements;

/// <summary>The chests of one world part, which stay shut until the part is free.</summary>
public sealed class ChestManager : Behaviour
{
    // Every chest below this object when left out.
    [Authored] private List<SceneObject>? _chestObjects;

    private IChestService _chestService = null!;

    public void Initialization(IChestService chestService, IResourceGeneratorService resourceGeneratorService,
        ITaskRunner taskRunner, IAudioService audioService, IEvent eventBus)
    {
        _chestService = chestService;
        foreach (var chest in this.Contents<IChest>(_chestObjects))
        {
            chest.Initialization(chestService, resourceGeneratorService, taskRunner, audioService, eventBus);
            chest.Activate(false);
        }
    }

    public void ActiveChestsInPart()
    {
        foreach (var chest in this.Contents<IChest>(_chestObjects))
            chest.Activate(!_chestService.IsChestOpened(chest.Id));
    }
}
