namespace Kelvadan.Tasks;

/// <summary>
/// Actions in slots, run in slot order. Whatever they register or unregister meanwhile, a pass runs each registration
/// at most once, misses none that stays registered, and calls none that has gone. An action that has run and then leaves
/// and comes back in the same pass has only changed slots: it is not a newcomer.
/// </summary>
/// <param name="runsNewcomers">Whether an action registered during a pass still runs in it.</param>
internal sealed class ActionList(int capacity, int growth, bool runsNewcomers)
{
    private Slot[] _slots = new Slot[capacity];
    private int _count;
    private long _pass;
    private bool _isReordered;
    private bool _admitsNewcomers;
    private bool _isRunning;

    // Actions that had already run in this pass when they were unregistered, once for each such slot.
    private readonly List<Action> _ranThenLeft = [];

    public int Register(Action action)
    {
        if (_count == _slots.Length)
            Array.Resize(ref _slots, _count + growth);
        var hasRun = _isRunning && _ranThenLeft.Remove(action);
        _slots[_count] = new Slot(action, _admitsNewcomers && !hasRun ? _pass - 1 : _pass);
        return _count++;
    }

    public void Unregister(Action action)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_slots[i].Action != action)
                continue;
            if (_isRunning && _slots[i].LastPass == _pass)
                _ranThenLeft.Add(action);
            _slots[i] = _slots[--_count];
            _slots[_count] = default;
            _isReordered = true;
            return;
        }
    }

    public void Run()
    {
        _pass++;
        _admitsNewcomers = runsNewcomers;
        _ranThenLeft.Clear();

        _isRunning = true;
        try
        {
            // An unregistration can move a waiting action into a slot the walk has passed; another walk picks it up.
            do
            {
                _isReordered = false;
                for (var i = 0; i < _count; i++)
                {
                    if (_slots[i].LastPass == _pass)
                        continue;
                    _slots[i].LastPass = _pass;
                    _slots[i].Action();
                }

                // Only in the first walk, or an action that registers itself anew would never let the pass end.
                _admitsNewcomers = false;
            } while (_isReordered);
        }
        finally
        {
            _isRunning = false;
        }
    }

    private record struct Slot(Action Action, long LastPass);
}
