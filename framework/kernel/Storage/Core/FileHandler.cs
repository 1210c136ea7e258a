using System.Security.Cryptography;
using System.Text;

namespace Kelvadan.Storage;

/// <summary>
/// The two file forms. Plain: the hash's length, the keyed hash of the JSON, the JSON's length in UTF-16 units, the JSON
/// as a length-prefixed UTF-8 string, and perhaps an older file's tail. Encrypted: the enciphered UTF-8 JSON and no more.
/// </summary>
public sealed class FileHandler(IStorageSerializationHandler jsonHandler, ICryptographyHandler? cryptoHandler = null)
    : IPersistDataHandler, IPersistDataTaker
{
    private readonly IStorageSerializationHandler _jsonHandler = jsonHandler;
    private readonly ICryptographyHandler _cryptoHandler = cryptoHandler ?? new OldDefaultCryptographyHandler();

    public bool SaveData<T>(T model, string? path, byte[] key) where T : class
    {
        if (string.IsNullOrEmpty(path))
            return false;

        WritePlain(_jsonHandler.Serialize(model), path, key);
        return true;
    }

    public Action<string> TakeData<T>(T model, bool isEncrypt, byte[] key, byte[] iv) where T : class
    {
        var json = _jsonHandler.Serialize(model);
        return isEncrypt ? path => WriteEncrypted(json, path, key, iv) : path => WritePlain(json, path, key);
    }

    /// <summary>A file whose hash does not match counts as not found.</summary>
    public (bool Found, T? Model) LoadData<T>(string? path, byte[] key) where T : class
    {
        if (!File.Exists(path))
            return (false, null);

        using var reader = new BinaryReader(File.OpenRead(path));
        var storedHash = ReadBlock(reader, reader.ReadInt32());
        reader.ReadInt32();
        var json = Encoding.UTF8.GetString(ReadBlock(reader, reader.Read7BitEncodedInt()));
        return CryptographicOperations.FixedTimeEquals(storedHash, _cryptoHandler.HashInput(json, key))
            ? (true, _jsonHandler.Deserialize<T>(json))
            : (false, null);
    }

    public Task<(bool Found, T? Model)> LoadDataAsync<T>(string? path, byte[] key) where T : class =>
        Work.Run(() => LoadData<T>(path, key));

    public bool SaveEncryptedData<T>(T model, Encoding encoding, string path, byte[] key, byte[] iv) where T : class
    {
        WriteEncrypted(_jsonHandler.Serialize(model), path, key, iv);
        return true;
    }

    public Task<(bool Found, T? Model)> LoadEncryptedDataAsync<T>(Encoding encoding, string path, byte[] key, byte[] iv)
        where T : class =>
        Work.Run<(bool, T?)>(() =>
        {
            if (!File.Exists(path))
                return (false, null);

            using var file = File.OpenRead(path);
            var json = _cryptoHandler.DecryptDataAsync(file, key, iv).GetAwaiter().GetResult();
            return json is null ? (false, null) : (true, _jsonHandler.Deserialize<T>(encoding.GetString(json)));
        });

    private void WritePlain(string json, string path, byte[] key)
    {
        var hash = _cryptoHandler.HashInput(json, key);
        using var writer = new BinaryWriter(File.OpenWrite(path));
        writer.Write(hash.Length);
        writer.Write(hash);
        writer.Write(json.Length);
        writer.Write(json);
    }

    private void WriteEncrypted(string json, string path, byte[] key, byte[] iv)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        using var file = File.Create(path);
        _cryptoHandler.EncryptStream(bytes, key, iv, file);
    }

    // The length comes from the file, so it is held against what the file has left before anything is allocated.
    private static byte[] ReadBlock(BinaryReader reader, int length) =>
        length >= 0 && length <= reader.BaseStream.Length - reader.BaseStream.Position
            ? reader.ReadBytes(length)
            : throw new InvalidDataException($"The file does not hold the {length} bytes it claims");
}
