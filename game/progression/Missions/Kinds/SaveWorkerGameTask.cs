namespace Tovrenna.Services.Data;

/// <summary>Free a survivor. The goal is the survivor's id.</summary>
public sealed class SaveWorkerGameTask : BaseGameTask
{
    internal override void Settle(IServiceProvider services)
    {
        var survivors = services.Require<ISurvivorService>();
        if (!survivors.IsSurvivorUnlockCostPaid(GoalId))
            survivors.AddUnlockedSurvivor(GoalId);
    }


    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        Listen<string>(EEventType.OnSurvivorSurvived, CountIfGoal);

        var survivors = Service<ISurvivorService>();
        if (survivors.IsSurvivorUnlockCostPaid(GoalId))
            Service<ITaskRunner>().StartCoroutineTask(Wait.EndOfFrame, CountFreedEarlier);
        else
            TargetTraceable = survivors.GetSurvivor(GoalId) as ITraceable;
    }

    // The actions follow the survivor on a walk that is already over.
    private void CountFreedEarlier()
    {
        SkipActions();
        AddProgress();
    }
}
