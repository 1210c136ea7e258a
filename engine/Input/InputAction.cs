namespace Kelvadan.Engine.Input;

/// <summary>What an action's listeners are told: which device changed, when, and the value it now makes.</summary>
public readonly struct ActionContext
{
    private readonly InputComposite _composite;
    private readonly CompositeContext _parts;

    internal ActionContext(CompositeBinding binding, PointerSource pointer, bool letGo) =>
        (_composite, _parts, Device) = (binding.Composite, new CompositeContext(binding, pointer, letGo), pointer.Device);

    public DeviceKind Device { get; }

    /// <summary>Seconds on the input clock, which the time scale does not affect.</summary>
    public double Time { get; } = Runtime.Current.Clock.UnscaledNow;

    public TValue ReadValue<TValue>() => ((InputComposite<TValue>)_composite).ReadValue(_parts);
}

/// <summary>A value that follows one pointer at a time: while one is down, the others go unheard.</summary>
public sealed class InputAction
{
    private readonly bool _checksInitialState;
    private PointerSource? _held;
    private CompositeBinding? _heldBinding;
    private bool _isFresh;

    internal InputAction(ActionEntry entry, InputSystem input)
    {
        Name = entry.Name;
        _checksInitialState = entry.InitialStateCheck;
        Bindings = [.. entry.Bindings.Select(binding => new CompositeBinding(binding, input))];
    }

    /// <summary>A pointer went down or moved.</summary>
    public event Action<ActionContext>? Performed;

    /// <summary>The pointer was lifted, or the action was disabled or masked while it was down.</summary>
    public event Action<ActionContext>? Canceled;

    public string Name { get; }

    internal CompositeBinding[] Bindings { get; }

    internal void OnEnabled() => _isFresh = _checksInitialState;

    internal void CheckInitialState()
    {
        if (_held != null && !_heldBinding!.Hears(_held))
            Cancel();
        if (!_isFresh)
            return;

        _isFresh = false;
        foreach (var binding in Bindings)
            foreach (var bound in binding.Controls)
                if (_held == null && bound.Pointer.State.Contact)
                    OnChanged(bound.Pointer);
    }

    internal void OnChanged(PointerSource pointer)
    {
        if (_held != null)
        {
            if (_held != pointer)
                return;
            if (!pointer.State.Contact)
            {
                Cancel();
                return;
            }
        }

        foreach (var binding in Bindings)
        {
            if (!binding.Hears(pointer))
                continue;
            if (pointer.State.Contact)
                (_held, _heldBinding) = (pointer, binding);
            InputSystem.Notify(Performed, new ActionContext(binding, pointer, letGo: false));
            return;
        }
    }

    internal void Cancel()
    {
        if (_held == null)
            return;

        var context = new ActionContext(_heldBinding!, _held, letGo: true);
        _held = null;
        InputSystem.Notify(Canceled, context);
    }
}
