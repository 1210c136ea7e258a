namespace Tovrenna.Managements;

/// <summary>
/// The first take on the character's animation, which the player template does not use: it also drives the animation
/// speed by the drag's strength, and turns the head toward the prey.
/// </summary>
public sealed class CharacterAnimationController : CharacterAnimationControllerV2
{
    [Authored] private Transform _head = null!;

    public override void PlayerSpeedChanged(float currentSpeed, float maxSpeed)
    {
        base.PlayerSpeedChanged(currentSpeed, maxSpeed);
        Body.SetFloat(ANIMATION_SPEED_PARAM, currentSpeed > 0 ? currentSpeed / maxSpeed : 1);
    }

    // Late, so that it overrules the pose of this frame.
    protected override void OnLateFrame()
    {
        if (EnableIK && PlayerWeapon?.CurrentTarget is { } target)
            _head.LookAt(target.Position);
    }
}
