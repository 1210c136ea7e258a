namespace Tovrenna.Services.Data;

/// <summary>Collect the weapon that a building makes. The goal is the weapon's id.</summary>
public sealed class BuildAWeaponItemTask : BaseGameTask
{
    internal override void Settle(IServiceProvider services) => SettleActivated(services);


    // The building that the hint points at.
    [Authored] private string _marketBuildingID = null!;

    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        Listen<string>(EEventType.OnWeaponCollected, CountIfGoal);
        if (Service<IWeaponService>().HaveWeapon(GoalId))
            AddProgress();
        else
            TargetTraceable = Service<IBuildingService>().GetBuildingTraceable(_marketBuildingID);
    }
}
