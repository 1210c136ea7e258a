/*
 * Lends pooled popups to the canvas last given to SetCanvas, returning null when the pool has
 * none, and takes each back into the pool that the popup itself names.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IWorldInterfaceService"/>
public sealed class WorldInterfaceService(IPool pool) : IWorldInterfaceService
{
    private Canvas? _canvas;

    public void SetCanvas(Canvas canvas) => _canvas = canvas;

    public IWorldPopup? ShowWorldPopup(string poolName)
    {
        if (pool.GetGameObject(poolName) is not { } popup)
            return null;
        popup.Transform.SetParent(_canvas?.Transform);
        popup.Transform.LocalScale = Vector3.One;
        return popup.GetComponent<IWorldPopup>();
    }

    public void CloseWorldPopup(IWorldPopup popup) => pool.AddGameObject(popup.PopupObject, popup.PoolName);
}
