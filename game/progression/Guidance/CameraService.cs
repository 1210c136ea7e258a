namespace Tovrenna.Services.Core;

/// <summary>Drives the camera rig in scripted moves. A move asked for while another runs waits for its turn.</summary>
public sealed class CameraService(
    IUserInterfaceService userInterfaceService, ITaskRunner taskRunner, IEvent eventBus, IScreenStack screenStack) : ICameraService
{
    // Units per second.
    public const float GAME_TASK_MOVEMENT_SPEED = 30;
    public const float PATH_MOVEMENT_SPEED = 60;

    public const float GAME_TASK_STOP_ON_TARGET_TIME = 1;
    public const float GAME_TASK_MOVE_CAMERA_AWAY_DISTANCE = 50;

    private const float PATH_STOP_TIME = 0.2f;
    private const float CLOSE_SQUARED_DISTANCE = 0.05f;

    // The first is the one that is running.
    private readonly Queue<Move> _moves = new();

    public Transform? CameraTransform { get; set; }
    public bool LockInGameTask { get; private set; }

    public void ChangeCameraTarget(ITraceable traceable) => eventBus.BroadcastEvent(EEventType.OnCameraTargetChanged, traceable);

    public void MoveCameraToTargetAndReturn(ITraceable originTransform, ITraceable target, Action? onActionEnd, bool canSkip)
    {
        // Nobody waits for a hint, so asking for the same one again and again gives one flight, not a string of them.
        var hintTarget = canSkip && onActionEnd is null ? target : null;
        if (hintTarget is not null && _moves.Any(move => move.HintTarget == hintTarget))
            return;
        Enqueue(new Move(VisitAndReturn(originTransform, target, canSkip), onActionEnd, hintTarget));
    }

    public void MoveCameraToTarget(ITraceable target, Action? onActionEnd) =>
        Enqueue(new Move(Approach(target, GAME_TASK_MOVEMENT_SPEED, canSkip: false), onActionEnd));

    public void FollowPath(IEnumerable<ITraceable> targets, Action<int>? onReachStep, Action? onEnd) =>
        Enqueue(new Move(VisitEach(targets, onReachStep), onEnd));

    private void Enqueue(Move move)
    {
        if (CameraTransform is null)
            return;

        _moves.Enqueue(move);
        if (_moves.Count == 1)
            taskRunner.StartCoroutineTask(RunMoves());
    }

    private IEnumerator<Wait> RunMoves()
    {
        while (_moves.TryPeek(out var move))
        {
            LockInGameTask = true;
            yield return Wait.For(Guarded(move));

            // However the move ended, it gives the controls back.
            if (move.HasLockedInputs)
                HandBack();

            // Still in the queue while it calls back, so that a move asked for there joins this routine.
            Log.Guard(move.OnEnd);
            _moves.Dequeue();
        }
    }

    /// <summary>Runs a move's steps, ending the move early when one of them throws.</summary>
    private static IEnumerator<Wait> Guarded(Move move)
    {
        while (true)
        {
            try
            {
                if (!move.Steps.MoveNext())
                    yield break;
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                yield break;
            }

            yield return move.Steps.Current;
        }
    }

    private IEnumerator<Wait> VisitAndReturn(ITraceable origin, ITraceable target, bool canSkip)
    {
        LockInputs();
        // Taken step by step rather than waited for, so that the guard sees a fault in them too.
        for (var steps = Approach(target, GAME_TASK_MOVEMENT_SPEED, canSkip); steps.MoveNext();)
            yield return steps.Current;
        CameraTransform!.Position = target.Position;
        yield return Wait.Seconds(GAME_TASK_STOP_ON_TARGET_TIME);
        for (var steps = Approach(origin, GAME_TASK_MOVEMENT_SPEED, canSkip); steps.MoveNext();)
            yield return steps.Current;
        CameraTransform.Position = origin.Position;
    }

    private IEnumerator<Wait> VisitEach(IEnumerable<ITraceable> targets, Action<int>? onReachStep)
    {
        LockInputs();
        foreach (var (index, target) in targets.Index())
        {
            for (var steps = Approach(target, PATH_MOVEMENT_SPEED, canSkip: false); steps.MoveNext();)
                yield return steps.Current;
            if (onReachStep is not null)
                Log.Guard(index, onReachStep);
            yield return Wait.Seconds(PATH_STOP_TIME);
        }
    }

    private IEnumerator<Wait> Approach(ITraceable target, float speed, bool canSkip)
    {
        var rig = CameraTransform!;
        while (Vector3.DistanceSquared(rig.Position, target.Position) > CLOSE_SQUARED_DISTANCE)
        {
            if (screenStack.LastScreen?.ScreenName == MainMenuScreen.SCREEN_NAME)
                rig.Position = Vectors.MoveTowards(rig.Position, target.Position, speed * Time.Delta);
            yield return Wait.NextFrame;

            // Asked after the wait: a quick tap on the hint button must not also skip the flight that it started.
            if (canSkip && Runtime.Current.Input.WasPointerPressed)
                yield break;
        }
    }

    private void LockInputs()
    {
        userInterfaceService.LockInputs();
        _moves.Peek().HasLockedInputs = true;
    }

    private void HandBack()
    {
        userInterfaceService.UnlockInputs();
        LockInGameTask = false;
    }

    private sealed record Move(IEnumerator<Wait> Steps, Action? OnEnd, ITraceable? HintTarget = null)
    {
        public bool HasLockedInputs { get; set; }
    }
}
