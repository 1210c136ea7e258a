namespace Tovrenna.Services.Data;

/// <summary>Pick up what a workstation turns out. Each goal is a kind of item; what is already carried does not count.</summary>
public sealed class ExchangeItemTask : BaseGameTask
{
    // The building that the hint points at.
    [Authored] private string _buildingId = null!;

    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        Listen<ECollectableItemType>(EEventType.OnItemCollected, CountItem);
        TargetTraceable = Service<IBuildingService>().GetBuildingTraceable(_buildingId);
    }
}
