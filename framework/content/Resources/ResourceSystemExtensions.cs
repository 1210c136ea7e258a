namespace ResourceDomain.Extension;

/// <summary>Reads the results of the engine's asset requests.</summary>
public static class ResourceSystemExtensions
{
    /// <summary>The asset of a finished request; null for any other task, for no asset and for one of another type.</summary>
    public static T? GetOperationConfigData<T>(this Task operation) where T : class =>
        operation is Task<Asset?> { IsCompletedSuccessfully: true } request ? request.Result as T : null;
}
