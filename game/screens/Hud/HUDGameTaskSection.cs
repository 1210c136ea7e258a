/*
 * Redraws the whole mission panel from the task service each time progress is reported, and hides
 * it when a mission is completed. Nothing is kept between redraws but the service, so the panel
 * follows whichever mission is current at that moment. After hiding, it comes back only with a
 * progress event whose mission may be shown. Of the three widgets at most one is on, picked by the
 * mission's type.
 */
namespace Tovrenna.UI;

/// <summary>The mission panel: the current mission's number, icon, title and progress, and a button that replays its hint.</summary>
public sealed class HUDGameTaskSection : Behaviour
{
    // Shows the mission's number.
    [Authored] private Label _gameTaskTitle = null!;
    [Authored] private Image _mainIcon = null!;
    [Authored] private SingleResourceGameTask _singleResourceGameTask = null!;
    [Authored] private MultiResourceGameTask _multiResourceGameTask = null!;
    [Authored] private SimpleGameTask _simpleGameTask = null!;
    [Authored] private Button _replyTutorialButton = null!;

    private IGameTaskService _gameTaskService = null!;

    public void Initialization(IGameTaskService gameTasks, IEvent events)
    {
        _gameTaskService = gameTasks;
        events.ListenToEvent(EEventType.OnGameTaskProgress, Refresh);
        events.ListenToEvent(EEventType.OnGameTaskCompleted, Hide);
        _replyTutorialButton.Clicked += gameTasks.ReplayGameTaskTutorial;
    }

    private void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// Every path settles the visibility: a missing mission or missing progress logs an error and
    /// hides the panel, a mission marked DontShowInUI hides it silently, and only a mission with
    /// progress is shown.
    /// </summary>
    private void Refresh()
    {
        var task = _gameTaskService.GetCurrentGameTaskData();
        if (task is null)
            HideWithError("gameTaskData is null");
        else if (task.DontShowInUI)
            Hide();
        else if (_gameTaskService.GetTaskProgress(task.TaskId) is { } progress)
            Show(task, progress);
        else
            HideWithError("taskProgressData is null");
    }

    private void HideWithError(string message)
    {
        Log.Error(message);
        Hide();
    }

    private void Show(IGameTask task, GameTaskProgress progress)
    {
        SceneObject.SetActive(true);
        _gameTaskTitle.Text = $"Mission {_gameTaskService.CurrentTaskNumber.ToCachNumberString(false)}";
        _mainIcon.Sprite = task.TaskIcon;
        // A mission without an icon turns the image off, and the next one that has an icon turns
        // it on again.
        _mainIcon.Enabled = task.TaskIcon is not null;

        // All are turned off first, since the last mission may have used another widget than this
        // one.
        _simpleGameTask.SetDisable();
        _singleResourceGameTask.SetDisable();
        _multiResourceGameTask.SetDisable();
        // A type that is not listed gives null, which leaves just the number and icon showing.
        GameTaskWidget? widget = task.GameTaskType switch
        {
            EGameTaskType.SimpleTask => _simpleGameTask,
            EGameTaskType.SingleResource => _singleResourceGameTask,
            EGameTaskType.MultiResource => _multiResourceGameTask,
            _ => null,
        };
        widget?.SetData(task, progress);
        widget?.SetEnable();
    }
}
