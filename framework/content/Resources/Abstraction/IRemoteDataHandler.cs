namespace Kelvadan.Resources;

/// <summary>Overrides variables from afar.</summary>
public interface IRemoteDataHandler
{
    void RegisterData(IReadOnlyDictionary<string, object> dataTable);

    /// <param name="typeCode">The type of the authored value, which the remote one must have too.</param>
    bool TryGetValue(string variableKey, TypeCode typeCode, out IConvertible? remoteConvertible);

    Task SetupRemoteDataAsync();
}
