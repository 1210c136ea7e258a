namespace Kelvadan.Screens;

/// <summary>A screen, as the stack drives it.</summary>
public interface IScreenItem
{
    /// <summary>Whether it is shown over the dimming backdrop.</summary>
    bool HasBlackScreen { get; }

    string ScreenName { get; }
    bool HasLogEvent { get; }
    float CloseAnimationDuration { get; }
    float OpenAnimationDuration { get; }

    /// <summary>Whether it is removed, not just switched off, when it ends.</summary>
    bool IsDestroy { get; set; }

    void SetActivation(bool state);
    void OnInitialized();

    /// <summary>Called when it opens, and again whenever the screen above it closes.</summary>
    void OnShow(Action? onClose, bool showAnimation);

    /// <summary>A delay of 0 stands for the closing animation's length; a negative one ends the screen at once.</summary>
    void OnClose(float delay);

    void OnHide(bool isDeactivate, float delay);

    /// <summary>The back key was pressed while it was on top.</summary>
    void OnRequestCloseScreen(bool isLastScreen, bool showOpenAnimation);
}
