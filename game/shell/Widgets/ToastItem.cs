namespace Tovrenna.UI;

/// <summary>The plain toast that the screen system shows for <see cref="IToast"/>, in the look of the game's own.</summary>
public sealed class ToastItem : Behaviour, IToastItem
{
    [Authored] private NotificationPopup _popup = null!;

    public bool Activation
    {
        get => _popup.Activation;
        set => _popup.Activation = value;
    }

    public Vector2 Position
    {
        get => _popup.Position;
        set => _popup.Position = value;
    }

    public void SetData(string context) => _popup.SetData(context, null);

    public void Initialization() => Activation = false;
}
