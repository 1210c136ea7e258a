namespace Tovrenna.Managements;

/// <summary>The point that the camera follows: a little ahead of the character.</summary>
public sealed class CharacterCameraController(Transform playerTransform, float offset) : ITraceable
{
    public Vector3 Position => playerTransform.Position + (playerTransform.Forward * offset);
}
