namespace Kelvadan.Audio;

/// <summary>Takes the audio configuration from the built-in assets.</summary>
internal sealed class DefaultResourceLoader : IAudioResourceLoader
{
    public void LoadResourceAsync(string assetName, Action<AudioConfigData?> onLoadDone) =>
        Runtime.Current.Assets.LoadAsync(assetName, onLoadDone);
}
