namespace Tovrenna.Managements;

/// <summary>The clouded way into an area. Its fireplaces catch one after another while the camera travels along them.</summary>
public sealed class Corridor : Behaviour
{
    private const float DISPERSE_TIME = 1;

    // Every cloud below this object when left out.
    [Authored] private CloudParticle[]? _cloudParticles;

    private CorridorFireplace[] _corridorFireplaces = [];
    private ICameraService _cameraService = null!;
    private ITaskRunner _taskRunner = null!;

    public CorridorFireplace? FirstFirePlace => _corridorFireplaces is [var first, ..] ? first : null;

    public void Initialize(IServiceProvider serviceProvider)
    {
        _corridorFireplaces = [.. SceneObject.GetComponentsInChildren<CorridorFireplace>()];
        _cameraService = serviceProvider.Require<ICameraService>();
        _taskRunner = serviceProvider.Require<ITaskRunner>();
    }

    /// <summary>Shows it open and lit at once.</summary>
    public void Activate()
    {
        DisperseClouds(0);
        foreach (var fireplace in _corridorFireplaces)
            fireplace.LightUp();
    }

    public void LightUp()
    {
        DisperseClouds(DISPERSE_TIME);
        _taskRunner.StartDelayTask(DISPERSE_TIME, StartCameraAnimation);
    }

    public void StartCameraAnimation() => _cameraService.FollowPath(_corridorFireplaces, OnReachStep, null);

    public void OnReachStep(int index)
    {
        if (index + 1 < _corridorFireplaces.Length)
            _corridorFireplaces[index + 1].LightUp();
    }

    private void DisperseClouds(float seconds)
    {
        foreach (var cloud in _cloudParticles ?? [.. SceneObject.GetComponentsInChildren<CloudParticle>()])
            cloud.StartDisperse(seconds);
    }
}
