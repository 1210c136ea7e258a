/*
 * Completes on the collection event for the goal's chest, or at the start when that chest is
 * already open; otherwise the chest becomes the hint's target.
 */
namespace Tovrenna.Services.Data;

/// <summary>Open a chest. The goal is the chest's id.</summary>
public sealed class OpenChestGameTask : BaseGameTask
{
    /// <summary>
    /// The check keeps a chest that is already open from being opened again.
    /// </summary>
    internal override void Settle(IServiceProvider services)
    {
        var chests = services.Require<IChestService>();
        if (!chests.IsChestOpened(GoalId))
            chests.OpenChest(GoalId);
    }


    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        Listen<string>(EEventType.OnChestCollected, CountIfGoal);
        if (Service<IChestService>().IsChestOpened(GoalId))
            AddProgress();
        else
            TargetTraceable = Service<IWorldSectionsService>().GetTraceableItem(GoalId);

        if (TargetTraceable is not null)
            Log.Info(TargetTraceable.Position.ToString());
        PlayTutorial();
    }
}
