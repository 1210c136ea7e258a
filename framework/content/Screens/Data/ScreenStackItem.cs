/*
 * Pairs a screen with its state, recording each new state before passing the call on to the
 * screen. Being a mutable struct, it changes only the copy it is called on, so an item kept in a
 * list must be written back.
 */
namespace Kelvadan.Screens;

/// <summary>A screen together with the state that it was last put in.</summary>
public record struct ScreenStackItem(IScreenItem ScreenItem)
{
    public EScreenState ScreenState { get; private set; } = EScreenState.Open;

    public readonly string ScreenName => ScreenItem.ScreenName;
    public readonly bool HasBlackScreen => ScreenItem.HasBlackScreen;
    public readonly float OpenAnimationDuration => ScreenItem.OpenAnimationDuration;
    public readonly bool IsValid => ScreenItem is not null;
    /// <summary>
    /// False for a newly constructed item, which starts as Open; true after a hide or a close.
    /// </summary>
    public readonly bool CanCallShow => ScreenState != EScreenState.Open;

    public void OnClose(float delay)
    {
        ScreenState = EScreenState.Close;
        ScreenItem.OnClose(delay);
    }

    public void OnHide(bool deactivate, float openAnimationDuration)
    {
        ScreenState = EScreenState.Hide;
        ScreenItem.OnHide(deactivate, openAnimationDuration);
    }

    public void OnShow(bool showAnimation)
    {
        ScreenState = EScreenState.Open;
        ScreenItem.OnShow(null, showAnimation);
    }
}
