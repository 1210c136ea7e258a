namespace Tovrenna.UI;

/// <summary>The game's toast, as the toast service drives it.</summary>
public interface INotificationPopup
{
    bool Activation { get; set; }

    /// <summary>From the middle of the canvas.</summary>
    Vector2 Position { get; set; }

    string Context { get; }

    void SetData(string text, Sprite? sprite);
    void Initialization(Transform screenCanvas);
}

/// <summary>A short message with an optional icon, which pops up over everything else.</summary>
public sealed class NotificationPopup : Behaviour, INotificationPopup
{
    public const string POOL_NAME = "NotificationPopup";
    public const string HIDE_NOTIFICATION_ANIMATION_NAME = "HideNotificationToast";

    [Authored] private Label _text = null!;
    [Authored] private Image _image = null!;
    [Authored] private ClipPlayer _animation = null!;

    // The part that is seen.
    [Authored] private WidgetRect _root = null!;

    public bool Activation
    {
        get => _root.SceneObject.IsActive;
        set => _root.SceneObject.SetActive(value);
    }

    public Vector2 Position
    {
        get => _root.AnchoredPosition;
        set => _root.AnchoredPosition = value;
    }

    public string Context => _text.Text;

    public void SetData(string text, Sprite? sprite)
    {
        Transform.MoveToLastSibling();
        _text.Text = text;
        _image.SceneObject.SetActive(sprite is not null);
        _image.Sprite = sprite;
        _animation.Play();
        Activation = true;
    }

    public void Initialization(Transform screenCanvas) => Transform.SetParentAndResetScale(screenCanvas);

    public void HideToast() => _animation.Play(HIDE_NOTIFICATION_ANIMATION_NAME);
}
