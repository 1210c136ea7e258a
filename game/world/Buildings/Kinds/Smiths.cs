namespace Tovrenna.Managements;

/// <summary>A building that makes weapons.</summary>
public abstract class SmithBuilding : BaseBuilding, IWeaponBuilding
{
    // Shown while a weapon is being crafted.
    [Authored] private SceneObject _workingAnimation = null!;
    // Where a finished weapon lands.
    [Authored] private Transform _bowCreatePoint = null!;

    public Vector3 WeaponPosition => _bowCreatePoint.Position;

    public void ShowCreatingWeaponAnimation(bool show) => _workingAnimation.SetActive(show);
}

/// <summary>Sells upgrades of the tools.</summary>
public sealed class PickaxeSmithBuilding : SmithBuilding
{
    protected override void OpenScreen() => UserInterfaceService.ShowPickaxeSmithScreen();
}

/// <summary>Sells upgrades of the spear.</summary>
public sealed class SpearSmithBuilding : SmithBuilding
{
    public const string SPEAR_ID = "Spear";

    protected override void OpenScreen() => UserInterfaceService.ShowSpearSmithScreen(SPEAR_ID);
}
