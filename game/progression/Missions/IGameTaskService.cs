namespace Tovrenna.Services.Abstraction;

/// <summary>The mission chain: the HUD reads the current mission here, and the mission reports its progress here.</summary>
public interface IGameTaskService
{
    /// <summary>Counted from 1.</summary>
    int CurrentTaskNumber { get; }

    /// <summary>Adds to a goal's count, up to its target, and completes the mission when every goal is there.</summary>
    void AddTaskProgress(string taskId, string itemId, int addValue);

    GameTaskProgress? GetTaskProgress(string taskId);

    /// <summary>A completed mission stays current until the next one starts. Null before the first and after the last.</summary>
    IGameTask? GetCurrentGameTaskData();

    /// <summary>Plays the current mission's hint again.</summary>
    void ReplayGameTaskTutorial();

    /// <summary>As <see cref="AddTaskProgress"/>, but sets the count.</summary>
    void ForceUpdateData(string taskId, string itemId, int count);
}
