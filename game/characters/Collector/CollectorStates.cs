/*
 * Holds what a collector does while it walks to a station and draws currency there. Both states
 * ask the collector for its station: walking looks once, on entry, so the station must be set by
 * then, while collecting looks again for each unit.
 */
namespace Tovrenna.Managements;

internal sealed class CollectorIdleState : BaseState;

internal sealed class CollectorNavigatingState(CollectorWorker collector) : BaseState
{
    public override void OnEnterState(IState? pastState)
    {
        if (collector.CurrentTargetStation is { } station)
            collector.Navigator.NavigateToTarget(station.Position);
    }
}

internal sealed class CollectorCollectingState(ICollector collector, ICurrencyService currencyService) : BaseState
{
    private float _sinceLastUnit;

    public override void OnEnterState(IState? pastState) => _sinceLastUnit = 0;

    public override void OnStateUpdate()
    {
        _sinceLastUnit += Time.Delta;
        // The wait must exceed the rate, and the excess is dropped: at a rate of 1 and frames of
        // 0.3 seconds, a unit comes every 1.2 seconds.
        if (_sinceLastUnit <= collector.CollectRate || collector.CurrentTargetStation is not { } station)
            return;

        _sinceLastUnit = 0;
        currencyService.AddCurrency(station.CurrencyType, 1);
    }
}

internal sealed class CollectorFoundTargetTransition(IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => false;
}

internal sealed class CollectorFinishedCollectingTransition(IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => false;
}
