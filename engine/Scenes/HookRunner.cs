using System.Reflection;

namespace Kelvadan.Engine.Scenes;

/// <summary>Each is named for its method of <see cref="Behaviour"/>, less the "On".</summary>
internal enum Hook
{
    Started,
    FixedStep,
    Frame,
    LateFrame,
    FocusChanged,
    Quit,
}

/// <summary>Keeps, for each hook, the live behaviours that override it, in the order they came to life.</summary>
internal sealed class HookRunner
{
    private static readonly Hook[] Hooks = Enum.GetValues<Hook>();

    private readonly Dictionary<Type, Hook[]> _overridden = [];
    private readonly List<Behaviour>[] _lists = [.. Hooks.Select(_ => new List<Behaviour>())];

    public void Enlist(Behaviour behaviour)
    {
        if (!_overridden.TryGetValue(behaviour.GetType(), out var hooks))
            _overridden[behaviour.GetType()] = hooks = OverriddenBy(behaviour.GetType());

        foreach (var hook in hooks)
        {
            if ((behaviour.Listed & Bit(hook)) != 0)
                continue;
            behaviour.Listed |= Bit(hook);
            _lists[(int)hook].Add(behaviour);
        }
    }

    public void StartNew()
    {
        var waiting = _lists[(int)Hook.Started];
        for (var i = 0; i < waiting.Count; i++)
        {
            var behaviour = waiting[i];
            behaviour.Listed &= ~Bit(Hook.Started);
            if (!behaviour.IsLive || behaviour.HasStarted)
                continue;
            behaviour.HasStarted = true;
            behaviour.Call(Hook.Started);
        }

        waiting.Clear();
    }

    public void Run(Hook hook)
    {
        StartNew();
        var list = _lists[(int)hook];
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var behaviour = list[i];
            if (behaviour.IsLive)
            {
                list[kept++] = behaviour;
                // One that came back to life earlier in this pass may still be waiting for its start.
                if (behaviour.HasStarted || (behaviour.Listed & Bit(Hook.Started)) == 0)
                    behaviour.Call(hook);
            }
            else
            {
                behaviour.Listed &= ~Bit(hook);
            }
        }

        list.RemoveRange(kept, count - kept);
    }

    private static int Bit(Hook hook) => 1 << (int)hook;

    private static Hook[] OverriddenBy(Type type) =>
    [
        .. Hooks.Where(hook =>
            type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Behaviour)),
    ];
}
