namespace Tovrenna.Services.Data;

/// <summary>
/// An authored mission. Its kind decides which event counts as progress, what the hint points at, and what counts at
/// once when it becomes current. Any report can complete it, even in the middle of <see cref="Initialize"/>.
/// </summary>
public abstract class BaseGameTask : Asset, IGameTask, IInitializable
{
    [Authored] private string _taskTitle = "";
    [Authored] private Sprite? _taskIcon;

    // Which of the HUD's widgets shows the mission.
    [Authored] private EGameTaskType _gameTaskType;

    // The goals. Most kinds look only at the first.
    [Authored] private List<GameTaskDataItem> _gameTaskDataItems = [];

    // The parts, buildings and other ids that completing the mission switches on.
    [Authored] private string[] _activateItemsId = [];

    [Authored] private GameTaskTutorialConfig _gameTaskTutorialConfig = new();

    // Runs after completion, before the next mission starts.
    [Authored] private GameActionList? _actionList;

    [Authored] private bool _dontShowInUI;

    // A note for designers; the goals decide completion.
    [Authored] private int _taskProgressCount;

    private IServiceProvider _serviceProvider = null!;
    private IEvent _event = null!;
    private IGameTaskService _gameTaskService = null!;
    private Action? _removeListeners;
    private bool _haveGameAction;

    public virtual string TaskTitle => _taskTitle;
    public virtual EGameTaskType GameTaskType => _gameTaskType;

    /// <summary>The key of its saved progress: renaming a mission starts its counts again for players who are on it.</summary>
    public virtual string TaskId => AssetName;

    public virtual Sprite? TaskIcon => _taskIcon;
    public virtual IReadOnlyList<GameTaskDataItem> GameTaskDataItems => _gameTaskDataItems;
    public virtual bool HaveGameAction => _haveGameAction;
    public virtual bool DontShowInUI => _dontShowInUI;

    /// <summary>What the hint points at. Without a target there is no hint.</summary>
    public virtual ITraceable? TargetTraceable { get; protected set; }

    protected bool IsDone { get; private set; }
    protected string GoalId => GetFirstItem()?.ItemId ?? "";
    protected int GoalCount => GetFirstItem()?.TargetCount ?? 0;
    protected ECollectableItemType[] GoalKinds => [.. _gameTaskDataItems.Select(goal => goal.ItemId.ToCollectableType())];
    protected Vector3 PlayerPosition => Service<IPlayerService>().PlayerPosition;

    /// <summary>The ids that completing it switches on.</summary>
    internal IReadOnlyList<string> ActivatedItemIds => _activateItemsId;

    public GameTaskDataItem? GetFirstItem() => _gameTaskDataItems.FirstOrDefault();

    public virtual int GetItemTargetCount(string itemId) => FindGoal(itemId)?.TargetCount ?? 0;

    public virtual void Initialize(IServiceProvider serviceProvider)
    {
        _serviceProvider = serviceProvider;
        _event = Service<IEvent>();
        _gameTaskService = Service<IGameTaskService>();
        _gameTaskTutorialConfig.Initialize(serviceProvider);
        _haveGameAction = _actionList is not null;
        IsDone = false;
        TargetTraceable = null;
    }

    public virtual void PlayTutorial()
    {
        if (!IsDone && TargetTraceable is not null)
            _gameTaskTutorialConfig.ShowTutorial(TargetTraceable);
    }

    public virtual void OnTaskDone()
    {
        IsDone = true;
        _removeListeners?.Invoke();
        _removeListeners = null;
        ActivateItems(_serviceProvider);
        RemoveHint();
    }

    /// <summary>The buildings and world parts that show their price once this mission is done.</summary>
    internal IReadOnlyList<string> ActivatedIds => _activateItemsId;

    /// <summary>Skips ids the ledger has: a mission completes again when the game was closed during its actions.</summary>
    internal void ActivateItems(IServiceProvider services)
    {
        var ledger = services.Require<IUpgradeService>();
        foreach (var id in _activateItemsId)
        {
            if (!ledger.IsItemActivated(id))
                services.Require<IEvent>().BroadcastEvent(EEventType.OnItemActivated, id);
        }
    }

    /// <summary>
    /// Brings back what completing the mission paid for or unlocked, where a damaged save has lost it. Runs at start-up
    /// for every mission before the current one, so it changes nothing that is already so.
    /// </summary>
    internal virtual void Settle(IServiceProvider services)
    {
    }

    /// <summary>Settles a thing paid for in the ledger, as the first goal names it.</summary>
    protected void SettlePaid(IServiceProvider services)
    {
        var ledger = services.Require<IUpgradeService>();
        if (ledger.IsItemCostPaid(GoalId))
            return;

        if (ledger.GetUpgradeData(GoalId) is IPersistResourceStorage record)
        {
            foreach (var owed in record.GetResourcesInfo.ToList())
                record.FillResource(owed.Id, owed.Amount);
        }
        else
            ledger.AddNewResourceInfo(GoalId, []);
        ledger.SetDirty();
    }

    /// <summary>Settles a level in the ledger that the first goal asks for.</summary>
    protected void SettleLevel(IServiceProvider services)
    {
        var ledger = services.Require<IUpgradeService>();
        while (ledger.GetUpgradeLevel(GoalId) < GoalCount)
            ledger.Upgrade(GoalId);
    }

    /// <summary>Settles a collected tool or weapon: the ledger records it, and the weapon service makes the rest agree.</summary>
    protected void SettleActivated(IServiceProvider services)
    {
        var ledger = services.Require<IUpgradeService>();
        if (!ledger.IsItemActivated(GoalId))
            ledger.OnItemActivated(GoalId);
    }

    public virtual void StartAction(Action onDone)
    {
        if (_actionList is null)
        {
            onDone();
            return;
        }

        _actionList.Initialize(_serviceProvider);
        _actionList.StartActions(onDone);
    }

    protected override void OnLoaded(AssetNode source)
    {
        if (AssetName.Length == 0)
            throw source.Error("expected 'asset:' with the name that this mission's progress is saved under");
    }

    protected T Service<T>() where T : class => _serviceProvider.Require<T>();

    /// <summary>Listens until the mission is done.</summary>
    protected void Listen<T>(EEventType id, Action<T> handler)
    {
        if (IsDone)
            return;
        _event.ListenToEvent(id, handler);
        _removeListeners += () => _event.RemoveEventListener(id, handler);
    }

    /// <inheritdoc cref="Listen{T}"/>
    protected void Listen<T1, T2>(EEventType id, Action<T1, T2> handler)
    {
        if (IsDone)
            return;
        _event.ListenToEvent(id, handler);
        _removeListeners += () => _event.RemoveEventListener(id, handler);
    }

    protected void AddProgress(int count = 1) => _gameTaskService.AddTaskProgress(TaskId, GoalId, count);

    protected void SetProgress(string itemId, int count) => _gameTaskService.ForceUpdateData(TaskId, itemId, count);

    /// <summary>Counts one when the id is the first goal's.</summary>
    protected void CountIfGoal(string id)
    {
        if (HasGoal() && id == GoalId)
            AddProgress();
    }

    /// <summary>Counts toward whichever goal has this id, if any has.</summary>
    protected void CountItems(string itemId, int count)
    {
        if (FindGoal(itemId) is not null)
            _gameTaskService.AddTaskProgress(TaskId, itemId, count);
    }

    protected void CountItem(ECollectableItemType kind) => CountItems(kind.CollectableToString(), 1);

    protected bool HasGoal()
    {
        if (GetFirstItem() is null)
            Log.Error("gameTaskDataItem is null");
        return GetFirstItem() is not null;
    }

    protected void RemoveHint() => _gameTaskTutorialConfig.OnTutorialDone();

    protected void SkipActions() => _haveGameAction = false;

    private GameTaskDataItem? FindGoal(string itemId) => _gameTaskDataItems.Find(goal => goal.ItemId == itemId);
}
