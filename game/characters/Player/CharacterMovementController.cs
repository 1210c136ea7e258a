namespace Tovrenna.Managements;

/// <summary>Walks the character by the latest movement event, and turns it toward the drag's heading.</summary>
public sealed class CharacterMovementController : Behaviour
{
    private const float LOOK_AT_TIME = 0.3f;

    [Authored] private CharacterController _characterController = null!;

    // Both are multiplied by the walking speed, so a faster walker also turns and falls faster.
    [Authored] private float _rotateSpeed = 10;
    [Authored] private float _jumpGravityFactor = 1;

    private IPlayerService _playerService = null!;
    private PlayerMiningController? _reach;
    private Transform _transform = null!;
    private bool _allowToMove;
    private Vector3 _input;
    private Vector3 _eulerAngles;

    public Vector3 Velocity => _characterController.Velocity;

    /// <param name="reach">Stops the character against what it is working.</param>
    public void Initialization(Transform transform, IPlayerService playerService, PlayerMiningController? reach = null) =>
        (_transform, _playerService, _reach) = (transform, playerService, reach);

    /// <param name="movement">Already scaled by the frame time.</param>
    public void UserInputChanged(Vector3 movement, float heading, float strength)
    {
        _allowToMove = strength > 0;
        _input = _allowToMove ? movement : Vector3.Zero;
        if (_allowToMove)
            _eulerAngles = Vector3.UnitY * heading;
    }

    public void UpdateMovement()
    {
        if (!_allowToMove && _characterController.IsGrounded)
            return;

        var speed = _playerService.MoveSpeed;
        _input.Y = PhysicsWorld.Gravity.Y * _jumpGravityFactor * Time.Delta;
        var step = _input * speed;
        if (_reach is not null)
            step = _reach.StopAgainstWork(_transform.Position, _characterController.Radius, step);
        _characterController.Move(step);
        UpdateRotation(speed);
    }

    public void LookAtTarget(ITraceable target) =>
        _transform.TweenLookAt(target.Position with { Y = _transform.Position.Y }, LOOK_AT_TIME);

    private void UpdateRotation(float speed) => _transform.Rotation =
        Quaternion.Slerp(_transform.Rotation, Rotations.Euler(_eulerAngles), Math.Clamp(_rotateSpeed * speed * Time.Delta, 0, 1));
}
