namespace Tovrenna.Services.Abstraction;

/// <summary>Something that the player bumps into.</summary>
public interface IObstacle
{
    EObstacleType ObstacleType { get; }
}

/// <summary>An obstacle's way of being knocked away.</summary>
public interface IPushable
{
    void Initialization();
    void PushForward(Vector3 obstaclePosition, Vector3 playerPosition);
}

/// <summary>An obstacle's way of swinging out and coming back.</summary>
public interface IReturnable
{
    void Initialization(ITaskRunner taskRunner);
    void Move(Transform player);
}
