/*
 * Creates the game's container and registers ResourceSystem under three database interfaces, the
 * first of them carrying the wait for its loading.
 */
namespace Tovrenna.Common.Extensions;

/// <summary>The game's conventions for its container.</summary>
public static class ServiceCollectionExtensions
{
    /// <summary>
    /// MainManager's method that receives the provider bears this name, so change both together.
    /// </summary>
    public const string INIT_METHOD_NAME = "Initialization";

    public static ServiceCollection CreateServiceCollection() => new(INIT_METHOD_NAME);

    public static void AddResourceSystem(this ServiceCollection services)
    {
        services.AddSingleton<IVariableDatabase, ResourceSystem>(system => system.WaitForLoading());
        services.AddSingleton<IContentDatabase, ResourceSystem>();
        services.AddSingleton<ISpriteDatabase, ResourceSystem>();
    }
}
