namespace Tovrenna.Services.Data;

/// <summary>Pay for the way into an area. The goal is the area's id.</summary>
public sealed class UnlockAreaSectionGameTask : BaseGameTask
{
    internal override void Settle(IServiceProvider services) => SettlePaid(services);


    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        Listen<string>(EEventType.OnAreaUnlocked, CountIfGoal);

        var areas = Service<IAreaService>();
        if (areas.IsAreaUnlocked(GoalId))
            AddProgress();
        else
            TargetTraceable = areas.GetAreaUnlockTraceable(GoalId);
    }
}
