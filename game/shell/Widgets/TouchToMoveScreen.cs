/*
 * Listens for the player's input while it is shown and closes itself when some arrives. OnShow
 * registers the listener and OnClose removes it.
 */
namespace Tovrenna.UI;

/// <summary>Shows how to drag, until the player does.</summary>
public sealed class TouchToMoveScreen : BaseScreenItem
{
    public const string SCREEN_NAME = "TouchToMoveScreen";

    public override string ScreenName => SCREEN_NAME;

    public override bool HasBlackScreen => false;

    private IEvent Event { get; set; } = null!;

    public override void OnShow(Action? onClose, bool showAnimation)
    {
        base.OnShow(onClose, showAnimation);

        // It is shown again whenever a popup above it closes.
        StopListening();
        Event.ListenToEvent<Vector3, float, float>(EEventType.OnUserInputChanged, OnUserInputChanged);
    }

    public override void OnClose(float delay)
    {
        base.OnClose(delay);
        StopListening();
    }

    /// <summary>
    /// OnShow calls this even before the first registration, so the removal has to accept a
    /// listener that is not there.
    /// </summary>
    private void StopListening() =>
        Event.RemoveEventListener<Vector3, float, float>(EEventType.OnUserInputChanged, OnUserInputChanged);

    /// <summary>
    /// The values are not looked at: the event itself counts as the player's drag.
    /// </summary>
    private void OnUserInputChanged(Vector3 movement, float heading, float strength) => ScreenHandler.CloseScreen(SCREEN_NAME, true);
}
