namespace Kelvadan.Screens;

/// <summary>Loads the configuration from the game's own assets.</summary>
public sealed class DefaultResourseLoader : IUIResources
{
    public void LoadResourceAsync(string assetName, Action<UIMainConfig?> onLoadDone) =>
        Runtime.Current.Assets.LoadAsync(assetName, onLoadDone);
}
