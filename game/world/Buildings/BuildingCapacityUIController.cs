namespace Tovrenna.UI;

/// <summary>The label over a store's pile: what it holds, and what it can hold.</summary>
public sealed class BuildingCapacityUIController : Behaviour
{
    [Authored] private Label _valueText = null!;
    [Authored] private Label _capacityText = null!;

    public bool Activation
    {
        get => SceneObject.IsActive;
        set => SceneObject.SetActive(value);
    }

    public void OnValueChanged(string value) => _valueText.Text = value;

    public void OnCapacityChanged(int capacity) => _capacityText.Text = capacity.ToCachNumberString(false);

    public void SetVisible(bool isVisible) => Activation = isVisible;

    public void SetYOffset(float y) => Transform.LocalPosition = Vector3.UnitY * y;
}
