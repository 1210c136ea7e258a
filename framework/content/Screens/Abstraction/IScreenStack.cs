namespace Kelvadan.Screens;

/// <summary>The open screens, bottom first. A screen is made from its template when first shown, and kept.</summary>
public interface IScreenStack
{
    IScreenItem? LastScreen { get; }
    int OpenScreenCount { get; }

    void ShowScreen(string? screenName, ECanvasType canvasType, EPreviousScreenAct previousScreenAct, Action? onClose = null);

    /// <summary>Opens a screen and gives it; an empty name opens nothing and gives null.</summary>
    T? ShowScreen<T>(string? screenName, ECanvasType canvasType, EPreviousScreenAct previousScreenAct, Action? onClose = null)
        where T : class, IScreenItem;

    /// <summary>Closes every stacked screen of that name, from the top down.</summary>
    void CloseScreen(string? screenName, bool showOpenAnimation);

    /// <summary>Fades the backdrop in, in front of everything on the screen canvas.</summary>
    Transform ShowBlackScreen();

    void HideBlackScreen(Action? hideBlackPanelDone);
    void ClearScreens(bool isCloseLastScreen);
    bool IsScreenInList(string targetName);
    T? FindScreenInStack<T>(string screenName) where T : class, IScreenItem;
    void SetBackLockState(bool state);
}
