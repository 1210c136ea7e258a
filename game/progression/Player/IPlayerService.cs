namespace Tovrenna.Services.Abstraction;

/// <summary>Spawns the player's character, and keeps its walking speed and its wardrobe.</summary>
public interface IPlayerService
{
    bool IsPlayerSpawned { get; }
    string? CurrentPlayerClothId { get; }
    bool IsPlayerAlive { get; }
    Vector3 PlayerPosition { get; }
    Vector3 PlayerForward { get; }
    ITraceable PlayerTraceablePoint { get; }
    float MoveSpeed { get; }
    float NextLevelMoveSpeed { get; }
    int MoveSpeedLevel { get; }
    int MaxMoveSpeedUpgradeLevel { get; }

    void SpawnPlayer();
    void LookAtTarget(ITraceable target);

    /// <summary>Buys the next level, or says that the coins are short.</summary>
    void UpgradeMoveSpeedLevel();

    int GetMoveSpeedUpgradePrice();
    int GetMoveSpeedUpgradePrice(int level);
    void SetPlayerClothe(string setId);
    bool IsClothPurchased(string setId);
    void SetClothPurchased(string setId);

    /// <summary>The player lights the fireplace, with input locked until it is done.</summary>
    void PlayLightFirePlaceAnimation(ITraceable firePlace, Action? onDone);
}
