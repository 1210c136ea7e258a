namespace Tovrenna.Services.Data;

/// <summary>Pick up a tool or weapon that lies in the world. The goal is the weapon's id.</summary>
public sealed class FindToolsGameTask : BaseGameTask
{
    internal override void Settle(IServiceProvider services) => SettleActivated(services);


    private const float SEARCH_INTERVAL = 0.1f;

    // Whether the mission puts the pickup into the world when it is not there, from this pool and at this point.
    [Authored] private bool _createTheTool;
    [Authored] private string _toolPoolName = "";
    [Authored] private Vector3 _initPoint;

    // Has no effect: the search begins at once.
    [Authored] private float _delay;

    private bool _isWeaponCollected;

    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        _isWeaponCollected = false;
        if (Service<IWeaponService>().HaveWeapon(GoalId))
            OnWeaponCollected(GoalId);
        else
            Service<ITaskRunner>().StartCoroutineTask(SearchTool());
        Listen<string>(EEventType.OnWeaponCollected, OnWeaponCollected);
    }

    private void OnWeaponCollected(string weaponId)
    {
        if (_isWeaponCollected || !HasGoal() || weaponId != GoalId)
            return;
        _isWeaponCollected = true;
        AddProgress();
    }

    private IEnumerator<Wait> SearchTool()
    {
        var world = Service<IWorldSectionsService>();
        TargetTraceable = world.GetTraceableItem(GoalId) ?? (_createTheTool ? CreateTool() : null);
        while (TargetTraceable is null)
        {
            yield return Wait.Seconds(SEARCH_INTERVAL);
            if (_isWeaponCollected || IsDone)
                yield break;
            TargetTraceable = world.GetTraceableItem(GoalId);
        }

        PlayTutorial();
    }

    private WeaponCollectableItem? CreateTool()
    {
        var tool = Service<IPool>().GetGameBehavior<WeaponCollectableItem>(_toolPoolName);
        tool?.SetData(_initPoint);
        return tool;
    }
}
