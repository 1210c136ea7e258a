/*
 * Counts a payment in either order: the unlock event catches one made while the mission runs, and
 * the check at the start catches one made earlier, in which case no hint target is set.
 */
namespace Tovrenna.Services.Data;

/// <summary>Pay for a building. The goal is the building's id.</summary>
public sealed class BuildingUnlockGameTask : BaseGameTask
{
    internal override void Settle(IServiceProvider services) => SettlePaid(services);


    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        Listen<string>(EEventType.OnBuildingUnlocked, CountIfGoal);

        var buildings = Service<IBuildingService>();
        if (buildings.IsBuildingUnlockCostPaid(GoalId))
            AddProgress();
        else
            TargetTraceable = buildings.GetBuildingUpgradeTraceable(GoalId);
    }
}
