using System.Text;

namespace Kelvadan.Storage;

/// <summary>Writes and reads one model in either file form. A file that cannot be read is an error, not "not found".</summary>
public interface IPersistDataHandler
{
    bool SaveData<T>(T model, string? path, byte[] key) where T : class;

    Task<(bool Found, T? Model)> LoadDataAsync<T>(string? path, byte[] key) where T : class;

    Task<(bool Found, T? Model)> LoadEncryptedDataAsync<T>(Encoding encoding, string path, byte[] key, byte[] iv)
        where T : class;

    bool SaveEncryptedData<T>(T model, Encoding encoding, string path, byte[] key, byte[] iv) where T : class;
}

/// <summary>
/// A handler that can take a model's content at once and write it later, on any thread, so that a save takes every model
/// as it stands in one frame and leaves the disk to a worker.
/// </summary>
public interface IPersistDataTaker
{
    /// <summary>Turns the model into text now; the write that is given puts that text at a path in the model's form.</summary>
    Action<string> TakeData<T>(T model, bool isEncrypt, byte[] key, byte[] iv) where T : class;
}

/// <summary>The cipher of encrypted files and the keyed hash of plain ones.</summary>
public interface ICryptographyHandler
{
    Task<byte[]?> DecryptDataAsync(Stream input, byte[] key, byte[] iv);
    void EncryptStream(byte[] data, byte[] key, byte[] iv, Stream output);
    byte[] HashInput(string text, byte[] key);
}

/// <summary>Turns models into text and back. The host supplies it; worker threads call it, several at once.</summary>
public interface IStorageSerializationHandler
{
    T? Deserialize<T>(string text);
    string Serialize(object model);
}
