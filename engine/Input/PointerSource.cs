/*
 * Describes a pointing device by an id, a path prefix and a table of named controls, along with a
 * replaceable snapshot of its latest values. The Mouse, Pen and Touch factories supply the prefix
 * and the table. Find turns a binding's path into a control, and Read then takes that control's
 * value from whatever State holds at that moment.
 */
namespace Kelvadan.Engine.Input;

public enum DeviceKind
{
    Mouse,
    Pen,
    Touchscreen,
}

/// <summary>What can be read from a pointer.</summary>
internal enum PointerControl
{
    Contact,
    Position,
    Tilt,
    Radius,
    Pressure,
    Twist,
    TouchId,
}

/// <summary>
/// The defaults let a device without tilt, twist or the like leave them out, and they then read as
/// zero.
/// </summary>
internal readonly record struct PointerState(
    Vector2 Position, bool Contact, float Pressure = 0, Vector2 Tilt = default, float Twist = 0, Vector2 Radius = default,
    int TouchId = 0);

/// <summary>The mouse, the pen, or one of the touchscreen's finger slots, with its latest state.</summary>
internal sealed class PointerSource(int id, DeviceKind device, string path, params (string Name, PointerControl Control)[] controls)
{
    public int Id => id;
    public DeviceKind Device => device;
    public PointerState State { get; set; }

    public static PointerSource Mouse(int id) => new(id, DeviceKind.Mouse, "<Mouse>",
        ("leftButton", PointerControl.Contact), ("position", PointerControl.Position));

    public static PointerSource Pen(int id) => new(id, DeviceKind.Pen, "<Pen>",
        ("tip", PointerControl.Contact), ("position", PointerControl.Position), ("tilt", PointerControl.Tilt),
        ("pressure", PointerControl.Pressure), ("twist", PointerControl.Twist));

    public static PointerSource Touch(int id, int slot) => new(id, DeviceKind.Touchscreen, $"<Touchscreen>/touch{slot}",
        ("press", PointerControl.Contact), ("position", PointerControl.Position), ("radius", PointerControl.Radius),
        ("pressure", PointerControl.Pressure), ("touchId", PointerControl.TouchId));

    /// <summary>The control that a binding's path, such as "&lt;Pen&gt;/tilt", names on this pointer.</summary>
    public PointerControl? Find(string controlPath)
    {
        // The whole path must match, including case and slot: a source for slot 2 answers to a
        // path ending in touch2/press, not touch1/press.
        foreach (var (name, control) in controls)
            if (controlPath == $"{path}/{name}")
                return control;
        return null;
    }

    /// <summary>
    /// Single numbers travel in X with Y at 0, so a contact that is down reads as (1, 0). TouchId
    /// takes the last arm and reads as zero; its number is in State.
    /// </summary>
    public Vector2 Read(PointerControl control) => control switch
    {
        PointerControl.Contact => new Vector2(State.Contact ? 1 : 0, 0),
        PointerControl.Position => State.Position,
        PointerControl.Tilt => State.Tilt,
        PointerControl.Radius => State.Radius,
        PointerControl.Pressure => new Vector2(State.Pressure, 0),
        PointerControl.Twist => new Vector2(State.Twist, 0),
        _ => Vector2.Zero,
    };
}
