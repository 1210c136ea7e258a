namespace Tovrenna.Services.Data;

/// <summary>Turns the player toward something.</summary>
public sealed class PlayerLookAtTargetGameAction : BaseAction
{
    [Authored] private string _targetId = null!;

    public override void StartAction(Action onActionEnd)
    {
        if (FindTraceable(_targetId) is { } target)
            Services.Require<IPlayerService>().LookAtTarget(target);
        onActionEnd();
    }
}

/// <summary>Announces that a survivor may set off. Survivors do not wait for it.</summary>
public sealed class MoveSurvivorToTargetGameAction : BaseAction
{
    [Authored] private string _survivorId = null!;

    public override void StartAction(Action onActionEnd)
    {
        Services.Require<IEvent>().BroadcastEvent(EEventType.StartMoveSurvivorToTarget, _survivorId);
        onActionEnd();
    }
}
