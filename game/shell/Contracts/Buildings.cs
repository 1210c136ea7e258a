namespace Tovrenna.Services.Abstraction;

public enum EBuildingType
{
    None, Bazaar, CentralFire, WoodStorage, StoneStorage, MeatStorage, Tent, SpearSmith, PickaxeSmith, MainHall,
    ClothesShop, Kitchen, TraderTent, FirePlace, Hedge,
}

public enum ESectionType { None, UpgradeStore, UpgradeDevice }

/// <summary>A building of the level, whose visual parts its unlock states switch on and off.</summary>
public interface IBuilding : ITraceable
{
    string Id { get; }

    /// <summary>Where the building's worker stands.</summary>
    Vector3 SellerPosition { get; }

    /// <summary>The building's cost point.</summary>
    ITraceable UpgradeTraceable { get; }

    EBuildingType BuildingType { get; }

    void Initialization(IServiceProvider serviceProvider);
    void Setup();
    void Activate();
    void HideLock();
    void ShowLock();
    void HideCost();
    void ShowCost();
    void HideNeedsWorker();
    void ShowNeedsWorker();
    void HideMesh();
    void ShowMesh();
    void ShowPlaceHolder();
    void HidePlaceHolder();
    void SetNavmeshObstacleEnable(bool enable);
}

/// <summary>A smith, who can be seen crafting a weapon.</summary>
public interface IWeaponBuilding
{
    /// <summary>Where the finished weapon appears.</summary>
    Vector3 WeaponPosition { get; }

    void ShowCreatingWeaponAnimation(bool show);
}

/// <summary>The bazaar, with a place for each visiting trader.</summary>
public interface IBazaarBuilding
{
    Vector3 GetTraderPosition(int traderNumber);
}

/// <summary>A tent, with a place for each survivor who lives in it.</summary>
public interface ITentBuilding
{
    Vector3 GetPersonPosition(int placeIndex);
}

/// <summary>A building to which workers deliver goods.</summary>
public interface IStore
{
    bool IsFull { get; }

    /// <summary>Where stored items are taken out.</summary>
    ITraceable OutputTraceable { get; }

    int OutputCollectedCount { get; }

    bool TryAddToStore(ECollectableItemType itemType, Vector3 initPoint);

    /// <summary>Whether any of the kinds is accepted.</summary>
    bool CanStoreItem(IReadOnlyList<ECollectableItemType> itemTypes);

    bool CanStoreItem(ECollectableItemType itemType);
}

/// <summary>A station that turns one pile of goods into another.</summary>
public interface IWorkstation
{
    string Id { get; }
    ECurrencyType CurrencyType { get; }
    Vector3 Position { get; }

    void Setup();
}
