namespace Tovrenna.Managements;

/// <summary>Glides the camera rig after its target, except while a scripted move holds the camera.</summary>
public sealed class CameraManager : Behaviour
{
    public const float INTERPOLATION_TIME = 70;
    public const float INTERPOLATION_INVERSE_VALUE = 1;

    // The smoothing time is that of the target frame rate. Taken from each frame's own length, it would make the
    // character wobble on screen whenever the frames are uneven.
    private const float NOMINAL_FRAME_TIME = 1 / 60f;

    // From 0 to 1: the greater, the longer the rig trails.
    [Authored] private float _followInterpolationFactor = 0.1f;

    private ITraceable? _target;
    private Vector3 _velocity;
    private ICameraService _cameraService = null!;

    public void Initialization(IUpdateTask updateTask, IEvent eventBus, ICameraService cameraService)
    {
        updateTask.RegisterLateUpdateTask(UpdateCamera);
        AdjustStartTransform();
        eventBus.ListenToEvent<ITraceable>(EEventType.OnCameraTargetChanged, CameraTargetChanged);
        _cameraService = cameraService;
        cameraService.CameraTransform = Transform;
    }

    public void CameraTargetChanged(ITraceable target) => _target = target;

    public void UpdateCamera()
    {
        if (!_cameraService.LockInGameTask)
            FollowTarget();
    }

    public void FollowTarget()
    {
        if (_target is null)
            return;

        var smoothTime = InterpolationOver(NOMINAL_FRAME_TIME);
        Transform.Position = Vectors.SmoothDamp(Transform.Position, _target.Position, ref _velocity, smoothTime, Time.Delta);
    }

    public void AdjustStartTransform()
    {
        if (_target is not null)
            Transform.Position = _target.Position;
    }

    /// <summary>The follow factor, compounded over this frame.</summary>
    public float CalculateInterpolation() => InterpolationOver(Time.Delta);

    private float InterpolationOver(float seconds) => INTERPOLATION_INVERSE_VALUE
        - MathF.Pow(INTERPOLATION_INVERSE_VALUE - _followInterpolationFactor, seconds * INTERPOLATION_TIME);
}
