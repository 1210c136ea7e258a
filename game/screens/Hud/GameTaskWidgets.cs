namespace Tovrenna.UI;

/// <summary>A part of the mission panel that is shown only when the mission calls for it.</summary>
public abstract class GameTaskPart : Behaviour
{
    public void SetEnable() => SceneObject.SetActive(true);

    public void SetDisable() => SceneObject.SetActive(false);
}

/// <summary>One way of showing a mission's title and progress.</summary>
public abstract class GameTaskWidget : GameTaskPart
{
    [Authored] protected Label GameTaskTitle { get; private set; } = null!;

    public abstract void SetData(IGameTask task, GameTaskProgress progress);

    protected static void ReportInvalid(IGameTask task) => Log.Error($"task data is invalid =>{task.TaskId}");
}

/// <summary>A mission with nothing to count.</summary>
public sealed class SimpleGameTask : GameTaskWidget
{
    // A picture beside the title, which stays as the template has it.
    [Authored] private Image? _taskImage;

    public override void SetData(IGameTask task, GameTaskProgress progress) => GameTaskTitle.Text = task.TaskTitle;
}

/// <summary>A mission with one goal, as a bar.</summary>
public sealed class SingleResourceGameTask : GameTaskWidget
{
    [Authored] private Image _progressFillAmountImage = null!;
    [Authored] private Label _progressText = null!;

    public override void SetData(IGameTask task, GameTaskProgress progress)
    {
        if (task.GameTaskDataItems is not [var first, ..])
        {
            ReportInvalid(task);
            return;
        }

        var goal = new GoalCount(first, progress);
        GameTaskTitle.Text = task.TaskTitle;
        _progressFillAmountImage.FillAmount = (float)goal.Passed / goal.Target;
        _progressText.Text = goal.ToString();
    }
}

/// <summary>A mission with several goals, as an icon and a count for each.</summary>
public sealed class MultiResourceGameTask : GameTaskWidget
{
    [Authored] private ResourceItemData[] _resourceItem = [];

    public override void SetData(IGameTask task, GameTaskProgress progress)
    {
        foreach (var row in _resourceItem)
            row.SetDisable();

        var goals = task.GameTaskDataItems;
        if (goals.Count > _resourceItem.Length)
        {
            ReportInvalid(task);
            return;
        }

        GameTaskTitle.Text = task.TaskTitle;
        for (int i = 0; i < goals.Count; i++)
        {
            _resourceItem[i].SetData(goals[i].ItemSprite, new GoalCount(goals[i], progress).ToString());
            _resourceItem[i].SetEnable();
        }
    }
}

/// <summary>One goal of a <see cref="MultiResourceGameTask"/>.</summary>
public sealed class ResourceItemData : GameTaskPart
{
    [Authored] private Image _iconImage = null!;
    [Authored] private Label _itemProgress = null!;

    public void SetData(Sprite? icon, string progress)
    {
        _iconImage.Sprite = icon;
        _iconImage.Enabled = icon is not null;
        _itemProgress.Text = progress;
    }
}

/// <summary>How far a goal has come. A target of 0 is shown as 1.</summary>
file readonly struct GoalCount(GameTaskDataItem goal, GameTaskProgress progress)
{
    public int Passed { get; } = progress.GetPassedCount(goal.ItemId);
    public int Target { get; } = goal.TargetCount == 0 ? 1 : goal.TargetCount;

    public override string ToString() => $"{Passed.ToCachNumberString(false)}/{Target.ToCachNumberString(false)}";
}
