namespace Tovrenna.Services.Data;

/// <summary>Makes the camera follow someone until an event names them. A press takes the camera back, but the wait goes on.</summary>
public sealed class ChangeCameraFollowerGameAction : BaseAction
{
    [Authored] private string _traceableId = null!;

    // An event whose one argument is an id. With none, the action ends at once.
    [Authored] private EEventType _targetEvent = EEventType.None;

    private Action _onActionEnd = null!;

    private ITraceable Player => Services.Require<IWorldSectionsService>().GetPlayerTraceable();

    public override void StartAction(Action onActionEnd)
    {
        var target = FindTraceable(_traceableId);
        if (target is not null)
            Services.Require<ICameraService>().ChangeCameraTarget(target);
        if (target is null || _targetEvent == EEventType.None)
        {
            onActionEnd();
            return;
        }

        _onActionEnd = onActionEnd;
        Services.Require<IEvent>().ListenToEvent<string>(_targetEvent, OnTargetEvent);
        if (target != Player)
            Services.Require<IUpdateTask>().RegisterUpdateTask(ReturnOnPress);
    }

    private void ReturnOnPress()
    {
        if (!Runtime.Current.Input.WasPointerPressed)
            return;
        Services.Require<ICameraService>().ChangeCameraTarget(Player);
        Services.Require<IUpdateTask>().UnRegisterUpdateTask(ReturnOnPress);
    }

    private void OnTargetEvent(string id)
    {
        if (id != _traceableId)
            return;
        Services.Require<IEvent>().RemoveEventListener<string>(_targetEvent, OnTargetEvent);
        Services.Require<IUpdateTask>().UnRegisterUpdateTask(ReturnOnPress);
        _onActionEnd();
    }
}
