/*
 * Loads the pointer asset and gives access to its action, its control schemes and its filters. The
 * names looked up in the constructor must match those in the asset. Nothing is switched on by
 * construction; the owner calls Enable and Disable.
 */
namespace Tovrenna.Managements;

/// <summary>The action set of the asset "PointerControls": one action that carries the mouse, the pen and five touches.</summary>
public sealed class PointerControls
{
    private readonly ActionSet _actions;
    private readonly int _mouseSchemeIndex;
    private readonly int _penSchemeIndex;
    private readonly int _touchSchemeIndex;

    /// <summary>
    /// Runs once, before the first instance loads the asset, so the composite is already registered
    /// under its name when the action set is built.
    /// </summary>
    static PointerControls() => PointerInputComposite.Register();

    public PointerControls()
    {
        _actions = new ActionSet(Runtime.Current.Assets.Load<ActionDescription>("PointerControls"), Runtime.Current.Input);
        Map = _actions.FindMap("pointer");
        Point = Map.FindAction("point");
        // Only the indices are kept; the scheme properties look into the action set at each read.
        _mouseSchemeIndex = _actions.FindSchemeIndex("Mouse");
        _penSchemeIndex = _actions.FindSchemeIndex("Pen");
        _touchSchemeIndex = _actions.FindSchemeIndex("Touch");
    }

    public ActionMap Map { get; }
    public InputAction Point { get; }
    public ControlScheme MouseScheme => _actions.Schemes[_mouseSchemeIndex];
    public ControlScheme PenScheme => _actions.Schemes[_penSchemeIndex];
    public ControlScheme TouchScheme => _actions.Schemes[_touchSchemeIndex];

    public IReadOnlyCollection<string>? BindingMask
    {
        get => _actions.BindingMask;
        set => _actions.BindingMask = value;
    }

    public IReadOnlyCollection<DeviceKind>? Devices
    {
        get => _actions.Devices;
        set => _actions.Devices = value;
    }

    public void Enable() => _actions.Enable();

    public void Disable() => _actions.Disable();
}
