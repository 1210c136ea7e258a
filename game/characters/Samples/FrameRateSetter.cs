namespace Tovrenna.Managements;

/// <summary>Sets the target frame rate in a scene that runs without the game's start-up.</summary>
public sealed class FrameRateSetter : Behaviour
{
    [Authored] private int _targetFrameRate = 60;

    protected override void OnStarted() => Runtime.Current.Platform.TargetFrameRate = _targetFrameRate;
}
