/*
 * Shows toasts on a single popup that Initialization takes from the pool and keeps. The public
 * overloads differ only in how they find the sprite and height, and all end in Show, which fills
 * the popup and starts a timer that calls Hide. Initialization must run first; if the pool gave no
 * popup, Show does nothing.
 */
namespace Tovrenna.Services.Core;

/// <summary>One popup shows every toast: a new text replaces the old at once, and the text already showing is ignored.</summary>
public sealed class ToastNotificationService(ITaskRunner taskRunner, IPool pool) : IToastNotificationService
{
    private const string SCREEN_CANVAS_TAG = "ScreenCanvas";

    // Canvas points above the popup's anchor.
    private const float ICON_TOAST_HEIGHT = 300;

    private ISpriteDatabase _spriteDatabase = null!;
    private INotificationPopup? _popup;
    /// <summary>
    /// The same object as _popup while a toast is up, and null once it is hidden, so that a text
    /// can be shown again after its toast has ended.
    /// </summary>
    private INotificationPopup? _lastToastObject;
    private Routine? _lastToast;

    public void Initialization(ISpriteDatabase spriteDatabase)
    {
        _spriteDatabase = spriteDatabase;
        var canvas = Runtime.Current.Scenes.FindByTag(SCREEN_CANVAS_TAG)
            ?? throw new InvalidOperationException($"No object is tagged {SCREEN_CANVAS_TAG}.");
        _popup = pool.GetGameBehavior<NotificationPopup>(NotificationPopup.POOL_NAME);
        _popup?.Initialization(canvas.Transform);
    }

    public void ShowToast(string text, float lifeTime) => Show(text, null, null, lifeTime);

    public void ShowToast(string text, string spriteName, float lifeTime)
    {
        // Asked first, so that a repeated toast builds no name.
        if (!IsShowing(text))
            Show(text, _spriteDatabase.GetPersistSprite(spriteName + "_HUD"), ICON_TOAST_HEIGHT, lifeTime);
    }

    public void ShowToast(string text, Sprite? sprite, float lifeTime) => Show(text, sprite, null, lifeTime);

    public void ShowToast(string text, Sprite? sprite, EToastPlace place, float lifeTime) =>
        Show(text, sprite, place.PositionOf(0).Y, lifeTime);

    private bool IsShowing(string text) => _lastToastObject?.Context == text;

    private void Show(string text, Sprite? sprite, float? height, float lifeTime)
    {
        // A repeated text leaves the running timer alone, so it does not lengthen the toast's
        // life.
        if (_popup is null || IsShowing(text))
            return;

        _popup.SetData(text, sprite);
        // Without a height, Show does not move the popup itself.
        if (height is { } y)
            _popup.Position = new Vector2(0, y);
        _lastToastObject = _popup;
        // The old timer would otherwise hide the new toast: if a 3-second toast is replaced after
        // 2 seconds, its timer would end the new one 1 second later.
        taskRunner.StopCoroutineTask(_lastToast);
        _lastToast = taskRunner.StartCoroutineTask(Wait.Seconds(lifeTime), Hide);
    }

    private void Hide()
    {
        _lastToastObject?.Activation = false;
        _lastToastObject = null;
    }
}
