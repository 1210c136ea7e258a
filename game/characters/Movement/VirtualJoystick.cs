namespace Tovrenna.Managements;

/// <summary>The ring and knob under the finger. It negates what it is given, as the gestures it follows are reversed.</summary>
public sealed class VirtualJoystick : Behaviour
{
    [Authored] private WidgetRect _joystick = null!;
    [Authored] private WidgetRect _handler = null!;

    public void SetData(float maxDragLength) => _joystick.Size = new Vector2(2 * maxDragLength);

    public void Show(Vector3 position)
    {
        _joystick.SceneObject.SetActive(true);
        _joystick.Transform.Position = -position;
        _handler.Transform.LocalPosition = Vector3.Zero;
    }

    public void Hide() => _joystick.SceneObject.SetActive(false);

    public void SetHandlerPosition(Vector2 offset) => _handler.Transform.LocalPosition = new Vector3(-offset, 0);
}
