namespace Tovrenna.Services.Data;

/// <summary>Makes the camera follow something else, until another action changes that.</summary>
public sealed class LockCameraGameAction : BaseAction
{
    [Authored] private string _traceableId = null!;

    public override void StartAction(Action onActionEnd)
    {
        if (FindTraceable(_traceableId) is { } target)
            Services.Require<ICameraService>().ChangeCameraTarget(target);
        onActionEnd();
    }
}

/// <summary>Flies the camera to something and holds it there, until a flight that returns lets go of it.</summary>
public sealed class MoveCameraToTargetGameAction : BaseAction
{
    [Authored] private string _traceableId = null!;

    // Has no effect: the flight begins at once.
    [Authored] private float _delay;

    public override void StartAction(Action onActionEnd)
    {
        if (FindTraceable(_traceableId) is { } target)
            Services.Require<ICameraService>().MoveCameraToTarget(target, onActionEnd);
        else
            onActionEnd();
    }
}

/// <summary>Flies the camera to something and back to the player. It cannot be skipped, and it leaves input unlocked.</summary>
public sealed class ShowTargetGameAction : BaseAction
{
    [Authored] private string _traceableId = null!;

    // Has no effect: the flight begins at once.
    [Authored] private float _delay;

    public override void StartAction(Action onActionEnd)
    {
        var player = Services.Require<IWorldSectionsService>().GetPlayerTraceable();
        if (FindTraceable(_traceableId) is { } target)
            Services.Require<ICameraService>().MoveCameraToTargetAndReturn(player, target, onActionEnd, canSkip: false);
        else
            onActionEnd();
    }
}
