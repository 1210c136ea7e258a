namespace Kelvadan.Screens;

/// <summary>What the host asks of the screen system apart from opening and closing screens.</summary>
public interface IUIOperation
{
    void LockAllInputs(bool isLockBack);
    void UnlockAllInputs(bool isUnlockBack);
    void ChangeCanvasCamera(Camera newCamera);
    void SystemUpdate();
    void ApplyBackButton();
}
