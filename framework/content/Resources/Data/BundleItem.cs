namespace Kelvadan.Resources;

/// <summary>Whether a bundle ships with the game or has to be downloaded.</summary>
public enum EBundleType
{
    Local = 0,
    Remote = 1,
}

/// <summary>One bundle that the manifest lists, loaded or not.</summary>
public sealed class BundleItem(EBundleType bundleType, string? path, uint crc)
{
    /// <summary>The file of a local bundle.</summary>
    public string? Path { get; } = path;

    public EBundleType BundleType { get; } = bundleType;

    /// <summary>The checksum that a remote bundle's download must match.</summary>
    public uint CRC { get; } = crc;

    public AssetBundle? Bundle { get; set; }
    public bool IsBundleLoad => Bundle is not null;
}
