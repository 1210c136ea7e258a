namespace Tovrenna.Services.Data;

/// <summary>How a mission points at its target: any of a line, an arrow and a camera flight.</summary>
public sealed class GameTaskTutorialConfig
{
    // A line on the ground from the player to the target.
    [Authored] private bool _havePathTutorial;

    [Authored] private bool _haveArrowTutorial;

    // The camera flies to the target and back; a press skips it.
    [Authored] private bool _haveTargetCamera;

    // The height of the arrow's tip above the ground.
    [Authored] private float _yOffset;

    private ITraceable _sourceTrackable = null!;
    private IPathTutorialService _pathTutorialService = null!;
    private ICameraService _cameraService = null!;

    public void Initialize(IServiceProvider serviceProvider)
    {
        _pathTutorialService = serviceProvider.Require<IPathTutorialService>();
        _cameraService = serviceProvider.Require<ICameraService>();
        _sourceTrackable = serviceProvider.Require<IPlayerService>().PlayerTraceablePoint;
    }

    public void ShowTutorial(ITraceable? target)
    {
        if (target is null)
        {
            Log.Error("targetTraceable is null");
            return;
        }

        if (_haveArrowTutorial)
            _pathTutorialService.SetArrow(target, _yOffset);
        if (_haveTargetCamera)
            _cameraService.MoveCameraToTargetAndReturn(_sourceTrackable, target, null, canSkip: true);
        if (_havePathTutorial)
            _pathTutorialService.SetPath(_sourceTrackable, target);
    }

    public void OnTutorialDone()
    {
        if (_haveArrowTutorial)
            _pathTutorialService.RemoveArrow();
        if (_havePathTutorial)
            _pathTutorialService.RemovePath();
    }
}
