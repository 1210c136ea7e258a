namespace Tovrenna.Services.Abstraction;

/// <summary>Picks the widget that shows a mission on the HUD.</summary>
public enum EGameTaskType { SimpleTask, SingleResource, MultiResource }

/// <summary>A mission, as the HUD and the mission chain see it.</summary>
public interface IGameTask
{
    string TaskTitle { get; }
    EGameTaskType GameTaskType { get; }
    string TaskId { get; }
    Sprite? TaskIcon { get; }
    IReadOnlyList<GameTaskDataItem> GameTaskDataItems { get; }
    bool HaveGameAction { get; }
    bool DontShowInUI { get; }

    /// <summary>Runs the mission's scripted actions, then calls back.</summary>
    void StartAction(Action onDone);

    /// <summary>The goal's target count, or 0 when the id is no goal of this mission.</summary>
    int GetItemTargetCount(string itemId);

    void PlayTutorial();
    void OnTaskDone();
}
