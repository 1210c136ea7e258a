namespace Tovrenna.Services.Data;

/// <summary>Free a part of the world from its cloud. The goal is the part's id.</summary>
public sealed class UnlockPartitionGameTask : BaseGameTask
{
    internal override void Settle(IServiceProvider services) =>
        (services.Require<IPartitionService>() as PartitionService)?.SettleFree(GoalId);


    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        Listen<string>(EEventType.OnPartitionUnlocked, CountIfGoal);

        var parts = Service<IPartitionService>();
        if (parts.GetPersistPartitionData(GoalId, false)?.State == EPartitionState.Free)
            AddProgress();
        else
            TargetTraceable = parts.GetPartitionUnlockTraceable(GoalId);
    }
}
