namespace Kelvadan.Pools;

/// <summary>Which pools exist. Each is named after its template's object, and that name is unique within its kind.</summary>
public sealed class PoolManagerConfig : Asset
{
    public const string ASSET_NAME = "PoolConfig";
    public const string ASSET_PATH = "Assets/AssetData/Resources/PoolConfig.asset";

    [Authored] private ObjectPoolData[] _objectPoolData = [];
    [Authored] private ComponentPoolData[] _componentPoolData = [];
    [Authored] private BehaviourPoolData[] _behaviorPoolData = [];
    [Authored] private ClassPoolData[] _classPoolData = [];

    public ObjectPoolData[] ObjectPool => _objectPoolData;
    public ComponentPoolData[] ComponentPool => _componentPoolData;
    public BehaviourPoolData[] BehaviorPool => _behaviorPoolData;
    public ClassPoolData[] ClassPool => _classPoolData;

    public void SetGameObjectPoolData(ObjectPoolData[] data) => _objectPoolData = data;
    public void SetComponentsPoolData(ComponentPoolData[] data) => _componentPoolData = data;
    public void SetBehaviorPoolData(BehaviourPoolData[] data) => _behaviorPoolData = data;
}
