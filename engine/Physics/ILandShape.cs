namespace Kelvadan.Engine.Physics;

/// <summary>Authored land, which a component turns into a <see cref="WalkableGround"/> once it stands in a scene.</summary>
public interface ILandShape
{
    /// <inheritdoc cref="WalkableGround.Outlines"/>
    Vector2[][] Outlines { get; }

    /// <inheritdoc cref="WalkableGround.Holes"/>
    Vector2[][] Holes { get; }
}
