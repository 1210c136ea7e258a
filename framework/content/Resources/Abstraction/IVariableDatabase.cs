namespace Kelvadan.Resources;

/// <summary>Authored data assets and tuning values by key.</summary>
public interface IVariableDatabase
{
    /// <summary>Null for an asset of another type; null and a logged error for an unknown key.</summary>
    T? GetDataObject<T>(string key) where T : class;

    /// <summary>A string, float or int, asked for as exactly that type. An unknown key gives the default.</summary>
    T? GetVariable<T>(string variableKey);
}
