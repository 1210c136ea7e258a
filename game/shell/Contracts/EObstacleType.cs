namespace Tovrenna.Managements.Gameplay.Abstraction;

/// <summary>How an obstacle answers the player's touch.</summary>
public enum EObstacleType { Static, Rotatable, Pushable, Returnable }
