namespace Kelvadan.Engine.Assets;

/// <summary>Authored content with a name. Each is one shared object for the whole run.</summary>
public abstract class Asset
{
    public string AssetName { get; set; } = "";

    public override string ToString() => AssetName;

    /// <summary>The authored fields are filled. To refuse them, throw the source's <see cref="AssetNode.Error"/>.</summary>
    protected internal virtual void OnLoaded(AssetNode source)
    {
    }
}

/// <summary>
/// Filled from the asset key of the same name: <c>coolDown</c> for <c>_coolDown</c> or <c>CoolDown</c>.
/// A reference that is not nullable and has no default is required.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>A value that reads its own form from an asset file. Every instance of a template shares the one value read.</summary>
public interface IAuthoredValue<TSelf>
    where TSelf : IAuthoredValue<TSelf>
{
    static abstract TSelf Read(AssetNode node);
}

/// <summary>Assets of one class that code makes on first use, such as meshes or sounds.</summary>
public interface IAssetSource
{
    Type AssetType { get; }
    IEnumerable<string> Names { get; }

    /// <summary>Null for a name it does not know.</summary>
    Asset? Create(string name);
}
