namespace Tovrenna.Services.Abstraction;

/// <summary>What can be picked up. A member's name is also its item id in costs, saves and pools.</summary>
public enum ECollectableItemType { None, Stone, Coin, Wood, Meat, Torch, Lodge, Rope, RaftSail }

public enum ECurrencyType { None, Coin, Gem, Ticket }

public enum EBuildingType
{
    None, Bazaar, CentralFire, WoodStorage, StoneStorage, MeatStorage, Tent, SpearSmith, PickaxeSmith, MainHall,
    ClothesShop, Kitchen, TraderTent, FirePlace, Hedge,
}

public enum EToolType { None, Weapon, Tool }

/// <summary>Picks the widget that shows a mission on the HUD.</summary>
public enum EGameTaskType { SimpleTask, SingleResource, MultiResource }

public enum EResourceGeneratorType { GradualCollection, CompleteCollection }

/// <summary>A world part is Locked until its mission, Unlocked while it takes payment, and Free once paid. Saved by value.</summary>
public enum EPartitionState { None, Locked, Unlocked, ReadyToFree, Free }

public enum EAreaState { None, Locked, Unlocked, ReadyToFree, Free }

public enum EAnimalType { None, Weasel, Gazelle, Llama, Elk, Boar, Gastornis, Tiger }

public enum EWorkerType { None, Collector, Carrier, Operator, Hunter, Trader }

public enum EWorkerTargetType { None = -1, Mine, CollectableItem, Store }

public enum ESectionType { None, UpgradeStore, UpgradeDevice }

public enum EInventoryItemType { None }
