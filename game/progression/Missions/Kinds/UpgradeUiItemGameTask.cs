namespace Tovrenna.Services.Data;

/// <summary>Buy an upgrade on a building's screen. The goal is the upgrade's ledger key, and its count the level.</summary>
public sealed class UpgradeUiItemGameTask : ScreenHintGameTask
{
    internal override void Settle(IServiceProvider services) => SettleLevel(services);


    [Authored] private Template _tutorialArrowPrefab = null!;

    protected override bool IsGoalMet => Service<IUpgradeService>().GetUpgradeLevel(GoalId) >= GoalCount;
    protected override Template ArrowTemplate => _tutorialArrowPrefab;
}
