/*
 * Defines a pointer reading and how it is put together from separate controls. The composite asks
 * the context for each part and turns readings of zero, or next to zero for tilt, into null, so
 * that users can tell an absent measure from a real one. PointerInputManager later replaces the id
 * for mouse and pen with the constants in Helpers.
 */
namespace Tovrenna.Managements;

/// <summary>One reading of one pointer. What its device does not measure is absent.</summary>
public readonly record struct PointerInput(bool Contact, int InputId, Vector2 Position)
{
    public Vector2? Tilt { get; init; }
    public float? Pressure { get; init; }
    public Vector2? Radius { get; init; }
    public float? Twist { get; init; }
}

/// <summary>The pointer ids of everything that is not a touch.</summary>
public static class Helpers
{
    public const int LeftMouseInputId = -1;
    public const int RightMouseInputId = -2;
    public const int MiddleMouseInputId = -3;
    public const int PenInputId = int.MinValue;
}

/// <summary>Gathers a pointer's controls into one <see cref="PointerInput"/>.</summary>
internal sealed class PointerInputComposite : InputComposite<PointerInput>
{
    /// <summary>
    /// Compared with the squared length, so a tilt shorter than 0.00001 counts as absent.
    /// </summary>
    private const float LEAST_SQUARED_TILT = 1e-10f;

    /// <summary>
    /// These numbers tell the context which part to read; they are not the readings themselves.
    /// </summary>
    public int contact;
    public int position;
    public int tilt;
    public int radius;
    public int pressure;
    public int twist;
    public int inputId;

    public static void Register() => Register<PointerInputComposite>("PointerInput");

    public override PointerInput ReadValue(in CompositeContext context) =>
        new(context.ReadButton(contact), context.ReadInt(inputId), context.ReadVector(position))
        {
            Tilt = context.ReadVector(tilt) is var lean && lean.LengthSquared() >= LEAST_SQUARED_TILT ? lean : null,
            Pressure = context.ReadFloat(pressure) is > 0 and var force ? force : null,
            Radius = context.ReadVector(radius) is var size && size.LengthSquared() > 0 ? size : null,
            Twist = context.ReadFloat(twist) is > 0 and var turn ? turn : null,
        };
}
