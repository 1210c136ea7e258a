namespace Tovrenna.Managements;

internal static class ItemThrow
{
    /// <summary>
    /// Throws an item up by <paramref name="height"/> for each unit that it leans sideways, at random within a radius.
    /// </summary>
    public static void Throw(this ICollectableItem item, Vector2 lean, float radius, float height, float force)
    {
        var scatter = new Vector2(Rng.Range(-radius, radius), Rng.Range(-radius, radius));
        item.AddForceToDirection((lean + scatter).AtHeight(height).Normalized(), force);
    }
}
