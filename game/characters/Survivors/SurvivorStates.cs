/*
 * Defines what a survivor does on entering, during and on leaving each stage, while the
 * transitions decide when a stage ends. Both walks give the navigator its destination at once but
 * hold it still until a delayed SetOff, which leaving the state cancels. Tents are claimed through
 * the building service, which is how one survivor's search takes account of another's claim.
 */
namespace Tovrenna.Managements;

/// <summary>
/// Keeps the navigator off during captivity; SurvivorNavigatingToTentState switches it on again.
/// </summary>
internal sealed class SurvivorCanBePaidState(Survivor survivor) : BaseState
{
    public override void OnEnterState(IState? pastState)
    {
        survivor.NpcAnimator.Idle();
        survivor.Navigator.SetEnableOfNavigator(false);
    }
}

/// <summary>Moves into its group's tent or an empty one, waiting for one if need be, and sets off after a moment of joy.</summary>
internal sealed class SurvivorNavigatingToTentState(Survivor survivor, ISurvivorService survivors, IBuildingService buildings,
    IWorldSectionsService worldSections, ITaskRunner taskRunner) : BaseState
{
    private const float START_DELAY = 4.5f;
    private const float SEARCH_INTERVAL = 0.5f;

    private Routine? _start;
    private float _nextSearch;

    /// <summary>
    /// Turns true once a tent is claimed. That ends the searching and lets the arrival transition
    /// start testing, as there is no tent to arrive at before.
    /// </summary>
    public bool HasTent { get; private set; }

    public override void OnEnterState(IState? pastState)
    {
        survivor.Announce(EEventType.OnSurvivorSurvived);
        survivor.Navigator.SetEnableOfNavigator(true);
        survivor.SetIsSurvivedBoolInAnimator(true);
        LookForTent();
    }

    public override void OnStateUpdate()
    {
        if (!HasTent && Time.Now >= _nextSearch)
            LookForTent();
    }

    public override void OnExitState(IState newState) => taskRunner.StopCoroutineTask(_start);

    private void LookForTent()
    {
        // Spaces out the retries: a search that fails at 10.0 seconds is repeated no sooner than
        // 10.5.
        _nextSearch = Time.Now + SEARCH_INTERVAL;
        if (worldSections.FindAllBuildingsOfType(EBuildingType.Tent).FirstOrDefault(IsOpenToGroup) is not { } tent)
            return;

        HasTent = true;
        // Claimed before the walk begins, so a survivor of another group that searches in the
        // meantime finds the tent occupied.
        buildings.AddTentSurvivor(tent.Id, survivor.Id);
        survivor.Navigator.NavigateToTarget(((ITentBuilding)tent).GetPersonPosition(survivor.SurvivorIndexInGroup));
        // Holds the survivor in place with its destination already set, until SetOff releases it
        // after 4.5 seconds.
        survivor.Navigator.SetIsStopped(true);
        _start = taskRunner.StartDelayTask(START_DELAY, SetOff);
    }

    /// <summary>
    /// A null or empty resident id means the tent is free. Otherwise the resident's group decides:
    /// a tent holding someone from group A stays open to the rest of A and closed to group B.
    /// </summary>
    private bool IsOpenToGroup(IBuilding tent) => buildings.GetTentSurvivorId(tent.Id) is not { Length: > 0 } resident
        || survivors.GetSurvivorGroupId(resident) == survivors.GetSurvivorGroupId(survivor.Id);

    private void SetOff()
    {
        survivor.Navigator.SetIsStopped(false);
        survivor.NpcAnimator.Run();
    }
}

internal sealed class SurvivorWaitingForBuildingState(Survivor survivor) : BaseState
{
    public override void OnEnterState(IState? pastState)
    {
        // Repeated here because a survivor restored into its tent is forced straight into this
        // state and skips the walk that otherwise sets it.
        survivor.SetIsSurvivedBoolInAnimator(true);
        survivor.NpcAnimator.Idle();
    }
}

internal sealed class SurvivorNavigatingToBuildingState(Survivor survivor, ITaskRunner taskRunner) : BaseState
{
    private const float START_DELAY = 1;

    private Routine? _start;

    public override void OnEnterState(IState? pastState)
    {
        survivor.Navigator.SetIsStopped(true);
        survivor.Navigator.SetDestination(survivor.TargetBuilding!.SellerPosition);
        _start = taskRunner.StartDelayTask(START_DELAY, SetOff);
    }

    // Setting off after an early arrival would leave the building's obstacle off for good.
    public override void OnExitState(IState newState) => taskRunner.StopCoroutineTask(_start);

    private void SetOff()
    {
        // Switched off only when the walk really starts; SurvivorIsReadyState switches it back on
        // at arrival.
        survivor.TargetBuilding!.SetNavmeshObstacleEnable(false);
        survivor.RunTo(survivor.TargetBuilding.SellerPosition);
    }
}

/// <summary>Gives way to the building's worker and returns to the pool.</summary>
internal sealed class SurvivorIsReadyState(Survivor survivor, ISurvivorService survivors, IBuildingService buildings,
    INpcService npcs) : BaseState
{
    /// <summary>
    /// The release comes last because it ends this survivor's use: the announcement needs its Id,
    /// and the worker is placed at its building's SellerPosition. Missing building data gives an
    /// empty worker name.
    /// </summary>
    public override void OnEnterState(IState? pastState)
    {
        var building = survivor.TargetBuilding!;
        survivor.Announce(EEventType.OnSurvivorGotReady);
        survivor.NpcAnimator.Idle();
        building.SetNavmeshObstacleEnable(true);
        survivors.AddBuildingSimpleWorker(building.SellerPosition, buildings.GetBuildingData(building.Id)?.WorkerPrefabName ?? "");
        npcs.ReleaseNpc(Survivor.POOL_NAME, survivor);
    }
}
