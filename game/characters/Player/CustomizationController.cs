namespace Tovrenna.Managements;

/// <summary>Dresses the character's body in a clothe set.</summary>
public sealed class CustomizationController : Behaviour
{
    // Its slots are, in order: the second cloth, the base cloth, the skin.
    [Authored] private BodyRenderer _bodyRenderer = null!;

    private ICustomizationService _customizationService = null!;
    private ICustomizable _customizableTarget = null!;

    public void Initialize(ICustomizationService customizationService, ICustomizable target) =>
        (_customizationService, _customizableTarget) = (customizationService, target);

    public void SetClotheSet(IClotheSet set)
    {
        _bodyRenderer.Materials = [set.SecondClotheMaterial, set.BaseClotheMaterial, set.SkinMaterial];
        _customizationService.OnClotheSetChanged(set, _customizableTarget);
    }
}
