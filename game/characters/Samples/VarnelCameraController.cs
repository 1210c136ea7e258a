namespace Tovrenna.Managements;

/// <summary>Switches the lamp that a camera carries.</summary>
public sealed class VarnelCameraController : Behaviour
{
    [Authored] private SceneObject _pointLight = null!;

    public void TogglePointLight() => _pointLight.SetActive(!_pointLight.IsActive);
}
