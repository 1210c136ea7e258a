namespace Tovrenna.Managements;

/// <summary>The workstation has nothing to do.</summary>
public sealed class ExchangeWorkstationIdleState : BaseState;

/// <summary>Fills the progress image over the process time, and finishes a batch each time it is full.</summary>
public abstract class WorkstationWorkingState(
    string id, string workstationId, IWorkstationService service, Image progressImage) : BaseState
{
    private static readonly Color Working = new(0, 1, 0);
    private static readonly Color Stopped = new(1, 0, 0);

    private float _timer;

    public override string Id => id;

    public override void OnEnterState(IState? pastState) => progressImage.Color = Working;

    public override void OnStateUpdate()
    {
        var processTime = service.GetWorkstationProcessTime(workstationId);
        _timer += Time.Delta;
        progressImage.FillAmount = _timer / processTime;
        if (_timer < processTime)
            return;
        FinishBatch();
        _timer = 0;
    }

    public override void OnExitState(IState newState)
    {
        progressImage.Color = Stopped;
        progressImage.FillAmount = 1;
    }

    protected abstract void FinishBatch();
}

/// <summary>Exchanges batch after batch, with its progress on show.</summary>
public sealed class ExchangeWorkstationWorkingState(
    ExchangeWorkstation workstation, IWorkstationService service, Image progressImage, SceneObject progressObject)
    : WorkstationWorkingState(nameof(ExchangeWorkstationWorkingState), workstation.Id, service, progressImage)
{
    public override void OnEnterState(IState? pastState)
    {
        base.OnEnterState(pastState);
        progressObject.SetActive(true);
    }

    public override void OnExitState(IState newState)
    {
        base.OnExitState(newState);
        progressObject.SetActive(false);
    }

    protected override void FinishBatch() => workstation.ExchangeItem();
}

/// <summary>Fires when the workstation has input and room, or when it lacks either.</summary>
public sealed class ExchangeWorkstationTransition(IState target, ExchangeWorkstation workstation, bool whenItCanWork)
    : BaseTransition(target)
{
    public override bool TransitionUpdate() => workstation.CanWork == whenItCanWork;
}
