namespace Tovrenna.Services.Data;

/// <summary>The rules of a saved debt, shared by ledger records and world parts.</summary>
internal static class OwedResources
{
    public static IEnumerable<IResourceInfo> Copies(this ResourceInfo[]? resources)
    {
        foreach (var resource in resources ?? [])
            yield return resource;
    }

    public static bool IsPaid(this ResourceInfo[]? owed) => Array.TrueForAll(owed ?? [], resource => resource.IsEmpty);

    /// <summary>Stores what is left, never below zero, and returns it without that floor.</summary>
    public static int Fill(this ResourceInfo[]? owed, string id, int amount)
    {
        foreach (ref var resource in owed.AsSpan())
        {
            if (resource.Id != id)
                continue;

            var rest = resource.Amount - amount;
            resource.UpdateInfo(Math.Max(0, rest));
            return rest;
        }
        throw new ArgumentException($"No {id} is owed here.", nameof(id));
    }
}
