namespace Tovrenna.Managements;

/// <summary>Pans its object over the ground with a drag, for looking round a level that has no player.</summary>
public sealed class CameraMovementController : Behaviour
{
    [Authored] private GestureManager _gestureManager = null!;
    [Authored] private float moveSpeed = 10;

    private Vector2 _direction;

    protected override void OnEnabled()
    {
        _gestureManager.PotentiallyDragged += OnDragging;
        _gestureManager.Released += OnReleased;
    }

    protected override void OnDisabled()
    {
        _gestureManager.PotentiallyDragged -= OnDragging;
        _gestureManager.Released -= OnReleased;
        _direction = Vector2.Zero;
    }

    protected override void OnLateFrame() => Transform.Position += _direction.AtHeight() * moveSpeed * Time.Delta;

    private void OnDragging(SwipeInput drag) => _direction = drag.SwipeDirection;

    private void OnReleased(TapInput release) => _direction = Vector2.Zero;
}
