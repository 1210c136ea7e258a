/*
 * Decides when a survivor moves on, by polling its payment, its arrival or the unlocked buildings.
 * A transition may also prepare the next state: the search for a post stores the building that the
 * following walk reads on entry.
 */
namespace Tovrenna.Managements;

internal sealed class SurvivorCanBePaidToNavigatingToTentTransition(ISurvivor survivor, ISurvivorService survivors, IState target)
    : BaseTransition(target)
{
    public override bool TransitionUpdate() => survivors.IsSurvivorUnlockCostPaid(survivor.Id);
}

internal sealed class SurvivorNavigatingToTentToWaitingForBuildingTransition(Survivor survivor, SurvivorNavigatingToTentState walk,
    IState target) : ArrivalTransition(survivor, target)
{
    /// <summary>
    /// HasTent is tested first, so arrival is not even checked while the survivor is still looking
    /// for a tent.
    /// </summary>
    public override bool TransitionUpdate() => walk.HasTent && base.TransitionUpdate();
}

/// <summary>Takes the post at the first unlocked building that lacks a worker.</summary>
internal sealed class SurvivorWaitingForBuildingToNavigatingToBuildingTransition(Survivor survivor, IBuildingService buildings,
    IState target) : BaseTransition(target)
{
    public override void OnTransitionActivate() => survivor.Announce(EEventType.OnSurvivorReachTarget);

    public override bool TransitionUpdate()
    {
        var unlocked = buildings.UnlockedBuildings;
        for (var i = 0; i < unlocked.Count; i++)
        {
            var building = unlocked[i];
            // Tents and fireplaces are passed over as posts, as is a building that already has a
            // worker.
            if (building.BuildingType is EBuildingType.Tent or EBuildingType.FirePlace || buildings.BuildingHasWorker(building.Id))
                continue;

            // Target and booking are both recorded before returning true, because the next state
            // needs the target and other waiting survivors need to see the booking.
            survivor.SetTargetBuilding(building);
            buildings.AddBuildingSurvivor(building.Id, survivor.Id);
            return true;
        }

        return false;
    }
}

internal sealed class SurvivorNavigatingToBuildingToReadyTransition(Survivor survivor, IState target)
    : ArrivalTransition(survivor, target);
