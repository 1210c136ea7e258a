namespace Tovrenna.Services.Abstraction;

/// <summary>The one opener of building screens, the drag hint and speech bubbles, and the holder of the input lock.</summary>
public interface IUserInterfaceService
{
    /// <summary>While true, dragging does not steer the player.</summary>
    bool IsInputLocked { get; }

    void ShowManaPoolMenu();
    void LockInputs();
    void UnlockInputs();
    void ShowTouchToMoveScreen();
    void ShowAchievementScreen(Sprite icon, string title);

    /// <summary>Shows a bubble where the speaker stands now, for two seconds or until the next press.</summary>
    void ShowDialogueAt(string line, ITraceable speaker, Action? onEnd);

    void ShowMessageDialogueAt(string line, Vector3 position, Action? onEnd);
    void ShowBazaarScreen();
    void ShowSpearSmithScreen(string weaponId);
    void ShowKitchenScreen();
    void ShowPickaxeSmithScreen();
    void ShowMainHallScreen();
    void ShowClothesShopScreen();
}
