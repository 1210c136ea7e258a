namespace Tovrenna.Managements;

/// <summary>A home for one group of survivors. Building it earns the player a lodge.</summary>
public sealed class TentBuilding : BaseBuilding, ITentBuilding
{
    // Where its people wait for work.
    [Authored] private Transform[] _peoplePosition = null!;

    private IInventoryService _inventoryService = null!;

    public override void Initialization(IServiceProvider serviceProvider)
    {
        base.Initialization(serviceProvider);
        _inventoryService = serviceProvider.Require<IInventoryService>();
    }

    public Vector3 GetPersonPosition(int placeIndex) => _peoplePosition[placeIndex].Position;

    public override void OnReadyForUpgrade()
    {
        base.OnReadyForUpgrade();
        _inventoryService.AddItem(nameof(ECollectableItemType.Lodge), 1);
    }
}
