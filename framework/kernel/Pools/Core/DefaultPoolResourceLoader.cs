namespace Kelvadan.Pools;

/// <summary>Takes the pools' configuration from the built-in assets.</summary>
internal sealed class DefaultPoolResourceLoader : IPoolResources
{
    public void LoadResourceAsync(Action<PoolManagerConfig?> onLoadDone) =>
        Runtime.Current.Assets.LoadAsync(PoolManagerConfig.ASSET_NAME, onLoadDone);
}
