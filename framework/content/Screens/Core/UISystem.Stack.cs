/*
 * Keeps the open screens in a list, bottom first, and one reusable instance for each name in a
 * pool. ShowScreen finds or makes the instance, sets the backdrop, deals with the screen on top,
 * then pushes and shows the new one. CloseScreen takes screens out and uncovers what is left on
 * top. A screen leaves the list before its OnClose runs, because its close callback may open or
 * close screens itself. The host's event handler is told after each change.
 */
namespace Kelvadan.Screens;

public sealed partial class UISystem : IScreenStack
{
    // Given as a closing delay, it ends a screen without its animation.
    private const float AT_ONCE = -1;

    private readonly List<IScreenItem> _screenStack = [];
    /// <summary>
    /// Holds a screen after it closes, for the next time. Second copies of a stacked screen stay
    /// out, as they are destroyed when they end.
    /// </summary>
    private readonly Dictionary<string, IScreenItem> _screenPool = [];
    /// <summary>
    /// Stops only the back button; screens can still be closed from code.
    /// </summary>
    private bool _backLockState;

    public IScreenItem? LastScreen => _screenStack.Count > 0 ? _screenStack[^1] : null;

    public int OpenScreenCount => _screenStack.Count;

    public void ShowScreen(string? screenName, ECanvasType canvasType, EPreviousScreenAct previousScreenAct, Action? onClose = null) =>
        ShowScreen<IScreenItem>(screenName, canvasType, previousScreenAct, onClose);

    public T? ShowScreen<T>(string? screenName, ECanvasType canvasType, EPreviousScreenAct previousScreenAct, Action? onClose = null)
        where T : class, IScreenItem
    {
        if (string.IsNullOrEmpty(screenName))
            return null;

        // Counts only when an instance is made: a pooled screen stays under the canvas it was
        // first created on.
        var parent = (canvasType == ECanvasType.MainCanvas ? _mainCanvas : _screenCanvas).Transform;
        if (!_screenPool.TryGetValue(screenName, out var screen))
            _screenPool[screenName] = screen = CreateScreen(screenName, parent);

        // The backdrop moves to the front before the screen's OnShow does the same, so the screen
        // ends up above it.
        if (screen.HasBlackScreen)
            _screenBackPanel.ShowIn();
        else
            _screenBackPanel.Activation = false;

        if (IsScreenInList(screenName))
        {
            // The pooled instance is already in the stack and cannot stand there twice, so a copy
            // is made that lasts for one showing.
            screen = CreateScreen(screenName, parent);
            // Set only after CreateScreen, whose SetActivation(false) would otherwise destroy the
            // copy.
            screen.IsDestroy = true;
        }

        // Must come before the push, since it takes the last screen in the list as the previous
        // one.
        SetPreviousScreenState(previousScreenAct, screen);
        _screenStack.Add(screen);
        screen.OnShow(onClose, true);
        _uiEventHandler.OnOpenScreen(screen);
        return (T)screen;
    }

    public void CloseScreen(string? screenName, bool showOpenAnimation)
    {
        // A close callback may itself close screens, so the stack can be shorter after each one.
        for (int i = _screenStack.Count - 1; i >= 0; i = Math.Min(i, _screenStack.Count) - 1)
        {
            var removed = _screenStack[i];
            if (removed.ScreenName != screenName)
                continue;

            // If this was index 3 of four screens and its callback closes two more, one is left,
            // and the loop goes on at index 0.
            _screenStack.RemoveAt(i);
            var top = LastScreen;
            removed.OnClose(0);
            _uiEventHandler.OnCloseScreen(removed);

            // A different top means that the callback opened or closed something, and that call
            // has already shown the right screen.
            if (top is not null && top == LastScreen)
            {
                // Stays false for the rest of the loop once a screen with a backdrop has been
                // closed.
                showOpenAnimation &= !removed.HasBlackScreen;
                Uncover(top, removed, showOpenAnimation);
            }
            else if (LastScreen is null && removed.HasBlackScreen)
                _screenBackPanel.DisableScreen();
        }
    }

    public Transform ShowBlackScreen()
    {
        _screenBackPanel.ShowIn();
        return _screenBackPanel.TransformRef;
    }

    public void HideBlackScreen(Action? hideBlackPanelDone)
    {
        // A backdrop that is off has nothing to fade, and would only call back when some other screen brings it back.
        if (_screenBackPanel.Activation)
            _screenBackPanel.FadeOut(hideBlackPanelDone);
        else
            hideBlackPanelDone?.Invoke();
    }

    public void ClearScreens(bool isCloseLastScreen)
    {
        if (_screenStack.Count == 0)
            return;

        // A copy, because close callbacks can change the list during the loop.
        IScreenItem[] screens = [.. _screenStack];
        // Starting at 1 spares the bottom screen, which is put back and shown again below.
        foreach (var screen in screens.AsSpan(isCloseLastScreen ? 0 : 1))
        {
            screen.OnClose(AT_ONCE);
            _uiEventHandler.OnScreenForceClose(screen);
        }

        _screenStack.Clear();
        if (isCloseLastScreen || !screens[0].HasBlackScreen)
            _screenBackPanel.DisableScreen();
        if (isCloseLastScreen)
            return;

        _screenStack.Add(screens[0]);
        // Null keeps the callback it was opened with.
        screens[0].OnShow(null, false);
        _uiEventHandler.OnShowScreen(screens[0]);
    }

    public bool IsScreenInList(string targetName) => FindScreenInStack<IScreenItem>(targetName) is not null;

    /// <summary>
    /// Searches from the bottom, so of two screens with one name the lower is given. A match that
    /// is not a T throws.
    /// </summary>
    public T? FindScreenInStack<T>(string screenName) where T : class, IScreenItem
    {
        foreach (var screen in _screenStack)
        {
            if (screen.ScreenName == screenName)
                return (T)screen;
        }

        return null;
    }

    public void SetBackLockState(bool state) => _backLockState = state;

    public void ApplyBackButton()
    {
        if (_backLockState || LastScreen is not { } top)
            return;

        // Read before the request, which may close the screen and change the count.
        bool isLastScreen = _screenStack.Count == 1;
        top.OnRequestCloseScreen(isLastScreen, !isLastScreen);
        if (isLastScreen)
            _uiEventHandler.OnCloseLastScreen();
    }

    private IScreenItem CreateScreen(string name, Transform parent)
    {
        // A name without a template throws, and nothing has been created yet.
        var template = _screenItems.FirstOrDefault(item => item.ScreenKey == name).ScreenPrefab
            ?? throw new KeyNotFoundException($"{name} not found");
        var instance = template.Instantiate(parent);
        if (instance.GetComponent<IScreenItem>() is not { } screen)
        {
            // Removed before the throw, so that no stray object stays on the canvas.
            instance.Destroy();
            throw new InvalidCastException($"The template of {name} has no screen on its root");
        }

        // Services come first, so that OnInitialized can use them.
        _dependencyInjector.Inject(screen);
        screen.OnInitialized();
        screen.SetActivation(false);
        return screen;
    }

    private void SetPreviousScreenState(EPreviousScreenAct act, IScreenItem newScreen)
    {
        if (LastScreen is not { } previous)
            return;

        // 0 asks for the closing clip's length and is used when a popup gives way to a screen
        // without a backdrop. Otherwise the old screen leaves after the length of its own opening
        // clip.
        float delay = previous.HasBlackScreen && !newScreen.HasBlackScreen ? 0 : previous.OpenAnimationDuration;
        switch (act)
        {
            case EPreviousScreenAct.None:
                previous.OnHide(false, 0);
                _uiEventHandler.OnHideScreen(previous);
                break;
            case EPreviousScreenAct.Queue:
                // A HUD without a backdrop stays visible under a popup, but hides under another
                // screen without one.
                previous.OnHide(previous.HasBlackScreen || !newScreen.HasBlackScreen, delay);
                _uiEventHandler.OnHideScreen(previous);
                break;
            // With a single screen no case matches: it stays stacked and shown, and no event is
            // sent.
            case EPreviousScreenAct.Close when _screenStack.Count > 1:
                _screenStack.RemoveAt(_screenStack.Count - 1);
                previous.OnClose(delay);
                _uiEventHandler.OnCloseScreen(previous);
                break;
            case EPreviousScreenAct.ForceClose:
                _screenStack.RemoveAt(_screenStack.Count - 1);
                previous.OnClose(AT_ONCE);
                _uiEventHandler.OnScreenForceClose(previous);
                break;
        }
    }

    /// <summary>
    /// Brings the backdrop in line with the screen that is on top again, then shows that screen.
    /// </summary>
    private void Uncover(IScreenItem top, IScreenItem removed, bool showAnimation)
    {
        if (top.HasBlackScreen && !_screenBackPanel.Activation)
            _screenBackPanel.ShowIn();
        else if (!top.HasBlackScreen && _screenBackPanel.Activation)
        {
            // Fades along with the closing clip; without a clip the backdrop goes at once too.
            if (removed.CloseAnimationDuration > 0)
                _screenBackPanel.FadeOut(null);
            else
                _screenBackPanel.DisableScreen();
        }

        top.OnShow(null, showAnimation);
        _uiEventHandler.OnShowScreen(top);
    }
}
