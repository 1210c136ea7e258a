using System.IO.Compression;
using System.Text;

namespace Kelvadan.Engine.Assets;

/// <summary>
/// A zip of asset files, read whole into memory: nothing in it is ever unpacked to disk. Its assets are listed and found
/// in lower case, and may refer to the built-in ones.
/// </summary>
public sealed class AssetBundle
{
    // Far more than any bundle of text needs, and far less than a crafted zip can claim.
    private const long MAX_UNPACKED_BYTES = 64 << 20;
    private const uint CRC_POLYNOMIAL = 0xEDB88320;

    private static readonly uint[] CrcOfByte = [.. Enumerable.Range(0, 256).Select(value => ShiftOutByte((uint)value))];

    private readonly Dictionary<string, string> _writtenNames = [];
    private AssetLibrary? _library;

    private AssetBundle(string name, AssetLibrary library)
    {
        (Name, _library) = (name, library);
        foreach (var written in library.DocumentNames.Concat(library.SpriteNames))
            _writtenNames.TryAdd(written.ToLowerInvariant(), written);
    }

    public string Name { get; }
    public IEnumerable<string> AssetNames => _writtenNames.Keys;

    /// <summary>Null, and a logged error, for a file that is not a sound bundle. Any thread may ask.</summary>
    public static AssetBundle? LoadFromFile(string path) => Open(Path.GetFileName(path), () => File.OpenRead(path));

    public static Task<AssetBundle?> LoadFromFileAsync(string path) => Work.Run(() => LoadFromFile(path));

    /// <inheritdoc cref="LoadFromFile"/>
    public static AssetBundle? LoadFromMemory(string name, byte[] zip) => Open(name, () => new MemoryStream(zip));

    /// <summary>The CRC-32 that zip files and bundle manifests use.</summary>
    public static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var next in bytes)
            crc = (crc >> 8) ^ CrcOfByte[(byte)(crc ^ next)];
        return ~crc;
    }

    public T? Find<T>(string name)
        where T : class => WrittenName(name) is { } written ? _library?.Find<T>(written) : null;

    /// <inheritdoc cref="AssetLibrary.Request"/>
    public Task<Asset?> Request(Type wanted, string name) =>
        WrittenName(name) is { } written && _library is not null ? _library.Request(wanted, written) : Task.FromResult<Asset?>(null);

    /// <summary>
    /// Makes every asset written in it, so that a broken one fails the bundle as a whole rather than whoever asks for it
    /// later. Throws the first <see cref="AssetException"/>. Main thread only.
    /// </summary>
    public void MakeAll()
    {
        foreach (var name in _library?.DocumentNames ?? [])
            _library!.Find<Asset>(name);
    }

    /// <summary>Nothing more can be loaded from it; what has been loaded stays usable.</summary>
    public void Unload() => _library = null;

    private static uint ShiftOutByte(uint crc)
    {
        for (var bit = 0; bit < 8; bit++)
            crc = (crc >> 1) ^ ((crc & 1) * CRC_POLYNOMIAL);
        return crc;
    }

    private static AssetBundle? Open(string name, Func<Stream> open)
    {
        try
        {
            using var stream = open();
            using var zip = new ZipArchive(stream, ZipArchiveMode.Read);
            if (zip.Entries.Sum(entry => (double)(ulong)entry.Length) > MAX_UNPACKED_BYTES)
                throw new InvalidDataException("It is too large.");
            return new AssetBundle(name, Runtime.Current.Assets.Open(new AssetFolder(zip.Entries.Select(Unpack))));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException
            or NotSupportedException or ArgumentException or AssetException)
        {
            Log.Error($"The bundle '{name}' could not be loaded: {exception.Message}");
            return null;
        }
    }

    private static AssetFile Unpack(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        if (Checksum(bytes) != entry.Crc32)
            throw new InvalidDataException($"'{entry.FullName}' fails its checksum.");

        var text = Encoding.UTF8.GetString(bytes);
        return new AssetFile(entry.FullName, () => text);
    }

    private string? WrittenName(string name) => _writtenNames.GetValueOrDefault(name.ToLowerInvariant());
}

/// <summary>The one asset of the manifest bundle: the names of all the others.</summary>
public sealed class AssetBundleManifest : Asset
{
    [Authored] public string[] Bundles { get; private set; } = [];
}
