namespace Tovrenna.Services.Core;

/// <summary>
/// Makes the authored missions current one at a time, keeps their saved progress, and decides when one is complete.
/// The saved index moves on only once a completed mission's actions have ended.
/// </summary>
public sealed class GameTaskService : IGameTaskService
{
    private const float NEXT_TASK_DELAY = 1;

    private readonly IServiceProvider _serviceProvider;
    private readonly IEvent _event;
    private readonly ITaskRunner _taskRunner;
    private readonly IAnalytic _analytic;
    private DataCollection? _gameTaskDataCollection;
    private GameTaskDataModel _gameTaskDataModel = null!;
    private IGameTask? _currentGameTask;
    private Stage _stage;

    public GameTaskService(IServiceProvider serviceProvider, IEvent eventBus, IStorage storage, ITaskRunner taskRunner,
        IUpdateTask updateTask, IAnalytic analytic, IWorldSectionsService worldSectionsService, ICameraService cameraService)
    {
        _serviceProvider = serviceProvider;
        _event = eventBus;
        _taskRunner = taskRunner;
        _analytic = analytic;
        storage.LoadingModelAsync<GameTaskDataModel>(
            GameTaskDataModel.FILE_NAME, GameTaskDataModel.IS_ENCRYPT, model => _gameTaskDataModel = model);
        eventBus.ListenToEvent(EEventType.OnSplashEnd, ScheduleNextGameTask);
        updateTask.RegisterUpdateTask(UpdateTask);
    }

    private enum Stage
    {
        Counting,

        // The last run ended between this mission's completion and the end of its actions.
        ReachedEarlier,
        Completed,
    }

    public int CurrentTaskNumber => _gameTaskDataModel.CurrentGameTaskIndex + 1;

    public void Initialization(IVariableDatabase variableDatabase)
    {
        _gameTaskDataCollection = variableDatabase.GetDataObject<DataCollection>(VariableKey.GAME_TASK_LEVEL_01);
        FollowSavedMission();

        ResumeFromLedger();

        // After the loss of a file, what the finished missions paid for and unlocked would stay locked for good.
        var finished = _gameTaskDataCollection?.OfType<BaseGameTask>().Take(_gameTaskDataModel.CurrentGameTaskIndex);
        foreach (var task in finished ?? [])
        {
            task.Settle(_serviceProvider);
            task.ActivateItems(_serviceProvider);
        }
    }

    public IGameTask? GetCurrentGameTaskData() => _currentGameTask;

    /// <summary>
    /// A chain that starts afresh beside a ledger that holds what its missions switched on has lost its file: each
    /// mission whose switched-on ids the ledger holds was passed, and so was every mission before it.
    /// </summary>
    private void ResumeFromLedger()
    {
        if (_gameTaskDataCollection is not { } missions || !_gameTaskDataModel.IsUntouched)
            return;

        var ledger = _serviceProvider.Require<IUpgradeService>();
        var passed = 0;
        for (var index = 0; index < missions.DataCount; index++)
        {
            if (missions[index] is not BaseGameTask { ActivatedItemIds: [_, ..] ids })
                continue;
            if (!ids.All(ledger.IsItemActivated))
                break;
            passed = index + 1;
        }

        if (passed == 0)
            return;
        Log.Info($"The ledger shows that {passed} missions were passed; the chain goes on from there");
        for (var index = 0; index < passed; index++)
            _gameTaskDataModel.AddTaskIndex();
    }

    public GameTaskProgress? GetTaskProgress(string taskId) => _gameTaskDataModel.GetProgressData(taskId);

    public void ReplayGameTaskTutorial()
    {
        if (_stage == Stage.Counting)
            _currentGameTask?.PlayTutorial();
    }

    public void AddTaskProgress(string taskId, string itemId, int addValue)
    {
        if (ReportingTask() is not { } task)
            return;

        if (_stage == Stage.Counting && GetTaskProgress(taskId) is { } progress)
        {
            var missing = task.GetItemTargetCount(itemId) - progress.GetPassedCount(itemId);
            _gameTaskDataModel.AddGameTaskProgress(taskId, itemId, Math.Min(addValue, missing));
        }

        CheckCurrentTaskIsDone();
    }

    public void ForceUpdateData(string taskId, string itemId, int count)
    {
        if (ReportingTask() is not { } task)
            return;

        if (_stage == Stage.Counting)
            _gameTaskDataModel.ForceUpdateData(taskId, itemId, Math.Min(count, task.GetItemTargetCount(itemId)));
        CheckCurrentTaskIsDone();
    }

    // A save holds the mission's place in the list and, as its last progress record, the mission's name. When a mission has
    // been added or taken out before that place, the two disagree, and the name is the one to go by.
    private void FollowSavedMission()
    {
        if (_gameTaskDataCollection is not { } missions || _gameTaskDataModel.LastTaskId is not { } saved)
            return;

        var index = _gameTaskDataModel.CurrentGameTaskIndex;
        string? NameAt(int place) => place >= 0 && place < missions.DataCount ? (missions[place] as IGameTask)?.TaskId : null;
        var here = NameAt(index);

        // The last run ended after the saved mission's actions and before the next one had begun.
        var isJustPast = NameAt(index - 1) == saved && missions[index - 1] is IGameTask done && AreGoalsReached(done)
            && (here is null || !_gameTaskDataModel.IsTaskDataExist(here));
        if (here == saved || isJustPast)
            return;

        var moved = Enumerable.Range(0, missions.DataCount).FirstOrDefault(place => NameAt(place) == saved, -1);
        var found = here is null ? "nothing" : $"'{here}'";
        var outcome = moved < 0 ? $"'{saved}' is no longer in the list, so the game goes on with {found}"
            : $"the game goes on with '{saved}', now at place {moved + 1}";
        Log.Warning($"The save was at mission '{saved}', but place {index + 1} of the list holds {found}: {outcome}.");
        if (moved >= 0)
            _gameTaskDataModel.MoveToTask(moved);
    }

    private IGameTask? ReportingTask()
    {
        if (_currentGameTask is null)
            Log.Error("game Task is null");
        return _currentGameTask;
    }

    private void UpdateTask()
    {
        if (_currentGameTask is not null)
            _gameTaskDataModel.UpdateTaskTime(Time.Delta);
    }

    private void ScheduleNextGameTask() => _taskRunner.StartDelayTask(NEXT_TASK_DELAY, CreateNextGameTask);

    private void CreateNextGameTask()
    {
        _currentGameTask = FindTaskAt(_gameTaskDataModel.CurrentGameTaskIndex);
        if (_currentGameTask is not { } task)
            return;

        var isResumed = _gameTaskDataModel.IsTaskDataExist(task.TaskId);
        if (!isResumed)
            _gameTaskDataModel.CreateGameTaskItem(task.TaskId, task.GameTaskDataItems.Select(goal => goal.ItemId));
        _stage = isResumed && AreGoalsReached(task) ? Stage.ReachedEarlier : Stage.Counting;

        _event.BroadcastEvent(EEventType.OnGameTaskProgress);
        (task as IInitializable)?.Initialize(_serviceProvider);
        ReplayGameTaskTutorial();

        // No report may ever come for it. A frame later, as a kind's own start check can wait for this frame's end.
        if (_stage == Stage.ReachedEarlier)
            _taskRunner.DoNextFrame(CheckCurrentTaskIsDone);
    }

    private IGameTask? FindTaskAt(int index)
    {
        if (_gameTaskDataCollection is null || index >= _gameTaskDataCollection.DataCount)
        {
            Log.Info("All task for this level is done");
            return null;
        }

        var task = _gameTaskDataCollection[index] as IGameTask;
        if (task is null)
            Log.Error("current game task is null");
        return task;
    }

    private bool AreGoalsReached(IGameTask task) =>
        GetTaskProgress(task.TaskId) is { } progress
        && task.GameTaskDataItems.All(goal => progress.GetPassedCount(goal.ItemId) >= goal.TargetCount);

    private void CheckCurrentTaskIsDone()
    {
        if (_currentGameTask is not { } task)
        {
            Log.Error("_currentGameTask is null");
            return;
        }

        if (_stage == Stage.Completed)
            return;
        if (AreGoalsReached(task))
            Complete(task);
        else
            _event.BroadcastEvent(EEventType.OnGameTaskProgress);
    }

    private void Complete(IGameTask task)
    {
        _stage = Stage.Completed;
        _analytic.CustomEvent(
            "MissionDone", "MissionNum", _gameTaskDataModel.CurrentGameTaskIndex, "MissionTime", _gameTaskDataModel.TaskTime);
        _gameTaskDataModel.ResetTaskTime();
        task.OnTaskDone();

        if (task.HaveGameAction)
            task.StartAction(OnCurrentTaskDone);
        else
            OnCurrentTaskDone();
        _event.BroadcastEvent(EEventType.OnGameTaskCompleted);
    }

    private void OnCurrentTaskDone()
    {
        _gameTaskDataModel.AddTaskIndex();
        ScheduleNextGameTask();
    }
}
