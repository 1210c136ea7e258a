namespace Tovrenna.Common.Extensions;

/// <summary>Every pickup, generator and store has a position, though its contract does not say so.</summary>
public static class TrackableExtension
{
    [return: NotNullIfNotNull(nameof(item))]
    public static ITraceable? GetTrackable(this ICollectableItem? item) => (ITraceable?)item;

    [return: NotNullIfNotNull(nameof(generator))]
    public static ITraceable? GetTrackable(this IResourceGeneratorItem? generator) => (ITraceable?)generator;

    [return: NotNullIfNotNull(nameof(store))]
    public static ITraceable? GetTrackable(this IStore? store) => (ITraceable?)store;
}
