/*
 * Runs a routine to its first wait as soon as it is started, and lists it only if it is still
 * running. Ended routines stay listed, but skipped, until the EndOfFrame phase drops them.
 */
namespace Kelvadan.Engine.Timing;

internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Resume(Runtime.Current.Clock);
        if (routine.IsRunning)
            _routines.Add(routine);
        return routine;
    }

    public void Resume(RoutinePhase phase)
    {
        var clock = Runtime.Current.Clock;
        // The count is fixed first, so routines started during this loop wait for a later call.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].IsRunning)
                _routines[i].ResumeIfDue(phase, clock);
        }

        if (phase == RoutinePhase.EndOfFrame)
            _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
