/*
 * Serves two upgrades with one class: the item id given to Initialization picks, at each refresh
 * and purchase, between the player service and the backpack service. Initialization also hooks the
 * button, through Attach, and must come before RefreshValue, which reads those services. A press
 * runs Buy, which asks for the upgrade, notifies the OnUpgraded listener and then shows the offer
 * anew.
 */
namespace Tovrenna.UI;

/// <summary>The main hall's row for walking speed or for the backpack. The service that it buys from checks the coins.</summary>
public sealed class MainHallScreenItem : UpgradeRow
{
    public const string POOL_NAME = "MainHallScreenItem";

    [Authored] private Button _upgradeButton = null!;

    private IPlayerService _player = null!;
    private IBackpackService _backpack = null!;
    private string _itemId = "";

    public override string PoolName => POOL_NAME;

    protected override Button BuyButton => _upgradeButton;

    /// <summary>
    /// Any id other than the speed one selects the backpack.
    /// </summary>
    private bool IsWalkingSpeed => _itemId == UpgradeItemKey.PLAYER_SPEED_LEVEL_ID;

    public void Initialization(string itemId, Transform parent, IPlayerService player, IBackpackService backpack)
    {
        (_itemId, _player, _backpack) = (itemId, player, backpack);
        Attach(parent);
    }

    public void RefreshValue()
    {
        if (IsWalkingSpeed)
            ShowSpeedOffer();
        else
            ShowCapacityOffer();
    }

    protected override void Buy()
    {
        if (IsWalkingSpeed)
            _player.UpgradeMoveSpeedLevel();
        else
            _backpack.UpgradeBackpackCapacity();

        OnUpgraded?.Invoke();
        // Read again from the service, since a purchase moves the level, both values and the
        // price.
        RefreshValue();
    }

    private void ShowSpeedOffer() =>
        ShowOffer(_player.MoveSpeed, _player.NextLevelMoveSpeed, _player.MoveSpeedLevel, _player.GetMoveSpeedUpgradePrice());

    private void ShowCapacityOffer() => ShowOffer(
        _backpack.BackpackCapacity, _backpack.NextLevelBackpackCapacity,
        _backpack.BackpackCapacityLevel, _backpack.GetCapacityUpgradePrice());
}
