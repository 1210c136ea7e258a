namespace Kelvadan.Terminal;

/// <summary>The frame-rate readout, which the command "fps" shows and hides.</summary>
public sealed class FpsCounter : Behaviour
{
    [Authored] private Label _fpsText = null!;

    // Real seconds over which frames are counted.
    [Authored] private float _fpsMeasurePeriod = 0.5f;

    private int _fpsAccumulator;
    private double _fpsNextPeriod;
    private int _currentFps;

    private static double RealTime => Runtime.Current.Clock.UnscaledNow;

    public void Initialize(ITerminal terminal)
    {
        SceneObject.SetActive(false);
        terminal.Register(() => SceneObject.SetActive(!SceneObject.IsActive), "FPS");
        ShowRate();
    }

    // The periods that passed while it was hidden would otherwise each be measured as one frame long.
    protected override void OnEnabled() => (_fpsAccumulator, _fpsNextPeriod) = (0, RealTime + _fpsMeasurePeriod);

    protected override void OnFrame()
    {
        _fpsAccumulator++;
        if (RealTime <= _fpsNextPeriod) return;

        var fps = (int)(_fpsAccumulator / _fpsMeasurePeriod);
        _fpsAccumulator = 0;
        _fpsNextPeriod += _fpsMeasurePeriod;
        if (fps == _currentFps) return;

        _currentFps = fps;
        ShowRate();
    }

    private void ShowRate()
    {
        var color = _currentFps switch
        {
            > 50 => "green",
            > 40 => "yellow",
            > 30 => "orange",
            _ => "red",
        };
        _fpsText.Text = $"<color={color}>FPS {_currentFps}</color>";
    }
}
