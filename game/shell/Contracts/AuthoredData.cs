namespace Tovrenna.Services.Abstraction;

/// <summary>What one kind of collectable sells for, weighs and looks like.</summary>
public interface ICollectableData
{
    ECollectableItemType Type { get; }
    int Price { get; }
    int Weight { get; }
    bool IsStackable { get; }
    Sprite IconSprite { get; }
}

/// <summary>A tool or weapon before any upgrade.</summary>
public interface IWeaponData
{
    string Id { get; }
    string Name { get; }
    EToolType ToolType { get; }
    ECollectableItemType TargetCollectable { get; }
    float BulletSpeed { get; }
    float FireRate { get; }
    int Damage { get; }
    float Range { get; }
    float AnimationSpeed { get; }
    string PoolName { get; }
    Sprite StoreIcon { get; }
    int Cost { get; }
    int UpgradeBaseCost { get; }
    float AnimationCollisionTime { get; }
    string Description { get; }
}

/// <summary>A building's kind, prices, worker and reward.</summary>
public interface IBuildingData
{
    string Id { get; }
    string BuildingName { get; }
    EBuildingType BuildingType { get; }
    string WorkerPrefabName { get; }
    float UpgradeCostXOffset { get; }
    float EachUpgradeUiYOffset { get; }
    ICostInfo UnlockCost { get; }
    string RewardId { get; }
    string RewardPoolName { get; }
    int SurvivorCapacity { get; }

    ICostInfo GetUpgradesCost(int level);
}

/// <summary>A store: a building with a capacity.</summary>
public interface IStorageBuildingData : IBuildingData
{
    int BaseCapacity { get; }
    int UpgradeCapacityAddition { get; }
}

/// <summary>An outfit of the clothing store.</summary>
public interface IClotheSet
{
    int Price { get; }
    Sprite Sprite { get; }
    string Id { get; }
    string Name { get; }
    Material BaseClotheMaterial { get; }
    Material SecondClotheMaterial { get; }
    Material SkinMaterial { get; }
}

/// <summary>One kind of animal.</summary>
public interface IAnimalData
{
    EAnimalType AnimalType { get; }
    string PrefabName { get; }
    int GeneratedResourceCount { get; }
    int MaxHealth { get; }
    float PatrollingSpeed { get; }
    float EvadingSpeed { get; }
    float PatrollingRadius { get; }
    IReadOnlyList<string> TargetToolId { get; }
}

/// <summary>One survivor of a group.</summary>
public interface ISurvivorData
{
    string Id { get; }
    bool HaveDialogue { get; }
    string Dialogue { get; }
}

/// <summary>Survivors who are freed together.</summary>
public interface ISurvivorGroupData
{
    bool IsLock { get; }
    string Id { get; }
    IEnumerable<ISurvivorData> Survivors { get; }
}

/// <summary>One kind of worker.</summary>
public interface IWorkerData
{
    string Id { get; }
    float MoveSpeed { get; }
    ICostInfo UnlockCost { get; }
    IEnumerable<ICostInfo> SpeedUpgradesCost { get; }
    IEnumerable<ICostInfo> CapacityUpgradesCost { get; }
    IReadOnlyList<ECollectableItemType> CollectableTypes { get; }

    ICostInfo? GetSpeedUpgradeCost(int level);
}
