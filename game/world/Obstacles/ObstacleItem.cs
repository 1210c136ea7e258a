/*
 * Passes the player's touch on to a movement component chosen by obstacle type. Initialize fetches
 * and prepares that component, and OnTriggerEntered then calls it, ignoring colliders that are not
 * the player's.
 */
namespace Tovrenna.Managements;

/// <summary>An object that answers the player's touch with the movement of its kind.</summary>
public sealed class ObstacleItem : Behaviour, IObstacle, ITriggerEnterListener, IInitializable
{
    [Authored] private EObstacleType _obstacleType;

    private IPushable? _pushable;
    private IReturnable? _returnable;

    public EObstacleType ObstacleType => _obstacleType;

    public void Initialize(IServiceProvider serviceProvider)
    {
        GetComponent<BaseTriggerSection>()?.Initialize(null, this, null);
        // At most one of the two fields gets set; for any other type both stay null and a touch
        // moves nothing.
        if (_obstacleType == EObstacleType.Returnable)
        {
            _returnable = RequireComponent<IReturnable>();
            _returnable.Initialization(serviceProvider.Require<ITaskRunner>());
        }
        else if (_obstacleType == EObstacleType.Pushable)
        {
            _pushable = RequireComponent<IPushable>();
            _pushable.Initialization();
        }
    }

    public void OnTriggerEntered(Collider other)
    {
        if (!other.IsPlayer())
            return;
        _returnable?.Move(other.Transform);
        _pushable?.PushForward(Transform.Position, other.Transform.Position);
    }
}
