/*
 * Plays authored actions by handing OnEndAction to each as its end callback, which advances the
 * index and starts the next. Initialize must precede each run: without the rewind, a finished list
 * would only report completion again.
 */
namespace Tovrenna.Services.Data;

/// <summary>Scripted steps that run strictly one after another.</summary>
public sealed class GameActionList : Asset, IInitializable
{
    [Authored] private BaseAction[] _baseActions = [];

    private IServiceProvider _serviceProvider = null!;
    private int _currentIndex;
    private Action? _onAllActionEnd;

    /// <summary>Rewinds the list to its first action.</summary>
    public void Initialize(IServiceProvider serviceProvider)
    {
        _serviceProvider = serviceProvider;
        _currentIndex = 0;
    }

    public void StartActions(Action? onAllActionEnd)
    {
        _onAllActionEnd = onAllActionEnd;
        StartNextAction();
    }

    public void StartNextAction()
    {
        // An empty list also lands here and completes at once.
        if (_currentIndex >= _baseActions.Length)
        {
            _onAllActionEnd?.Invoke();
            return;
        }

        var action = _baseActions[_currentIndex];
        action.Initialize(_serviceProvider);
        action.StartAction(OnEndAction);
    }

    public void OnEndAction()
    {
        // Advanced before the next start, because an action may call back before StartAction
        // returns.
        _currentIndex++;
        StartNextAction();
    }
}
