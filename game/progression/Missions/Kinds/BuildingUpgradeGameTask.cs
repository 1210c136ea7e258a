/*
 * Copies the store's level into the goal's count, once at the start and again at each upgrade
 * event for that building.
 */
namespace Tovrenna.Services.Data;

/// <summary>Raise a store's level. The goal is the building's id, and its count the level.</summary>
public sealed class BuildingUpgradeGameTask : BaseGameTask
{
    internal override void Settle(IServiceProvider services) => SettleLevel(services);


    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        Listen<string>(EEventType.OnBuildingUpgraded, OnBuildingUpgraded);
        ReportLevel();
        if (!IsDone)
            TargetTraceable = Service<IBuildingService>().GetBuildingUpgradeTraceable(GoalId);
    }

    private void OnBuildingUpgraded(string buildingId)
    {
        if (buildingId == GoalId)
            ReportLevel();
    }

    /// <summary>
    /// The level is set rather than added, so levels bought before the mission count in full.
    /// </summary>
    private void ReportLevel() => SetProgress(GoalId, Service<IUpgradeService>().GetUpgradeLevel(GoalId));
}
