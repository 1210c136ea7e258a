/*
 * Maps area ids to where they are unlocked, and asks the upgrade service whether their cost is
 * paid.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IAreaService"/>
public sealed class AreaService(IUpgradeService upgradeService) : IAreaService
{
    private readonly Dictionary<string, ITraceable> _areaSections = [];

    public bool IsAreaUnlocked(string areaId) => upgradeService.IsItemCostPaid(areaId);

    public ITraceable? GetAreaUnlockTraceable(string id) => _areaSections.GetValueOrDefault(id);

    /// <summary>
    /// The first registration of an id wins.
    /// </summary>
    public void RegisterAreaSection(string id, ITraceable traceable) => _areaSections.TryAdd(id, traceable);
}
