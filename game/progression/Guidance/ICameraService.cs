namespace Tovrenna.Services.Abstraction;

/// <summary>
/// Scripted moves of the camera rig. They run one after another, each to its end, and travel only while the HUD is the
/// top screen. Without a rig a move does nothing and never calls back.
/// </summary>
public interface ICameraService
{
    Transform? CameraTransform { get; set; }

    /// <summary>True while a move holds the camera; the camera follow then leaves the rig alone.</summary>
    bool LockInGameTask { get; }

    /// <summary>There, a second's look, and back, with input locked.</summary>
    /// <remarks>With <paramref name="canSkip"/> a press ends either leg.</remarks>
    void MoveCameraToTargetAndReturn(ITraceable originTransform, ITraceable target, Action? onActionEnd, bool canSkip);

    /// <summary>The camera stays there, held, until one of the other two moves has ended.</summary>
    void MoveCameraToTarget(ITraceable target, Action? onActionEnd);

    /// <summary>Tells the camera follow what to follow.</summary>
    void ChangeCameraTarget(ITraceable traceable);

    /// <summary>Visits the targets in order with input locked, telling each one's index on arrival.</summary>
    void FollowPath(IEnumerable<ITraceable> targets, Action<int>? onReachStep, Action? onEnd);
}
