namespace Kelvadan.Resources;

/// <summary>Authored data assets and tuning values by key.</summary>
public interface IVariableDatabase
{
    /// <summary>Null for an asset of another type; null and a logged error for an unknown key.</summary>
    T? GetDataObject<T>(string key) where T : class;

    /// <summary>A string, float or int, asked for as exactly that type. An unknown key gives the default.</summary>
    T? GetVariable<T>(string variableKey);
}

/// <summary>The host's settings for the resource database.</summary>
public interface IResourceConfig
{
    /// <summary>Integer variables are held shifted left by this many bits, out of sight of a memory search.</summary>
    int ShiftCount { get; }

    bool IsPreloadBundles { get; }
}

/// <summary>Overrides variables from afar.</summary>
public interface IRemoteDataHandler
{
    void RegisterData(IReadOnlyDictionary<string, object> dataTable);

    /// <param name="typeCode">The type of the authored value, which the remote one must have too.</param>
    bool TryGetValue(string variableKey, TypeCode typeCode, out IConvertible? remoteConvertible);

    Task SetupRemoteDataAsync();
}
