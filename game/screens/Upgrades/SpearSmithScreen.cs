/*
 * Readies three part rows once, in OnInitialized, and then shows whichever weapon id SetData
 * receives, so the same rows can serve one weapon after another.
 */
namespace Tovrenna.UI;

/// <summary>Sells the spear's fire rate, damage and range.</summary>
public sealed class SpearSmithScreen : SmithScreen
{
    public const string SCREEN_NAME = "SpearSmithScreen";

    [Authored] private SpearSmithScreenItem _fireRateItem = null!;
    [Authored] private SpearSmithScreenItem _damageItem = null!;
    [Authored] private SpearSmithScreenItem _rangeItem = null!;

    public override string ScreenName => SCREEN_NAME;

    public override void OnInitialized()
    {
        base.OnInitialized();
        InitializeRow(_fireRateItem, UpgradeItemKey.WEAPON_FIRE_RATE_LEVEL_KEY);
        InitializeRow(_damageItem, UpgradeItemKey.WEAPON_DAMAGE_LEVEL_KEY);
        InitializeRow(_rangeItem, UpgradeItemKey.WEAPON_RANGE_LEVEL_KEY);
    }

    public void SetData(string id)
    {
        // Rows are keyed by weapon and part here, so this must precede the announcement for
        // missions to find them.
        ShowWeapon(id, _damageItem, _fireRateItem, _rangeItem);
        AnnounceOpened();
    }
}
