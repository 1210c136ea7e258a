namespace Tovrenna.Managements;

/// <summary>Sticks to its target with no smoothing.</summary>
public sealed class CameraFollower : Behaviour
{
    [Authored] private Transform? _target;

    protected override void OnLateFrame()
    {
        if (_target is not null)
            Transform.Position = _target.Position;
    }
}
