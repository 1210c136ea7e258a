/*
 * Keys two rows by fixed upgrade ids in OnInitialized, which also hands them their services, so it
 * must run before SetData fills in the offers and announces the popup.
 */
namespace Tovrenna.UI;

/// <summary>Sells walking speed and room in the backpack.</summary>
public sealed class MainHallScreen : TaskableScreen
{
    public const string SCREEN_NAME = "MainHallScreen";

    [Authored] private MainHallScreenItem _walkingSpeedItem = null!;
    [Authored] private MainHallScreenItem _backpackCapacityItem = null!;

    public override string ScreenName => SCREEN_NAME;

    private IPlayerService PlayerService { get; set; } = null!;
    private IBackpackService BackpackService { get; set; } = null!;

    public override void OnInitialized()
    {
        base.OnInitialized();
        AddRow(_walkingSpeedItem, UpgradeItemKey.PLAYER_SPEED_LEVEL_ID);
        AddRow(_backpackCapacityItem, UpgradeItemKey.PLAYER_BACKPACK_CAPACITY_LEVEL_ID);
    }

    public void SetData()
    {
        _walkingSpeedItem.RefreshValue();
        _backpackCapacityItem.RefreshValue();
        // Comes last, so that a mission reacting to the event finds rows that already show their
        // current offers.
        AnnounceOpened();
    }

    private void AddRow(MainHallScreenItem row, string itemId)
    {
        row.Initialization(itemId, ItemsRoot, PlayerService, BackpackService);
        Rows.Add(itemId, row);
    }
}
