namespace Tovrenna.Services.Data;

/// <summary>
/// A purchase on one row of a building's screen; the goal is the row's key. While that screen is open it is dimmed, with
/// only the row and the close button above the backdrop.
/// </summary>
public abstract class ScreenHintGameTask : BaseGameTask
{
    private const int LIFTED_ORDER = 1000;

    // The building that the hint points at, and the screen that it opens.
    [Authored] private string _buildingID = null!;
    [Authored] private string _screenName = null!;

    // Has no effect: all screens share one sorting layer.
    [Authored] private string? _sortingLayer;

    private IScreenStack _screenStack = null!;
    private ITaskableScreenItem? _taskableScreenItem;
    private IScreenItem? _spotlitScreen;
    private Canvas? _canvas;
    private Canvas? _closeButtonCanvas;
    private SceneObject? _tutorialArrow;

    protected abstract bool IsGoalMet { get; }

    /// <summary>What stands on the row's button while the screen is dimmed.</summary>
    protected virtual Template? ArrowTemplate => null;

    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        _screenStack = Service<IScreenStack>();
        Listen<string>(EEventType.OnScreenOpened, OnScreenOpened);
        Listen<string>(EEventType.OnScreenClose, OnScreenClose);
        CheckState();
        if (IsDone)
            return;

        TargetTraceable = Service<IBuildingService>().GetBuildingTraceable(_buildingID);
        if (_screenStack.IsScreenInList(_screenName))
            OnScreenOpened(_screenName);
    }

    public override void OnTaskDone()
    {
        RemoveExceptions();
        base.OnTaskDone();
    }

    private void OnScreenOpened(string screenName)
    {
        if (screenName != _screenName)
            return;

        RemoveExceptions();
        var screen = _screenStack.LastScreen?.ScreenName == _screenName
            ? _screenStack.LastScreen
            : _screenStack.FindScreenInStack<IScreenItem>(_screenName);
        if (screen is not ITaskableScreen taskable || taskable.GetScreenItem(GoalId) is not { } row)
        {
            Log.Error($"The mission {TaskId} finds no row \"{GoalId}\" on {_screenName}");
            return;
        }

        _taskableScreenItem = row;
        row.OnUpgraded += CheckState;

        // Under another screen the row is only watched: the backdrop would cover that screen too.
        if (screen == _screenStack.LastScreen)
            Spotlight(screen, row, taskable.CloseButton);
    }

    private void OnScreenClose(string screenName)
    {
        if (screenName == _screenName)
            RemoveExceptions();
    }

    private void CheckState()
    {
        if (IsGoalMet)
            SetProgress(GoalId, GoalCount);
    }

    private void Spotlight(IScreenItem screen, ITaskableScreenItem row, SceneObject closeButton)
    {
        _spotlitScreen = screen;
        _screenStack.ShowBlackScreen();
        _canvas = Lift(row.Root.SceneObject);
        _closeButtonCanvas = Lift(closeButton);
        _tutorialArrow = ArrowTemplate?.Instantiate(row.ArrowRoot.Transform);
        _tutorialArrow?.Transform.LocalPosition = Vector3.Zero;
    }

    private static Canvas Lift(SceneObject widget) => widget.AddComponent(new Canvas { SortingOrder = LIFTED_ORDER });

    private void RemoveExceptions()
    {
        if (_canvas is not null)
            RestoreBackdrop();
        _canvas?.Remove();
        _tutorialArrow?.Destroy();
        _closeButtonCanvas?.Remove();
        _taskableScreenItem?.OnUpgraded = null;
        (_canvas, _tutorialArrow, _closeButtonCanvas, _taskableScreenItem, _spotlitScreen) = (null, null, null, null, null);
    }

    /// <summary>A screen that is still open, and stands on the backdrop, gets it back under itself; otherwise it goes.</summary>
    private void RestoreBackdrop()
    {
        if (_spotlitScreen is Component { IsLive: true } open && _spotlitScreen == _screenStack.LastScreen && _spotlitScreen.HasBlackScreen)
        {
            _screenStack.ShowBlackScreen();
            open.Transform.MoveToLastSibling();
        }
        else
        {
            _screenStack.HideBlackScreen(null);
        }
    }
}
