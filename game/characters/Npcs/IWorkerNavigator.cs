namespace Tovrenna.Services.Abstraction;

/// <summary>The legs of a worker, a survivor or an animal.</summary>
public interface IWorkerNavigator
{
    float MoveSpeed { get; }

    Vector3 CurrentPosition { get; }

    void Initialize();

    /// <summary>Sets off for the target, even when switched off or stopped.</summary>
    void NavigateToTarget(Vector3 target);

    void ChangeSpeed(float speed);

    void SetIsStopped(bool isStopped);

    /// <summary>Whether the path has been walked; it ends short of a target that cannot be reached.</summary>
    bool ReachedTarget();

    void SetEnableOfNavigator(bool enable);

    void SetDestination(Vector3 target);
}
