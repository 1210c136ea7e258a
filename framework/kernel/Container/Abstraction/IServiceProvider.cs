namespace Kelvadan.Container;

/// <summary>The built container: the standard provider contract, which also bears being asked for no type.</summary>
public interface IServiceProvider : System.IServiceProvider
{
    /// <summary>The singleton registered under the type, else a new transient, else null.</summary>
    new object? GetService(Type? serviceType);
}
