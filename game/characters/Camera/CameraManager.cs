namespace Tovrenna.Managements;

/// <summary>Glides the camera rig after its target, except while a scripted move holds the camera.</summary>
public sealed class CameraManager : Behaviour
{
    public const float INTERPOLATION_TIME = 70;
    public const float INTERPOLATION_INVERSE_VALUE = 1;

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
        if (!_cameraService.LockInGameTask) FollowTarget();
    }

    public void FollowTarget()
    {
        if (_target is null) return;

        var smoothTime = CalculateInterpolation();
        Transform.Position = Vectors.SmoothDamp(Transform.Position, _target.Position, ref _velocity, smoothTime, Time.Delta);
    }

    public void AdjustStartTransform()
    {
        if (_target is not null) Transform.Position = _target.Position;
    }

    /// <summary>The smoothing time for this frame.</summary>
    public float CalculateInterpolation() => INTERPOLATION_INVERSE_VALUE
        - MathF.Pow(INTERPOLATION_INVERSE_VALUE - _followInterpolationFactor, Time.Delta * INTERPOLATION_TIME);
}
