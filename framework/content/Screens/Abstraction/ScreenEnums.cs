namespace Kelvadan.Screens;

/// <summary>The main canvas holds the HUD; the screen canvas holds popups and their backdrop.</summary>
public enum ECanvasType
{
    MainCanvas,
    ScreenCanvas,
}

/// <summary>What opening a screen does to the screen on top.</summary>
public enum EPreviousScreenAct
{
    /// <summary>It stays stacked and shown.</summary>
    None,

    /// <summary>It closes, unless it is the only one.</summary>
    Close,

    /// <summary>It stays stacked, and hides unless it is the HUD behind a backdrop.</summary>
    Queue,

    /// <summary>It ends at once, even as the only one.</summary>
    ForceClose,
}

public enum EToastPlace
{
    Up,
    Mid,
    Down,
}

public enum EScreenState
{
    None,
    Open,
    Hide,
    Close,
}
