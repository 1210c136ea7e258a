namespace Kelvadan.Tutorials;

/// <summary>Takes sessions from the built-in assets.</summary>
internal sealed class DefaultResourceLoader : ITutorialResourceLoader
{
    public ITutorialSession? LoadResource(string assetName) => Runtime.Current.Assets.Find<ITutorialSession>(assetName);

    /// <summary>Nothing to release: the engine keeps a built-in asset for the run.</summary>
    public void ReleaseTutorialResource(ITutorialSession item)
    {
    }
}
