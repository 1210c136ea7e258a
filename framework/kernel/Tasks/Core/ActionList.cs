namespace Kelvadan.Tasks;

/// <summary>
/// Actions in slots, run in slot order. Whatever they register or unregister meanwhile, a pass runs each registration
/// at most once, misses none that stays registered, and calls none that has gone.
/// </summary>
/// <param name="runsNewcomers">Whether an action registered during a pass still runs in it.</param>
internal sealed class ActionList(int capacity, int growth, bool runsNewcomers)
{
    private Slot[] _slots = new Slot[capacity];
    private int _count;
    private long _pass;
    private bool _isReordered;

    public int Register(Action action)
    {
        if (_count == _slots.Length) Array.Resize(ref _slots, _count + growth);
        _slots[_count] = new Slot(action, runsNewcomers ? _pass - 1 : _pass);
        return _count++;
    }

    public void Unregister(Action action)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_slots[i].Action != action) continue;
            _slots[i] = _slots[--_count];
            _slots[_count] = default;
            _isReordered = true;
            return;
        }
    }

    public void Run()
    {
        _pass++;

        // An unregistration can move a waiting action into a slot the walk has passed; another walk picks it up.
        do
        {
            _isReordered = false;
            for (var i = 0; i < _count; i++)
            {
                if (_slots[i].LastPass == _pass) continue;
                _slots[i].LastPass = _pass;
                _slots[i].Action();
            }
        } while (_isReordered);
    }

    private record struct Slot(Action Action, long LastPass);
}
