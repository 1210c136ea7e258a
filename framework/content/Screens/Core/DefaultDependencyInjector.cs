namespace Kelvadan.Screens;

/// <summary>Fills each non-public writable property whose type the container can supply.</summary>
public sealed class DefaultDependencyInjector(IServiceProvider serviceProvider) : IDependencyInjector
{
    public void Inject(object elementBuffer) =>
        serviceProvider.SetProperties(elementBuffer, elementBuffer.GetType().FindInjectableProperties());
}
