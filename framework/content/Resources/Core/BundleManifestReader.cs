/*
 * Reads the shipped manifest bundle for its bundle names and describes each one by whether its
 * file is on disk. A local item carries a path and no checksum, a remote one a checksum and no
 * path. Without a manifest the result is empty.
 */
using System.Globalization;

namespace Kelvadan.Resources;

/// <summary>Lists the bundles that the shipped manifest names. One whose file was not shipped is a remote one.</summary>
internal static class BundleManifestReader
{
    private const string BUNDLE_FOLDER = "android";
    private const string MANIFEST_BUNDLE = "Android";

    // The second line of a bundle's own manifest reads "CRC: 1234".
    private const int CRC_LABEL_LENGTH = 5;

    public static IEnumerable<(string Name, BundleItem Item)> Read(string shippedFolder)
    {
        var folder = Path.Combine(shippedFolder, BUNDLE_FOLDER);
        var manifestPath = Path.Combine(folder, MANIFEST_BUNDLE);
        string[] names = [];
        if (File.Exists(manifestPath))
        {
            // The list stays empty unless the whole chain has run, and a null at either step gives
            // an empty list too.
            Log.Guard(() =>
                names = AssetBundle.LoadFromFile(manifestPath)?.Find<AssetBundleManifest>(nameof(AssetBundleManifest))?.Bundles ?? []);
        }

        // Evaluated lazily: the files are checked and the checksums read as the caller enumerates,
        // and again on a second pass.
        return names.Select(name => (name, Describe(Path.Combine(folder, name))));
    }

    private static BundleItem Describe(string path) => File.Exists(path)
        ? new BundleItem(EBundleType.Local, path, 0)
        : new BundleItem(EBundleType.Remote, null, ReadCrc(path + ".manifest"));

    private static uint ReadCrc(string path)
    {
        if (!File.Exists(path))
            return 0;

        // "CRC: 1234" loses its first five characters and leaves "1234". A missing second line
        // counts as empty, and Math.Min keeps the slice inside a short line, so both reach the
        // error below instead of throwing.
        var line = File.ReadLines(path).ElementAtOrDefault(1) ?? "";
        if (uint.TryParse(line.AsSpan(Math.Min(CRC_LABEL_LENGTH, line.Length)), CultureInfo.InvariantCulture, out var crc))
            return crc;
        Log.Error($"{Path.GetFileName(path)} has no checksum in its second line");
        return 0;
    }
}
