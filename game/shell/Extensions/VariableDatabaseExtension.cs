namespace Tovrenna.Common.Extensions;

/// <summary>Authored data that the game cannot run without.</summary>
public static class VariableDatabaseExtension
{
    /// <summary>Fails at the start, by name, rather than at the data's first use.</summary>
    public static T Require<T>(this IVariableDatabase variables, string key) where T : class =>
        variables.GetDataObject<T>(key) ?? throw new AssetException($"ResourceData lists no {typeof(T).Name} named '{key}'.");

    /// <summary>The records of a collection, all of which must be a <typeparamref name="T"/>.</summary>
    public static T[] RequireRecords<T>(this IVariableDatabase variables, string key) =>
        [.. variables.Require<DataCollection>(key).OfType<Asset>().Cast<T>()];
}
