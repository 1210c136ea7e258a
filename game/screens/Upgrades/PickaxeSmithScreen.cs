/*
 * Shows one weapon, the first item of a collection in the variable database, in two rows made
 * ready by OnInitialized. OnShow subscribes to weapon pickups, fills the rows and only then
 * announces the screen; each pickup looks the weapon up anew and fills them again. OnClose ends
 * the subscription.
 */
namespace Tovrenna.UI;

/// <summary>Sells the swing speed and the strike rate of the first weapon in the pickaxe smith's collection.</summary>
public sealed class PickaxeSmithScreen : SmithScreen
{
    public const string SCREEN_NAME = "PickaxeSmithScreen";

    [Authored] private PickaxeSmithScreenItem _speedItem = null!;
    [Authored] private PickaxeSmithScreenItem _rateItem = null!;

    public override string ScreenName => SCREEN_NAME;

    private IVariableDatabase VariableDatabase { get; set; } = null!;

    public override void OnInitialized()
    {
        base.OnInitialized();
        InitializeRow(_speedItem, UpgradeItemKey.WEAPON_ANIMATION_SPEED_LEVEL_KEY);
        InitializeRow(_rateItem, UpgradeItemKey.WEAPON_FIRE_RATE_LEVEL_KEY);
    }

    public override void OnShow(Action? onClose, bool showAnimation)
    {
        base.OnShow(onClose, showAnimation);

        // It is shown again whenever a popup above it closes.
        StopListening();
        Event.ListenToEvent<string>(EEventType.OnWeaponCollected, OnWeaponCollected);
        RefreshItems();
        AnnounceOpened();
    }

    public override void OnClose(float delay)
    {
        // Goes round the inherited OnClose, which would announce first; here the listener is gone
        // before the missions hear of the closing.
        CloseUnannounced(delay);
        StopListening();
        AnnounceClosed();
    }

    private void StopListening() => Event.RemoveEventListener<string>(EEventType.OnWeaponCollected, OnWeaponCollected);

    private void OnWeaponCollected(string weaponId) => RefreshItems();

    private void RefreshItems()
    {
        var collection = VariableDatabase.GetDataObject<DataCollection>(VariableKey.PickaxeSmithItemsCollection);
        // With no collection, or no weapon found in it, the rows and their keys stay as they were.
        if (collection?.FirstItem<IWeaponData>() is { } weapon)
            ShowWeapon(weapon.Id, _speedItem, _rateItem);
    }
}
