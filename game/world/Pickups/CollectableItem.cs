/*
 * Carries a pickup through its pooled life. OnPopOut resets it, throwing or jumping moves it,
 * OnCollected closes it to further pickup and tells the listeners, and OnPushBack clears what is
 * left for the next use. Physics, tweens and delays share the same body, so the steps that change
 * state first stop whatever could still act on it.
 */
namespace Tovrenna.Managements;

/// <summary>A pooled pickup: it is thrown, lies about or is stacked, is collected once, and flies into its carrier.</summary>
public class CollectableItem : Behaviour, ICollectableItem, IPoolable, ITraceable, IInitializable
{
    public const float JUMP_DURATION = 0.5f;
    public const float MOVE_DURATION = 0.3f;

    private const float CARRIED_SCALE = 0.4f;

    private readonly List<ICollectableRemoveListener> _collectableRemoveListener = [];

    [Authored] private ECollectableItemType _collectableItemType;
    [Authored] private string _poolName = null!;
    // How many units it is worth.
    [Authored] private int _itemCount = 1;
    // Seconds from leaving the pool until anybody can touch it.
    [Authored] private float _collectDelay;
    [Authored] private MeshRenderer _meshRenderer = null!;
    [Authored] private Collider _collider = null!;
    [Authored] private RigidBody _rigidbody = null!;

    private float _animationTimePassed;

    public ECollectableItemType ItemType => _collectableItemType;
    public string PoolName => _poolName;
    public int ItemCount => _itemCount;
    public Vector3 Position => Transform.Position;
    public Vector3 BoundsSize => _meshRenderer.Bounds.Size;
    public bool IsInStore { get; private set; }
    public bool IsCollected { get; private set; }
    public bool CanCollect { get; set; }
    public float CollectDelay { get; set; }

    public void Initialize(IServiceProvider serviceProvider)
    {
        _rigidbody.IsKinematic = true;
        CanCollect = true;
    }

    public virtual void OnPopOut()
    {
        IsCollected = false;
        IsInStore = false;
        CanCollect = true;
        DisablePhysics();
        Transform.LocalScale = Vector3.One;
        // CanCollect is already true here; it is the disabled collider that keeps the item from
        // being touched until the delay is over.
        After(_collectDelay, () => _collider.Enabled = true);
    }

    public void OnPushBack()
    {
        _collider.Enabled = false;
        _collectableRemoveListener.Clear();
        // Two kills are needed: movement tweens belong to the transform, delays to the item.
        // Either could otherwise act on the item after it is pooled.
        Transform.KillTweens();
        Tween.KillAll(this);
    }

    public void OnCollected()
    {
        // The flags change before the listeners run, so that they see the item as taken. Killing
        // the delays stops a pending one from switching the collider or CanCollect back on.
        IsCollected = true;
        CanCollect = false;
        Tween.KillAll(this);

        // A listener may start watching the next item from here, and that could be this one.
        ICollectableRemoveListener[] listeners = [.. _collectableRemoveListener];
        _collectableRemoveListener.Clear();
        foreach (var listener in listeners)
            listener.OnCollectibleCollected(this);
        DisablePhysics();
    }

    public void DisablePhysics()
    {
        _rigidbody.IsKinematic = true;
        _collider.Enabled = false;
    }

    public void EnablePhysics()
    {
        // Keeps an item that was already collected from falling or being touched while it is
        // carried.
        if (IsCollected)
            return;
        _rigidbody.IsKinematic = false;
        _collider.Enabled = true;
    }

    public void AddForceToDirection(Vector3 direction, float force)
    {
        // A kinematic body ignores forces. The collider is left as it is, so a fresh item can fly
        // before it can be touched.
        _rigidbody.IsKinematic = false;
        _rigidbody.AddForce(direction * force);
    }

    public void SetParent(Transform? parent) => Transform.SetParent(parent);

    public void SetRemoveListener(ICollectableRemoveListener listener) => _collectableRemoveListener.Add(listener);

    public void SetAsStored() => IsInStore = true;

    public void ReleaseFromStore() => IsInStore = false;

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// Waits for the CollectDelay property, not the _collectDelay field that holds back the
    /// collider. It matters only if CanCollect was set to false beforehand.
    /// </summary>
    public void EnableCollectItemWithDelay() => After(CollectDelay, () => CanCollect = true);

    public void JumpTo(Vector3 target, Quaternion rotation, Action? onComplete) => JumpTo(target, 1, rotation, onComplete);

    public void JumpTo(Vector3 target, float jumpPower, Quaternion rotation, Action? onComplete)
    {
        Transform.KillTweens();
        Transform.TweenRotation(rotation, JUMP_DURATION);
        Transform.TweenJump(target, jumpPower, JUMP_DURATION).OnComplete(onComplete);
    }

    public void JumpTo(ITraceable target, Quaternion rotation, Action? onComplete)
    {
        Follow(target, rotation, MOVE_DURATION).OnComplete(onComplete);
        // Must come after Follow, which kills the transform's tweens and would end the shrinking
        // too. OnPopOut restores the full size.
        Transform.TweenScale(CARRIED_SCALE, MOVE_DURATION);
    }

    public void JumpToForSoup(ITraceable target, Quaternion rotation) => Follow(target, rotation, JUMP_DURATION);

    private Tween Follow(ITraceable target, Quaternion rotation, float duration)
    {
        // Ends an earlier flight first, since both would advance the same _animationTimePassed.
        Transform.KillTweens();
        _animationTimePassed = 0;
        return Transform.TweenRotation(rotation, duration).OnUpdate(() =>
        {
            _animationTimePassed += Time.Delta;
            // Starts from the present position, not the first one, so the item closes in faster
            // than linearly and follows a moving target. With a still target 9 units away and
            // three steps of a third of the duration, 6, 2 and then 0 units remain.
            Transform.Position = Vector3.Lerp(Position, target.Position, Math.Min(1, _animationTimePassed / duration));
        });
    }

    // Delays are tied to the item, so that being collected or pooled cancels them all.
    private void After(float seconds, Action action) => Tween.Pause(seconds, this).OnComplete(action);
}
