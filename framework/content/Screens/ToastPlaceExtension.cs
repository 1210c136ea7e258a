namespace Kelvadan.Screens;

/// <summary>Turns a toast's place into canvas points.</summary>
public static class ToastPlaceExtension
{
    // Between the toasts of neighbouring slots, and from the middle to the upper and lower places.
    private const float SLOT_HEIGHT = 70;
    private const float PLACE_HEIGHT = 550;

    /// <summary>Where the toast of a slot goes, from the middle of the canvas.</summary>
    public static Vector2 PositionOf(this EToastPlace place, int slot) => new(0, slot * SLOT_HEIGHT + place switch
    {
        EToastPlace.Up => PLACE_HEIGHT,
        EToastPlace.Mid => 0,
        _ => -PLACE_HEIGHT,
    });
}
