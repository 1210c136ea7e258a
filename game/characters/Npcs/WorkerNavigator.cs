/*
 * Moves a character by handing targets to a navigation agent, and judges arrival from the distance
 * the agent has left. Initialize must run before CurrentPosition is read.
 */
namespace Tovrenna.Managements;

/// <inheritdoc cref="IWorkerNavigator"/>
public sealed class WorkerNavigator : Behaviour, IWorkerNavigator
{
    private const float REACHED_DISTANCE = 0.2f;

    [Authored] private NavigationAgent _agent = null!;

    // Has no effect: the agent turns at its own speed.
    [Authored] private float _rotateSpeed;

    private Transform _transform = null!;

    public float MoveSpeed => _agent.Speed;

    public Vector3 CurrentPosition => _transform.Position;

    public void Initialize() => _transform = Transform;

    public void NavigateToTarget(Vector3 target)
    {
        // Both switches are set before the destination, so a walk begins whatever state the agent
        // was left in.
        _agent.Enabled = true;
        _agent.IsStopped = false;
        _agent.SetDestination(target);
    }

    public void ChangeSpeed(float speed) => _agent.Speed = speed;

    public void SetIsStopped(bool isStopped) => _agent.IsStopped = isStopped;

    /// <summary>
    /// Off the mesh this is false whatever the distance. On it, 0.19 left counts as arrived and 0.2
    /// does not.
    /// </summary>
    public bool ReachedTarget() => _agent.IsOnMesh && _agent.RemainingDistance < REACHED_DISTANCE;

    public void SetEnableOfNavigator(bool enable) => _agent.Enabled = enable;

    /// <summary>
    /// Unlike NavigateToTarget, leaves a stopped or disabled agent as it is.
    /// </summary>
    public void SetDestination(Vector3 target) => _agent.SetDestination(target);
}
