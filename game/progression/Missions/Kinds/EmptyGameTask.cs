namespace Tovrenna.Services.Data;

/// <summary>Completes by itself after a moment: a place in the chain for activations and actions.</summary>
public sealed class EmptyGameTask : BaseGameTask
{
    // Seconds.
    [Authored] private float _delay = 0.2f;

    private Routine? _wait;

    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        _wait = Service<ITaskRunner>().StartDelayTask(_delay, () => AddProgress());
    }

    public override void OnTaskDone()
    {
        Service<ITaskRunner>().StopCoroutineTask(_wait);
        base.OnTaskDone();
    }
}
