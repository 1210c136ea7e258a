/*
 * Gives the body one impulse along the line from player to obstacle, height difference included,
 * normalised so that distance doesn't change its strength.
 */
namespace Tovrenna.Managements;

/// <summary>Knocks its body away from the player.</summary>
public sealed class PushableMovement : Behaviour, IPushable
{
    [Authored] private float _pushForce;

    private RigidBody _rigidbody = null!;

    public void Initialization() => _rigidbody = RequireComponent<RigidBody>();

    public void PushForward(Vector3 obstaclePosition, Vector3 playerPosition) =>
        _rigidbody.AddImpulse((obstaclePosition - playerPosition).Normalized() * _pushForce);
}
