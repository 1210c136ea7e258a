namespace Tovrenna.Services.Data;

/// <summary>
/// What no game ever writes. A file that holds it passes its hash all the same, having been edited or written by
/// something else, and is treated as damaged.
/// </summary>
internal static class Plausible
{
    /// <summary>More of one thing than the game ever lets a player hold.</summary>
    public const int MAX_AMOUNT = 1_000_000;

    /// <summary>An array with spare slots, whose slots in use hold what the check allows and whose free ones are empty.</summary>
    public static bool Slots<T>(T[]? slots, int count, Func<T, bool> isSound) =>
        slots is not null && count >= 0 && count <= slots.Length && slots.AsSpan(0, count).ToArray().All(isSound);

    public static bool Ids(IEnumerable<string?>? ids) => ids is not null && ids.All(id => id is not null);

    public static bool Owed(ResourceInfo[]? owed) =>
        owed is not null && Array.TrueForAll(owed, resource => resource.Id is not null && resource.Amount is >= 0 and <= MAX_AMOUNT);

    public static bool Count(int count) => count is >= 0 and <= MAX_AMOUNT;

    public static bool Seconds(float seconds) => float.IsFinite(seconds) && seconds >= 0;
}
