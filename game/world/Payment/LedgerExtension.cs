namespace Tovrenna.Managements;

internal static class LedgerExtension
{
    /// <summary>The record of what is still owed under an id, opened at the full price the first time.</summary>
    public static IPersistUpgradeData RecordOf(this IUpgradeService ledger, string id, ICostInfo price) =>
        ledger.GetUpgradeData(id) ?? ledger.AddNewResourceInfo(id, price.ResourcesInfo);
}
