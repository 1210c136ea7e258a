/*
 * Joins a character's navigator, animator and state machine, so that states can move it with one
 * call that keeps legs and gait in agreement. A subclass calls InitializeNpc before anything else
 * here is used, and assigns StateMachine itself. OnPopOut then registers Step for updates, and
 * OnPushBack removes it again.
 */
namespace Tovrenna.Managements;

/// <summary>A pooled character that walks, animates and steps a state machine for as long as it is out of its pool.</summary>
public abstract class BaseNpc : Behaviour, INPC, IPoolable, ITraceable
{
    protected const string WORKER_SPEED_PARAMETER = "WorkerSpeed";

    private const float WALK_VALUE = 0.39f;
    private const float RUN_VALUE = 1;

    [Authored] private Animator _animator = null!;

    public virtual string Id { get; protected set; } = "";

    public abstract string PoolName { get; }

    /// <summary>
    /// Unless overridden, this reads the navigator and so needs InitializeNpc to have run.
    /// </summary>
    public virtual float MoveSpeed => Navigator.MoveSpeed;

    public Vector3 Position => Transform.Position;

    internal IWorkerNavigator Navigator { get; private set; } = null!;

    internal INpcAnimator NpcAnimator { get; private set; } = null!;

    protected IUpdateTask UpdateTask { get; private set; } = null!;

    /// <summary>
    /// While this is null, Step does nothing.
    /// </summary>
    protected IStateMachine? StateMachine { get; set; }

    public abstract void Setup(string id);

    public virtual void SetPosition(Vector3 position) => Transform.Position = position;

    public virtual void OnPopOut() => UpdateTask.RegisterUpdateTask(Step);

    /// <summary>
    /// Must name the same method as OnPopOut, or the pooled character would go on being stepped.
    /// </summary>
    public virtual void OnPushBack() => UpdateTask.UnRegisterUpdateTask(Step);

    internal void WalkTo(Vector3 target)
    {
        Navigator.NavigateToTarget(target);
        NpcAnimator.Walk();
    }

    internal void RunTo(Vector3 target)
    {
        Navigator.NavigateToTarget(target);
        NpcAnimator.Run();
    }

    internal void Stand()
    {
        // The stop lasts until WalkTo or RunTo, whose NavigateToTarget lifts it.
        Navigator.SetIsStopped(true);
        NpcAnimator.Idle();
    }

    protected void InitializeNpc(IUpdateTask updateTask, string speedParameter)
    {
        UpdateTask = updateTask;
        Navigator = RequireComponent<IWorkerNavigator>();
        Navigator.Initialize();
        NpcAnimator = new NpcAnimator(_animator, speedParameter, WALK_VALUE, RUN_VALUE);
    }

    protected virtual void Step() => StateMachine?.UpdateMachine();
}
