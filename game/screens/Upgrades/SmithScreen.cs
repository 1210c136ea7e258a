namespace Tovrenna.UI;

/// <summary>A screen that sells the parts of one weapon.</summary>
public abstract class SmithScreen : TaskableScreen
{
    private IWeaponService WeaponService { get; set; } = null!;
    private ICurrencyService CurrencyService { get; set; } = null!;
    private IToastNotificationService ToastNotificationService { get; set; } = null!;

    protected void InitializeRow(WeaponPartRow row, string partId) =>
        row.Initialization(partId, ItemsRoot, WeaponService, CurrencyService, ToastNotificationService);

    /// <summary>Refreshes the rows for a weapon, and keys them by their ledger keys.</summary>
    protected void ShowWeapon(string weaponId, params ReadOnlySpan<WeaponPartRow> rows)
    {
        Rows.Clear();
        foreach (var row in rows)
        {
            row.RefreshValue(weaponId);
            Rows.Add(row.Key, row);
        }
    }
}
