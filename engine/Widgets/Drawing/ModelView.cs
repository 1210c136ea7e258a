namespace Kelvadan.Engine.Widgets;

/// <summary>Shows a model that hangs under the widget, seen from its front and a little above.</summary>
public sealed class ModelView : Graphic
{
    // The height of the model's space that fills the rectangle, and the height that is looked at.
    [Authored] private float _viewHeight = 2.2f;
    [Authored] private float _focusHeight = 0.9f;

    // Degrees by which the view looks down.
    [Authored] private float _pitch = 12;

    [Authored] public Transform Model { get; private set; } = null!;

    /// <summary>From the world to the clip space of the widget's rectangle.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    internal override void Draw(WidgetDrawList list, Rect bounds)
    {
        if (!Matrix4x4.Invert(Transform.Matrix, out var toLocal) || bounds.Size.Y <= 0)
            return;

        const float FIELD_OF_VIEW = 0.35f;
        float distance = _viewHeight / 2 / MathF.Tan(FIELD_OF_VIEW / 2);
        var (rise, run) = MathF.SinCos(float.DegreesToRadians(_pitch));
        var focus = Vector3.UnitY * _focusHeight;
        ViewProjection = toLocal
            * Matrix4x4.CreateLookAtLeftHanded(focus + new Vector3(0, rise, run) * distance, focus, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                FIELD_OF_VIEW, bounds.Size.X / bounds.Size.Y, distance / 4, distance * 2);
        list.Add(new WidgetQuad { Kind = QuadKind.Model, Model = this, Color = Color }, bounds, WidgetDrawList.Whole);
    }
}
