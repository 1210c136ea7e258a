/*
 * Carries out the legs of a trader's round: stand, walk to the bazaar, trade, walk home, unload.
 * TradedItems links the last part of it: trading sets it to 1, unloading counts it down, and the
 * transitions watch it to end both stages.
 */
namespace Tovrenna.Managements;

internal sealed class TraderIdleState(TraderWorker trader) : BaseState
{
    public override void OnEnterState(IState? pastState) => trader.Stand();
}

internal sealed class TraderNavigatingToTargetState(TraderWorker trader) : BaseState
{
    public override void OnEnterState(IState? pastState) => trader.WalkTo(trader.TradingPosition);
}

internal sealed class TraderTradingState(TraderWorker trader, ITaskRunner taskRunner) : BaseState
{
    private const float MIN_TRADING_TIME = 6;
    private const float MAX_TRADING_TIME = 8;

    public override void OnEnterState(IState? pastState)
    {
        trader.NpcAnimator.Idle();
        // Trading runs as a coroutine, so entering returns at once and the state lasts until the
        // coroutine hands over the coin.
        taskRunner.StartCoroutineTask(Trade());
    }

    private IEnumerator<Wait> Trade()
    {
        trader.ActiveTradingUI = true;
        trader.PlayRandomTradingAnimation();
        yield return Wait.Seconds(Rng.Range(MIN_TRADING_TIME, MAX_TRADING_TIME));
        // Having a coin is what lets the trader leave, so it is set only after the wait of 6 to 8
        // seconds.
        trader.TradedItems = 1;
        trader.ActiveTradingUI = false;
    }
}

internal sealed class TraderNavigatingToTentState(TraderWorker trader) : BaseState
{
    public override void OnEnterState(IState? pastState) => trader.WalkTo(trader.TentPosition);
}

/// <summary>Offers the coins until there is a store with room for them.</summary>
internal sealed class TraderDischargingState(TraderWorker trader, IWorldSectionsService worldSections) : BaseState
{
    public override void OnEnterState(IState? pastState)
    {
        trader.NpcAnimator.Idle();
        // Tries to unload on arrival instead of waiting for the next update.
        OnStateUpdate();
    }

    public override void OnStateUpdate()
    {
        var store = worldSections.GetNearestStore(trader.Position, ECollectableItemType.Coin);
        // With no store, or one that refuses, the loop stops and the coin is kept for the next
        // update, which looks for a store again. One accepted coin takes the count from 1 to 0.
        while (trader.TradedItems > 0 && store?.TryAddToStore(ECollectableItemType.Coin, trader.Position) == true)
            trader.TradedItems--;
    }
}
