/*
 * Steps an iterator of waits across frames. RoutineRunner calls Resume once at the start and
 * ResumeIfDue after that; both lead to RunToNextWait, which moves the iterator on until it yields
 * a wait that is not a nested routine, then stores that wait with its frame and due time. An
 * exception from the iterator or from a condition is logged and ends the routine.
 */
namespace Kelvadan.Engine.Timing;

/// <summary>A method that resumes across frames, started by <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Behaviour _owner;
    /// <summary>
    /// Taken at the start; once the owner's RoutineEpoch differs, IsRunning is false and the
    /// routine is over.
    /// </summary>
    private readonly int _epoch;
    private IEnumerator<Wait>? _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private int _waitFrame;
    private double _dueTime;

    internal Routine(Behaviour owner, IEnumerator<Wait>? steps) => (_owner, _epoch, _steps) = (owner, owner.RoutineEpoch, steps);

    public bool IsRunning => _steps is not null && _epoch == _owner.RoutineEpoch;

    public void Stop() => _steps = null;

    internal void ResumeIfDue(RoutinePhase phase, Clock clock)
    {
        // Only Frame waits check the frame and due time; the others go on at the next call for
        // their phase.
        if (_wait.Phase != phase || (phase == RoutinePhase.Frame && (clock.Frame == _waitFrame || clock.Now < _dueTime)))
            return;
        Resume(clock);
    }

    internal void Resume(Clock clock)
    {
        try
        {
            // No condition gives null, which counts as met.
            if (_wait.Condition?.Invoke() != false)
                RunToNextWait(clock);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait(Clock clock)
    {
        while (IsRunning)
        {
            var steps = _steps!;
            var hasYielded = steps.MoveNext();
            // The step itself may have stopped this routine; going on would set _steps again and
            // revive it.
            if (!IsRunning)
                return;

            if (!hasYielded)
            {
                // The caller goes on in this same pass, without losing a frame.
                _steps = _callers?.Count > 0 ? _callers.Pop() : null;
            }
            else if (steps.Current.Inner is { } inner)
            {
                (_callers ??= []).Push(steps);
                _steps = inner;
            }
            else
            {
                _wait = steps.Current;
                _waitFrame = clock.Frame;
                // A hair early, so that a whole number of frames is not rounded up to one more.
                _dueTime = clock.Now + _wait.Duration - 1e-6;
                return;
            }
        }
    }
}
