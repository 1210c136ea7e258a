namespace Tovrenna.Services.Data;

/// <summary>An entry of "WeaponDataCollection": a tool or weapon before any upgrade.</summary>
public sealed class WeaponDataItem : Asset, IWeaponData
{
    [Authored] private string _id = null!;
    [Authored] private string _name = "";
    [Authored] private float _bulletSpeed;

    // Seconds between shots or blows.
    [Authored] private float _fireRate = 1;

    [Authored] private float _range;
    [Authored] private int _damage = 1;
    [Authored] private float _animationSpeed = 1;

    // The pool of the object that is held in the hand.
    [Authored] private string _poolName = null!;

    // What it gathers from the things it strikes down.
    [Authored] private ECollectableItemType _targetCollectable;

    [Authored] private Sprite _storeIcon = null!;
    [Authored] private int _cost;

    // Coins for a part's first upgrade; each level adds half of this to the next.
    [Authored] private int _upgradeBaseCost;

    [Authored] private EToolType _toolType;

    // Seconds from the start of the attack animation to the hit.
    [Authored] private float _animationCollisionTime;

    [Authored] private string _description = "";

    public string Id => _id;
    public string Name => _name;
    public EToolType ToolType => _toolType;
    public ECollectableItemType TargetCollectable => _targetCollectable;
    public float BulletSpeed => _bulletSpeed;
    public float FireRate => _fireRate;
    public int Damage => _damage;
    public float Range => _range;
    public float AnimationSpeed => _animationSpeed;
    public string PoolName => _poolName;
    public Sprite StoreIcon => _storeIcon;
    public int Cost => _cost;
    public int UpgradeBaseCost => _upgradeBaseCost;
    public float AnimationCollisionTime => _animationCollisionTime;
    public string Description => _description;
}
