/*
 * Moves a trader round its loop. The two walks end on arrival, trading ends when a coin is in
 * hand, unloading ends when none is left, and idling ends when the bazaar can be found.
 */
namespace Tovrenna.Managements;

/// <summary>Fires once the bazaar is open.</summary>
internal sealed class TraderIdleToNavigatingToTargetTransition(ITrader trader, IWorldSectionsService worldSections, IState target)
    : BaseTransition(target)
{
    private const string TARGET_BUILDING_ID = "bazaar_01";

    public override bool TransitionUpdate()
    {
        // A null result, or a building of another kind, leaves the trader idle until a later
        // update.
        if (worldSections.FindBuildingById(TARGET_BUILDING_ID) is not IBazaarBuilding bazaar)
            return false;

        // Stored before firing, because the walking state reads TradingPosition as soon as it is
        // entered.
        trader.SetTradingPosition(bazaar.GetTraderPosition(trader.TraderIndex));
        return true;
    }
}

internal sealed class TraderNavigatingToTradingTransition(TraderWorker trader, IState target) : ArrivalTransition(trader, target);

internal sealed class TraderTradingToNavigatingToTentTransition(ITrader trader, IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => trader.TradedItems > 0;
}

internal sealed class TraderNavigatingToTentToDischargingTransition(TraderWorker trader, IState target)
    : ArrivalTransition(trader, target);

internal sealed class TraderDischargingToIdleTransition(ITrader trader, IState target) : BaseTransition(target)
{
    public override bool TransitionUpdate() => trader.TradedItems == 0;
}
