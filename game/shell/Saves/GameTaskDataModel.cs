namespace Tovrenna.Services.Data;

/// <summary>Where the player stands in the mission chain, and how far each mission has come.</summary>
public sealed class GameTaskDataModel : SaveModel, IStorageItem
{
    public const string FILE_NAME = "GTDmo.bin";
    public const bool IS_ENCRYPT = false;

    [JsonInclude] private int _currentGameTaskIndex;
    [JsonInclude] private List<GameTaskProgress> _gameTaskItemData = [];
    [JsonInclude] private float _taskTime;

    public override string ModelName => FILE_NAME;
    private bool _isInvalid;

    /// <summary>Also true for a file that holds what no game writes.</summary>
    public new bool IsInvalid
    {
        get => _isInvalid || _currentGameTaskIndex < 0 || !Plausible.Seconds(_taskTime)
            || _gameTaskItemData?.TrueForAll(progress => progress is { TaskId: not null, IsPlausible: true }) != true;
        set => _isInvalid = value;
    }
    public int CurrentGameTaskIndex => _currentGameTaskIndex;

    /// <summary>The mission that was made current last, by its asset name: the records grow in that order.</summary>
    public string? LastTaskId => _gameTaskItemData.Count > 0 ? _gameTaskItemData[^1].TaskId : null;

    /// <summary>As a new game has it: at the first mission, which has no progress yet.</summary>
    internal bool IsUntouched => _currentGameTaskIndex == 0 && _gameTaskItemData.Count == 0;

    /// <summary>Seconds spent on the current mission.</summary>
    public float TaskTime => _taskTime;

    public override void Initialization() => (_currentGameTaskIndex, _gameTaskItemData, _taskTime) = (0, [], 0);

    public void CreateGameTaskItem(string taskId, IEnumerable<string> goalIds)
    {
        _gameTaskItemData.Add(new GameTaskProgress(taskId, goalIds));
        SetAsChanged();
    }

    public bool IsTaskDataExist(string taskId) => FindTask(taskId) is not null;

    public GameTaskProgress? GetProgressData(string taskId)
    {
        var progress = FindTask(taskId);
        if (progress is null)
            Log.Error("CantFind" + taskId);
        return progress;
    }

    public void AddGameTaskProgress(string taskId, string itemId, int value) => GoalToChange(taskId, itemId)?.AddProgress(value);

    public void ForceUpdateData(string taskId, string itemId, int value) => GoalToChange(taskId, itemId)?.ForceUpdateData(value);

    public void AddTaskIndex() => Change(out _currentGameTaskIndex, _currentGameTaskIndex + 1);

    /// <summary>Goes on at another place in the list, as when the saved mission has moved there.</summary>
    public void MoveToTask(int index) => Change(out _currentGameTaskIndex, index);

    public void UpdateTaskTime(float seconds) => Change(out _taskTime, _taskTime + seconds);

    public void ResetTaskTime() => Change(out _taskTime, 0);

    private GameTaskProgress? FindTask(string taskId) => _gameTaskItemData.Find(progress => progress.TaskId == taskId);

    private GameTaskProgressItem? GoalToChange(string taskId, string itemId)
    {
        if (GetProgressData(taskId) is not { } progress)
            return null;

        var goal = progress.FindGoal(itemId);
        if (goal is null)
            Log.Error($"CantFind{taskId} item id =>{itemId}");
        else
            SetAsChanged();
        return goal;
    }
}

/// <summary>The progress of one mission, goal by goal.</summary>
public sealed class GameTaskProgress(string taskId, IEnumerable<string> goalIds)
{
    [JsonInclude] private string _taskId = taskId;
    [JsonInclude] private List<GameTaskProgressItem> _progressData = [.. goalIds.Select(id => new GameTaskProgressItem(id))];

    public string TaskId => _taskId;
    public IReadOnlyList<GameTaskProgressItem> ProgressData => _progressData;

    public int GetPassedCount(string itemId)
    {
        if (FindGoal(itemId) is { } goal)
            return goal.PassedCount;
        Log.Error("cant find");
        return 0;
    }

    internal bool IsPlausible =>
        _progressData?.TrueForAll(goal => goal is { ItemId: not null } && Plausible.Count(goal.PassedCount)) == true;

    internal GameTaskProgressItem? FindGoal(string itemId) => _progressData.Find(goal => goal.ItemId == itemId);
}

/// <summary>The progress of one goal. Changing it does not mark the model.</summary>
public sealed class GameTaskProgressItem(string itemId)
{
    [JsonInclude] private string _itemId = itemId;
    [JsonInclude] private int _passedCount;

    public string ItemId => _itemId;
    public int PassedCount => _passedCount;

    public void AddProgress(int value) => _passedCount += value;

    public void ForceUpdateData(int value) => _passedCount = value;
}
