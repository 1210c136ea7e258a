namespace Tovrenna.Managements;

/// <summary>Buys the player's goods, and is where traders do their trading.</summary>
public sealed class BazaarBuilding : BaseBuilding, IBazaarBuilding
{
    [Authored] private Transform[] _traderPoints = null!;

    public Vector3 GetTraderPosition(int traderNumber) =>
        _traderPoints[Math.Clamp(traderNumber, 0, _traderPoints.Length - 1)].Position;

    protected override void OpenScreen() => UserInterfaceService.ShowBazaarScreen();
}

/// <summary>Sells clothes.</summary>
public sealed class ClothesShopBuilding : BaseBuilding
{
    protected override void OpenScreen() => UserInterfaceService.ShowClothesShopScreen();
}

/// <summary>Sells walking speed and backpack room.</summary>
public sealed class MainHallBuilding : BaseBuilding
{
    protected override void OpenScreen() => UserInterfaceService.ShowMainHallScreen();
}
