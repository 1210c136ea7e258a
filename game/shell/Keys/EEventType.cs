namespace Tovrenna.Services.Abstraction;

/// <summary>
/// The game's message ids on the event bus. Every sender and listener of one id must use the payload noted here;
/// an id with no note carries none.
/// </summary>
public enum EEventType
{
    None = -1,
    OnApplicationStateChange = 0,           // bool hasFocus
    OnApplicationQuit = 1,
    OnAdAvailable = 2,
    OnStartLoadingLevel = 3,                // string levelName
    OnCloseLevel = 4,
    OnUserInputChanged = 5,                 // Vector3 movement, float headingDegrees, float strength
    OnCoinValueChanged = 6,                 // int total
    OnGemAmountChange = 7,                  // int total
    OnUpgradeCostChanged = 8,
    OnUserTouchedScreen = 9,
    OnItemAddToBackpack = 10,               // ICollectableItem
    OnCameraTargetChanged = 11,             // ITraceable
    OnCollectableItemWithdrawed = 12,       // ECollectableItemType, int count, bool playSound
    OnItemCollected = 13,                   // ECollectableItemType
    OnTicketAmountChange = 14,              // int total
    OnCollectableItemCountChanged = 15,
    OnLevelLoaded = 16,                     // ILevel
    OnLevelLoadLineDone = 17,
    OnWorkerCapacityUpgraded = 18,
    OnSurvivorUnlocked = 19,
    OnBuildingUnlocked = 20,                // string buildingId
    OnStaminaUpdated = 21,                  // float stamina, bool ended
    OnHuntableDied = 22,
    OnGameTaskCompleted = 23,
    OnSurvivorGotReady = 24,                // string survivorId
    OnGameTaskProgress = 25,
    UseThisEventForNewEvent = 26,
    OnResourceGeneratorGenerateAllItems = 27, // string generatorItemType, ECollectableItemType
    OnSurvivorSurvived = 28,                // string survivorId
    OnItemActivated = 29,                   // string id
    OnWeaponCollected = 30,                 // string weaponId
    OnChestCollected = 31,                  // string chestId
    OnItemSold = 32,                        // string itemName, int count
    OnAnimalTargeted = 33,
    OnAnimalDied = 34,                      // IAnimal, string killerId
    OnPartitionUnlocked = 35,               // string partId
    OnAreaUnlocked = 36,                    // string areaId
    OnStaminaAbsorbAreaChanged = 37,
    OnStaminaRestored = 38,
    OnItemSoldOut = 39,                     // string itemName, int count, int coins
    OnClotheSetChanged = 40,                // string setId, string characterId
    OnItemCollectedFromStorage = 41,        // ECollectableItemType
    OnBuildingPopupOpened = 42,             // bool opened
    OnScreenOpened = 43,                    // string screenName
    OnScreenClose = 44,                     // string screenName
    OnSurvivorCountChanged = 45,
    OnBackpackCapacityChanged = 46,
    OnBuildingUpgraded = 47,                // string buildingId
    StartMoveSurvivorToTarget = 48,         // string survivorId
    OnSplashEnd = 49,
    OnEmptyTentCountChanged = 50,
    OnSurvivorReachTarget = 51,             // string survivorId
    OnHedgeUnlocked = 52,                   // string hedgeId
}
