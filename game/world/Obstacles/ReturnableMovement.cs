namespace Tovrenna.Managements;

/// <summary>Swings its body once round a level ellipse and back to where it stood.</summary>
public sealed class ReturnableMovement : Behaviour, IReturnable
{
    public const float TIME_FACTOR = 2;

    // The ellipse's radii, ahead and sideways.
    [Authored] private float _distance;
    [Authored] private float _width;
    // Seconds for the round trip.
    [Authored] private float _time;

    private Vector3 _firstPosition;
    private bool _isMoving;
    private RigidBody _rigidbody = null!;
    private ITaskRunner _taskRunner = null!;

    public void Initialization(ITaskRunner taskRunner)
    {
        _taskRunner = taskRunner;
        _rigidbody = RequireComponent<RigidBody>();
        _firstPosition = Transform.Position;
    }

    public void Move(Transform player)
    {
        if (_isMoving)
            return;
        _isMoving = true;

        // The loop's ahead is away from the player, whichever way the player faces. Only the yaw: the player's middle is
        // higher than the obstacle, which must keep its height.
        _taskRunner.StartCoroutineTask(Loop(Rotations.Yaw(Rotations.YawOf(Transform.Position - player.Position))));
    }

    private IEnumerator<Wait> Loop(Quaternion turn)
    {
        for (var elapsed = 0f; elapsed < _time; elapsed += Time.Delta)
        {
            var (sin, cos) = MathF.SinCos(elapsed * MathF.Tau / _time - MathF.PI / 2);
            _rigidbody.MovePosition(_firstPosition + turn.Rotate(new Vector3(_width * cos, 0, _distance * (1 + sin))));
            yield return Wait.NextFrame;
        }

        _rigidbody.MovePosition(_firstPosition);
        _rigidbody.AngularVelocity = _rigidbody.Velocity = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
        _isMoving = false;
    }
}
