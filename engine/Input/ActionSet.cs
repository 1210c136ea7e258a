/*
 * Builds live actions from an authored description and decides which of their controls are heard.
 * Enabling hands each action to the input system, which calls it during dispatch; disabling takes
 * it out again and cancels a pointer it still holds. The mask and the device list meet in Admit,
 * which marks each bound control for the bindings to check.
 */
namespace Kelvadan.Engine.Input;

public sealed class ActionMap(string name, InputAction[] actions)
{
    public string Name => name;
    public IReadOnlyList<InputAction> Actions => actions;

    public InputAction FindAction(string actionName) => actions.First(action => action.Name == actionName);
}

/// <summary>The live actions made from an <see cref="ActionDescription"/>. They hear nothing until enabled.</summary>
public sealed class ActionSet
{
    private readonly InputSystem _input;
    private readonly ActionMap[] _maps;
    private readonly ControlScheme[] _schemes;
    private bool _isEnabled;

    public ActionSet(ActionDescription description, InputSystem input)
    {
        _input = input;
        _schemes = description.Schemes;
        _maps = [.. description.Maps.Select(map => new ActionMap(map.Name, [.. map.Actions.Select(a => new InputAction(a, input))]))];
    }

    public IReadOnlyList<ControlScheme> Schemes => _schemes;

    /// <summary>The binding groups that are heard; null for all.</summary>
    public IReadOnlyCollection<string>? BindingMask
    {
        get;
        set
        {
            field = value;
            Admit();
        }
    }

    /// <summary>The devices that are heard; null for all.</summary>
    public IReadOnlyCollection<DeviceKind>? Devices
    {
        get;
        set
        {
            field = value;
            Admit();
        }
    }

    private IEnumerable<InputAction> Actions => _maps.SelectMany(map => map.Actions);

    public ActionMap FindMap(string name) => _maps.First(map => map.Name == name);

    public int FindSchemeIndex(string name) => Array.FindIndex(_schemes, scheme => scheme.Name == name);

    public void Enable()
    {
        // A second pass would list each action twice in the input system, and one pointer change
        // would then reach it twice.
        if (_isEnabled)
            return;
        _isEnabled = true;
        foreach (var action in Actions)
        {
            action.OnEnabled();
            _input.Listen(action);
        }
    }

    public void Disable()
    {
        _isEnabled = false;
        foreach (var action in Actions)
            _input.Forget(action);
    }

    private void Admit()
    {
        // A null filter yields null, which is not false, so it admits; an empty one admits
        // nothing. With a mask of "Pen" alone, a control in group "Touch" is shut out. An enabled
        // action whose held pointer is no longer heard cancels at the next dispatch.
        foreach (var bound in Actions.SelectMany(action => action.Bindings).SelectMany(binding => binding.Controls))
            bound.IsAdmitted = BindingMask?.Contains(bound.Group) != false && Devices?.Contains(bound.Pointer.Device) != false;
    }
}
