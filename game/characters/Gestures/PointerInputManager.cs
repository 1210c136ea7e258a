/*
 * Turns the single pointer action into three events. OnCreated builds the controls and subscribes
 * to them, enabling and disabling follow this behaviour, and OnAction compares each reading's
 * contact with the last one to choose the event.
 */
namespace Tovrenna.Managements;

/// <summary>Tells of presses, drags and releases, each with its time on the input clock, for one pointer at a time.</summary>
public sealed class PointerInputManager : Behaviour
{
    [Authored] private bool m_UseMouse = true;
    [Authored] private bool m_UsePen = true;
    [Authored] private bool m_UseTouch = true;

    private bool m_Dragging;
    private PointerControls? m_Controls;

    public event Action<PointerInput, double>? Pressed;
    public event Action<PointerInput, double>? Dragged;
    public event Action<PointerInput, double>? Released;

    public void SyncBindingMask()
    {
        if (m_Controls is null)
            return;

        (bool IsUsed, ControlScheme Scheme)[] schemes =
            [(m_UseMouse, m_Controls.MouseScheme), (m_UsePen, m_Controls.PenScheme), (m_UseTouch, m_Controls.TouchScheme)];
        string[] groups = [.. schemes.Where(entry => entry.IsUsed).Select(entry => entry.Scheme.Group)];
        // With all three devices in use the mask is null and nothing is filtered; with mouse and
        // touch alone it holds their two groups.
        m_Controls.BindingMask = groups.Length == schemes.Length ? null : groups;
    }

    public void OnAction(ActionContext context)
    {
        var input = context.ReadValue<PointerInput>();
        // Mouse and pen get fixed ids; touches keep the id they were read with.
        input = context.Device switch
        {
            DeviceKind.Mouse => input with { InputId = Helpers.LeftMouseInputId },
            DeviceKind.Pen => input with { InputId = Helpers.PenInputId },
            _ => input,
        };

        // Chosen before the flag changes: the first contact is a press, further contacts are
        // drags, and a reading without contact is a release.
        var listeners = !input.Contact ? Released : m_Dragging ? Dragged : Pressed;
        m_Dragging = input.Contact;
        listeners?.Invoke(input, context.Time);
    }

    protected override void OnCreated()
    {
        m_Controls = new PointerControls();
        m_Controls.Point.Performed += OnAction;
        m_Controls.Point.Canceled += OnAction;
        SyncBindingMask();
    }

    protected override void OnEnabled() => m_Controls?.Enable();

    protected override void OnDisabled() => m_Controls?.Disable();
}
