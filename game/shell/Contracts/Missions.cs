namespace Tovrenna.Services.Abstraction;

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

/// <summary>A screen whose rows a mission can point at.</summary>
public interface ITaskableScreen
{
    IReadOnlyDictionary<string, ITaskableScreenItem> ScreenItems { get; }
    SceneObject CloseButton { get; }

    ITaskableScreenItem? GetScreenItem(string key);
}

/// <summary>A row that a mission can point at.</summary>
public interface ITaskableScreenItem
{
    WidgetRect Root { get; }

    /// <summary>What the hint arrow points at.</summary>
    WidgetRect ArrowRoot { get; }

    /// <summary>Called after a purchase on the row.</summary>
    Action? OnUpgraded { get; set; }
}

/// <summary>Lines of dialogue, handed out one at a time.</summary>
public interface IDialogue
{
    bool IsEnd { get; }

    /// <summary>The next line, or the empty text at the end.</summary>
    string NextDialogue();
}
