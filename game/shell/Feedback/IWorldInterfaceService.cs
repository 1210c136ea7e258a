namespace Tovrenna.Services.Abstraction;

/// <summary>Places pooled popups on the world-space canvas.</summary>
public interface IWorldInterfaceService
{
    void SetCanvas(Canvas canvas);
    IWorldPopup? ShowWorldPopup(string poolName);
    void CloseWorldPopup(IWorldPopup popup);
}

/// <summary>A popup with one button, standing in the world.</summary>
public interface IWorldPopup
{
    SceneObject PopupObject { get; }
    string PoolName { get; }

    void SetButtonListener(Action listener);
    void SetPosition(Vector3 position);
}
