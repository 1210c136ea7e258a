namespace Kelvadan.Screens;

/// <summary>Loads the configuration from the game's own assets.</summary>
public sealed class DefaultResourseLoader : IUIResources
{
    public void LoadResourceAsync(string assetName, Action<UIMainConfig?> onLoadDone) =>
        Runtime.Current.Assets.LoadAsync(assetName, onLoadDone);
}

/// <summary>Fills each non-public writable property whose type the container can supply.</summary>
public sealed class DefaultDependencyInjector(IServiceProvider serviceProvider) : IDependencyInjector
{
    public void Inject(object elementBuffer) =>
        serviceProvider.SetProperties(elementBuffer, elementBuffer.GetType().FindInjectableProperties());
}
