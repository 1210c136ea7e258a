namespace Tovrenna.Common;

/// <summary>Names of the physics layers that code queries.</summary>
public static class Layers
{
    public const string Collectable = "Collectable";
    public const string Wall = "Wall";
    public const string Animal = "Animal";
    public const string Obstacle = "Obstacle";
}
