namespace Tovrenna.Managements;

/// <summary>Turns a drag into <see cref="EEventType.OnUserInputChanged"/>: a step for this frame, a heading and a strength.</summary>
public sealed class InputManager : Behaviour
{
    private const int NINETY = 90;

    [Authored] private GestureManager _gestureController = null!;

    // Drag lengths in window points: the dead zone, and full strength, which is also the joystick's radius.
    [Authored] private float _minDragSpeedUnit = 4;
    [Authored] private float _maxDragSpeedUnit = 60;

    // Times the walking speed, at full strength.
    [Authored] private float _maxSpeedMultiplier = 1;
    [Authored] private VirtualJoystick _virtualJoystick = null!;

    private bool _isDragging;
    private bool _isUiBlockingInput;
    private SwipeInput _lastDrag;
    private IEvent _event = null!;
    private IScreenStack _screenStack = null!;
    private IUserInterfaceService _interfaceService = null!;

    public void Initialization(
        IEvent eventBus, IUpdateTask updateTask, IScreenStack screenStack, IUserInterfaceService interfaceService)
    {
        (_event, _screenStack, _interfaceService) = (eventBus, screenStack, interfaceService);
        EnableGestures();
        _virtualJoystick.SetData(_maxDragSpeedUnit);
        updateTask.RegisterLateUpdateTask(OnLateUpdate);
    }

    private void EnableGestures()
    {
        _gestureController.PotentiallyDragged += OnValidDragging;
        _gestureController.Dragged += OnDragged;
        _gestureController.Pressed += OnPressed;
        _gestureController.Released += OnReleased;
    }

    private void CheckUi()
    {
        var wasBlocking = _isUiBlockingInput;
        _isUiBlockingInput = _screenStack is { OpenScreenCount: > 1, LastScreen.HasBlackScreen: true };
        // The character keeps to the last movement it was sent, and would run on behind the popup with nobody steering.
        if (_isDragging && _isUiBlockingInput && !wasBlocking)
            Send(Vector3.Zero, 0, 0);
    }

    private void OnPressed(SwipeInput press)
    {
        if (_interfaceService.IsInputLocked)
            return;

        CheckUi();
        if (!_isUiBlockingInput)
            _virtualJoystick.Show(new Vector3(press.StartPosition, 0));
    }

    private void OnValidDragging(SwipeInput drag)
    {
        CheckUi();
        _isDragging = true;
        _lastDrag = drag;
    }

    private void OnDragged(SwipeInput drag)
    {
        if (!_interfaceService.IsInputLocked)
            StopDrag();
    }

    private void OnReleased(TapInput release)
    {
        // Even under the lock a lifted finger ends its drag, or the character would walk on with nobody steering.
        _virtualJoystick.Hide();
        if (!_interfaceService.IsInputLocked || _isDragging)
            StopDrag();
    }

    private void OnLateUpdate()
    {
        if (!_isDragging)
            return;
        CheckUi();
        if (_isUiBlockingInput)
            return;

        if (_interfaceService.IsInputLocked)
        {
            _virtualJoystick.Hide();
            StopDrag();
        }
        else
        {
            CheckInput(_lastDrag);
        }
    }

    private void CheckInput(SwipeInput drag)
    {
        var length = Math.Clamp(Vector2.Distance(drag.EndPosition, drag.StartPosition), _minDragSpeedUnit, _maxDragSpeedUnit);
        var strength = (length - _minDragSpeedUnit) / (_maxDragSpeedUnit - _minDragSpeedUnit);
        if (strength > 0)
        {
            var direction = drag.SwipeDirection;
            var movement = direction.AtHeight() * float.Lerp(1, _maxSpeedMultiplier, strength) * Time.Delta;
            Send(movement, NINETY - float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X)), strength);
            _virtualJoystick.SetHandlerPosition(direction * strength * _maxDragSpeedUnit);
        }
        else
        {
            Send(Vector3.Zero, 0, 0);
        }
    }

    private void StopDrag()
    {
        _isDragging = false;
        Send(Vector3.Zero, 0, 0);
    }

    private void Send(Vector3 movement, float heading, float strength) =>
        _event.BroadcastEvent(EEventType.OnUserInputChanged, movement, heading, strength);
}
