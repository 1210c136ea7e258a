using System.Text;

namespace Tovrenna.Managements;

/// <summary>The asset "settings": the secrets of the save files. Changing either makes every earlier save unreadable.</summary>
public sealed class GameSettings : Asset
{
    public const string ASSET_NAME = "settings";

    // The cipher's key, which also keys the hash of plain saves: 24 ASCII characters.
    [Authored] private string _storageKey = null!;

    // The cipher's initialisation vector: 16 ASCII characters.
    [Authored] private string _storageIv = null!;

    public byte[] StorageKey => Encoding.ASCII.GetBytes(_storageKey);
    public byte[] StorageIv => Encoding.ASCII.GetBytes(_storageIv);

    protected override void OnLoaded(AssetNode source)
    {
        Check(source, "storageKey", _storageKey, 24);
        Check(source, "storageIv", _storageIv, 16);
    }

    // The message goes to the log, so it does not quote the value.
    private static void Check(AssetNode source, string key, string value, int length)
    {
        if (value.Length != length || !Ascii.IsValid(value))
            throw (source.Find(key) ?? source).Error($"expected exactly {length} ASCII characters for '{key}'");
    }
}
