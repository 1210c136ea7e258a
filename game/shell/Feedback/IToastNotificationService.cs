namespace Tovrenna.Services.Abstraction;

/// <summary>Shows one short message at a time, for a life time in seconds.</summary>
public interface IToastNotificationService
{
    void ShowToast(string text, float lifeTime);

    /// <summary>With the persistent sprite named <paramref name="spriteName"/> + "_HUD".</summary>
    void ShowToast(string text, string spriteName, float lifeTime);

    void ShowToast(string text, Sprite? sprite, float lifeTime);
    void ShowToast(string text, Sprite? sprite, EToastPlace place, float lifeTime);
}
