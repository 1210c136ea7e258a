/*
 * Offers the next level of one weapon part. Initialization fixes the part and the services,
 * RefreshValue picks the weapon and shows its offer, and Buy charges for a level of that weapon
 * and refreshes. The key joins weapon and part, so it is complete only after RefreshValue. The two
 * sealed rows at the end differ just in their pool names.
 */
namespace Tovrenna.UI;

/// <summary>A smith's row, which sells the levels of one part of a weapon.</summary>
public abstract class WeaponPartRow : UpgradeRow
{
    [Authored] private Button _sellButton = null!;

    private IWeaponService _weaponService = null!;
    private ICurrencyService _currencyService = null!;
    private IToastNotificationService _toastService = null!;
    private string _partId = "";
    private string? _weaponId;

    /// <summary>The part's key in the upgrade ledger.</summary>
    public string Key => $"{_weaponId}_{_partId}";

    protected override Button BuyButton => _sellButton;

    public void Initialization(
        string partId, Transform parent, IWeaponService weapons, ICurrencyService currency, IToastNotificationService toasts)
    {
        (_partId, _weaponService, _currencyService, _toastService) = (partId, weapons, currency, toasts);
        // Adds Buy to the button's click event, so a second call would make one press buy twice.
        Attach(parent);
    }

    public void RefreshValue(string weaponId)
    {
        _weaponId = weaponId;
        int level = _weaponService.GetWeaponLevel(weaponId, _partId);
        // Only the fire rate has a ceiling here, and the test is on the level for sale: at level 3
        // the service is asked about 4.
        if (_partId == UpgradeItemKey.WEAPON_FIRE_RATE_LEVEL_KEY && _weaponService.IsMaxFireRateLevel(weaponId, level + 1))
            ShowMaxedOut();
        else
            ShowOffer(ValueAt(weaponId, level), ValueAt(weaponId, level + 1), level, _weaponService.GetUpgradeCost(weaponId, _partId));
    }

    protected override void Buy()
    {
        if (_weaponId is null)
            return;

        // Taken once, before the upgrade, so that the sum checked is the sum charged even if the
        // upgrade changes the cost.
        int price = _weaponService.GetUpgradeCost(_weaponId, _partId);
        if (_currencyService.CanAfford(price, _toastService))
        {
            _weaponService.UpgradeWeapon(_weaponId, _partId);
            _currencyService.RemoveCoin(price);
            OnUpgraded?.Invoke();
        }

        RefreshValue(_weaponId);
    }

    /// <summary>
    /// A part id that is none of the three named gives the animation speed.
    /// </summary>
    private float ValueAt(string weaponId, int level) => _partId switch
    {
        UpgradeItemKey.WEAPON_FIRE_RATE_LEVEL_KEY => _weaponService.GetWeaponFireRate(weaponId, level),
        UpgradeItemKey.WEAPON_DAMAGE_LEVEL_KEY => _weaponService.GetWeaponDamage(weaponId, level),
        UpgradeItemKey.WEAPON_RANGE_LEVEL_KEY => _weaponService.GetWeaponRange(weaponId, level),
        _ => _weaponService.GetWeaponAnimationSpeed(weaponId, level),
    };
}

public sealed class SpearSmithScreenItem : WeaponPartRow
{
    public const string POOL_NAME = "SpearSmithScreenItem";

    public override string PoolName => POOL_NAME;
}

public sealed class PickaxeSmithScreenItem : WeaponPartRow
{
    public const string POOL_NAME = "PickaxeSmithScreenItem";

    public override string PoolName => POOL_NAME;
}
