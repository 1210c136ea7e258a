/*
 * Turns blows into stages, thrown items and regrowth, all driven by the count in _damagedCount.
 * ApplyDamage feeds Extract one stage at a time; Extract moves the count on through ShowStage and
 * has ExtractItem throw the pickups. UpdateTask, registered in Initialize, runs the rest timer
 * down and then sets the count back to zero. Initialize has to come first, since a blow uses the
 * services it fetches.
 */
namespace Tovrenna.Managements;

/// <summary>A tree, rock or the like: each blow takes it down a stage and throws out items, and after a rest it grows back.</summary>
public sealed class ResourceGeneratorItem : Behaviour, IResourceGeneratorItem, IInitializable, IDamageable, ITraceable
{
    public const float ANIMATION_DURATION = 0.2f;
    public const float ANIMATION_STRENGTH = 0.3f;
    public const int ANIMATION_VIBRATO = 1;

    // The name under which missions count it.
    [Authored] private string _itemType = null!;
    [Authored] private EResourceGeneratorType _resourceGeneratorType;
    [Authored] private ECollectableItemType _collectableItemType;
    // One stage for each blow it takes, the whole one first.
    [Authored] private SceneObject[] _modelParts = null!;
    // The stump.
    [Authored] private SceneObject _lastPart = null!;
    [Authored] private Collider _obstacleCollider = null!;
    [Authored] private NavigationObstacle _navMeshObstacle = null!;
    // Seconds from the latest blow until it is whole again.
    [Authored] private float _coolDownTime;
    // Items thrown at a time.
    [Authored] private int _extractItemCount = 1;
    [Authored] private Transform _extractItemSpawnTransform = null!;
    [Authored] private float _spawnRadius;
    [Authored] private float _spawnHeight;
    [Authored] private float _spawnForce;
    // Where workers and hints aim.
    [Authored] private Transform _workerTargetPoint = null!;
    [Authored] private List<string> _targetToolId = null!;
    // What shakes at a blow; the whole object, collider and all, when left out.
    [Authored] private Transform? _model;
    // Chips that fly at a blow.
    [Authored] private ParticleEmitter[] _hitParticles = [];

    private int _damagedCount;
    private float _resetTimer;
    private IResourceGeneratorService _resourceGeneratorService = null!;
    private IEvent _event = null!;

    public string ItemType => _itemType;
    public ECollectableItemType TargetCollectableType => _collectableItemType;
    public EResourceGeneratorType ResourceGeneratorType => _resourceGeneratorType;
    public IReadOnlyList<string> TargetToolId => _targetToolId;
    public Vector3 Position => _workerTargetPoint.Position;
    /// <summary>
    /// The count runs from 0, whole, up to the number of parts: with three parts, the third stage
    /// taken exhausts it.
    /// </summary>
    public bool IsCollingDown => _damagedCount == _modelParts.Length;
    public bool IsDamageAvailable => !IsCollingDown;
    public bool IsAlive => true;

    public void Initialize(IServiceProvider serviceProvider)
    {
        _resourceGeneratorService = serviceProvider.Require<IResourceGeneratorService>();
        _event = serviceProvider.Require<IEvent>();
        serviceProvider.Require<IUpdateTask>().RegisterUpdateTask(UpdateTask);
        _resourceGeneratorService.RegisterResourceGenerator(this);
        ShowStage(0);
    }

    public void ApplyDamage(float damageValue, Vector3 damagerPosition, Action<bool>? onHit, string playerID)
    {
        (_model ?? Transform).ShakeScale(ANIMATION_DURATION, ANIMATION_STRENGTH, ANIMATION_VIBRATO);
        foreach (var chips in _hitParticles)
            chips.Play();

        // Damage is a number of stages, and a fraction takes a whole one: 2.5 takes three. Zero
        // still shakes the object but takes no stage and leaves the timer alone.
        for (var dealt = 0; dealt < damageValue; dealt++)
        {
            // Set before the check, so that hitting the stump also starts the rest over and puts
            // off the regrowth.
            _resetTimer = _coolDownTime;
            if (IsCollingDown)
                return;
            Extract(damagerPosition, onHit);
        }
    }

    private void Extract(Vector3 damagerPosition, Action<bool>? onHit)
    {
        // Must come first: IsCollingDown has to see the new count to recognise the last stage.
        ShowStage(_damagedCount + 1);
        if (IsCollingDown)
        {
            ExtractItem(damagerPosition);
            _event.BroadcastEvent(EEventType.OnResourceGeneratorGenerateAllItems, _itemType, _collectableItemType);
            onHit?.Invoke(true);
            return;
        }

        onHit?.Invoke(false);
        // With three parts and one item a throw, gradual collection yields three items in all,
        // another type just one, at the last stage.
        if (_resourceGeneratorType == EResourceGeneratorType.GradualCollection)
            ExtractItem(damagerPosition);
    }

    private void ExtractItem(Vector3 damagerPosition)
    {
        // Keeps its full length: a damager two units off makes the items start two units beyond
        // the spawn point, on the far side from the damager.
        var away = Transform.Position - damagerPosition;
        var start = _extractItemSpawnTransform.Position + away;
        for (var i = 0; i < _extractItemCount; i++)
        {
            var item = _resourceGeneratorService.GetNewCollectableItem(_collectableItemType, start, Rng.Rotation());
            item.Throw(away.XZ(), _spawnRadius, _spawnHeight, _spawnForce);
        }
    }

    private void UpdateTask()
    {
        // A partly damaged object rests too, and becomes whole in one go rather than stage by
        // stage.
        if (_damagedCount == 0)
            return;
        if (_resetTimer > 0)
            _resetTimer -= Time.Delta;
        else
            ResetResource();
    }

    private void ResetResource() => ShowStage(0);

    private void ShowStage(int stage)
    {
        _damagedCount = stage;
        // The stage after the last index matches no part, so all are hidden and the stump takes
        // over.
        for (var i = 0; i < _modelParts.Length; i++)
            _modelParts[i].SetActive(i == stage);
        _lastPart.SetActive(IsCollingDown);
        // A stump blocks neither bodies nor path finding until it has grown back.
        _obstacleCollider.Enabled = _navMeshObstacle.Enabled = !IsCollingDown;
    }
}
