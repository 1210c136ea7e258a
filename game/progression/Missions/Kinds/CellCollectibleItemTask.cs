namespace Tovrenna.Services.Data;

/// <summary>Sell goods at the bazaar. Each goal is a kind of item. It has no hint.</summary>
public sealed class CellCollectibleItemTask : BaseGameTask
{
    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        Listen<string, int>(EEventType.OnItemSold, CountItems);
    }
}
