/*
 * Runs a chest from shut to open. Initialization stores the services, shows an already opened
 * chest as open and registers it with the chest service; after that the trigger section is
 * switched through Activate. When the player has stood in the trigger long enough,
 * OnStayedLongEnough leads to OpenChest, which records the opening and starts ThrowContents as a
 * coroutine. That coroutine makes the items one at a time and broadcasts OnChestCollected after
 * the last throw, not when the player has picked the items up.
 */
namespace Tovrenna.Managements;

/// <summary>A chest that opens for a player who stands at it, throws out its contents one by one, and stays open for good.</summary>
public sealed class ChestItem : Behaviour, IChest, ITriggerStayLongEnoughListener, ITraceable
{
    public const float REQUIRED_STAY_TIME = 1;
    public const string OPEN_CHEST_ANIMATION_CLIP_NAME = "OpenChest";
    /// <summary>
    /// Used twice: as the length of the shake and as the wait before the first item, so the
    /// contents start to fly when the shake ends.
    /// </summary>
    public const float OPEN_DOOR_TIME = 0.6f;

    private const float THROW_INTERVAL = 0.1f;

    [Authored] private ChestData _chestData = null!;
    [Authored] private ClipPlayer _animation = null!;
    [Authored] private SceneObject _meshObject = null!;
    // The ring on the ground that shows where to stand.
    [Authored] private SceneObject _triggerCircle = null!;
    [Authored] private BaseTriggerSection _triggerSection = null!;
    [Authored] private Transform _extractItemSpawnTransform = null!;
    [Authored] private float _spawnRadius;
    [Authored] private float _spawnHeight;
    [Authored] private float _spawnForce;
    // Seconds before the player may take a thrown item.
    [Authored] private float _collectItemDelayAfterOpen;
    [Authored] private ParticleEmitter _openChestParticle = null!;

    private IChestService _chestService = null!;
    private IResourceGeneratorService _resourceGeneratorService = null!;
    private ITaskRunner _taskRunner = null!;
    private IAudioService _audioService = null!;
    private IEvent _event = null!;

    public string Id => _chestData.Id;
    public float RequiredStayTime => REQUIRED_STAY_TIME;
    public Vector3 Position => Transform.Position;

    public bool ActiveTriggerSection
    {
        get => _triggerSection.SceneObject.IsActive;
        set => _triggerSection.SceneObject.SetActive(value);
    }

    public void Initialization(IChestService chestService, IResourceGeneratorService resourceGeneratorService,
        ITaskRunner taskRunner, IAudioService audioService, IEvent eventBus)
    {
        _triggerSection.Initialize(null, null, this);
        _chestService = chestService;
        _resourceGeneratorService = resourceGeneratorService;
        _taskRunner = taskRunner;
        _audioService = audioService;
        _event = eventBus;
        // A chest opened earlier only takes on its open look here: no sound, no particles and no
        // second helping of contents.
        if (chestService.IsChestOpened(Id))
            ShowOpen();
        // Needs _chestService, so it has to follow the assignments above.
        RegisterChest(this);
    }

    public void Activate(bool active) => ActiveTriggerSection = active;

    public void RegisterChest(IChest chest) => _chestService.AddChest(chest);

    public void OnStayedLongEnough(Collider other)
    {
        if (other.IsPlayer())
            OpenChest();
    }

    private void OpenChest()
    {
        // Switches the trigger section off before anything else, so that staying in place does not
        // open the chest again.
        ShowOpen();
        _audioService.PlayAudioClip(AudioEffectKey.OPEN_CHEST);
        _chestService.OpenChest(Id);
        _openChestParticle.Play();
        _taskRunner.StartCoroutineTask(ThrowContents());
        _triggerCircle.SetActive(false);
        _meshObject.Transform.ShakeScale(OPEN_DOOR_TIME, strength: 0.25f, vibrato: 2);
    }

    private void ShowOpen()
    {
        ActiveTriggerSection = false;
        _animation.Play(OPEN_CHEST_ANIMATION_CLIP_NAME);
    }

    /// <summary>
    /// Waits 0.6 seconds, then 0.1 after each item, the last included: entries of 3 and 2 items
    /// take 0.6 + 5 * 0.1 = 1.1 seconds before the event, frame rounding aside. An entry with
    /// amount 0 throws nothing, and an empty chest still broadcasts the event after the first wait.
    /// </summary>
    private IEnumerator<Wait> ThrowContents()
    {
        yield return Wait.Seconds(OPEN_DOOR_TIME);
        foreach (var entry in _chestData.Resources)
        {
            for (var i = 0; i < entry.Amount; i++)
            {
                Throw(entry);
                yield return Wait.Seconds(THROW_INTERVAL);
            }
        }

        _openChestParticle.Stop();
        _event.BroadcastEvent(EEventType.OnChestCollected, Id);
    }

    private void Throw(IChestResourcesInfo entry)
    {
        var start = _extractItemSpawnTransform.Position;
        var item = _resourceGeneratorService.GetNewCollectableItemByID(entry.CollectableItemType, entry.Id, start, Rng.Rotation());
        // The item is barred from collection before it flies, and its delay is set before
        // EnableCollectItemWithDelay starts the countdown.
        item.CanCollect = false;
        item.CollectDelay = _collectItemDelayAfterOpen;
        item.EnableCollectItemWithDelay();
        item.Throw(Vector2.Zero, _spawnRadius, _spawnHeight, _spawnForce);
    }
}
