namespace Tovrenna.UI;

/// <summary>Pays for goods that the bazaar has taken from the backpack.</summary>
internal sealed class Till(IBackpackService backpack, ICurrencyService currency, IParticleService particles, IEvent events)
{
    private const float BURST_SECONDS = 1;

    public int PriceOf(ECollectableItemType type) => backpack.GetCollectableData(type)?.Price ?? 0;

    /// <summary>Announces the sale and adds its coins, which fly from a point on the screen to the counter. Gives the coins.</summary>
    public int PayFor(ECollectableItemType type, int count, Vector3 from)
    {
        int coins = count * PriceOf(type);
        events.BroadcastEvent(EEventType.OnItemSold, type.CollectableToString(), count);
        currency.AddCoin(coins);
        particles.CreateCoinParticle(from).StartEffect(coins, BURST_SECONDS);
        return coins;
    }
}
