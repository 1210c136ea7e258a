namespace Kelvadan.Storage;

/// <summary>Hands out save models. Only a model that was loaded here is ever saved.</summary>
public interface IStorage
{
    /// <summary>
    /// Reads the model in the background, or makes a fresh one. The callback may run on a worker thread, so it should
    /// only keep the model. Asking again for the same file gives the same object.
    /// </summary>
    void LoadingModelAsync<T>(string fileName, bool isEncrypt, Action<T> onLoad) where T : class, IStorageItem, new();
}

/// <summary>Drives saving. Each save writes all changed models as they are at that moment, together or not at all.</summary>
public interface IStorageOperation
{
    /// <summary>Told the full text of every failed save, on the main thread.</summary>
    event Action<string>? LogErrorListener;

    /// <summary>Call once a frame; saves whenever more than the saving interval has gathered.</summary>
    void StorageUpdate(float deltaTime);

    /// <summary>Saves now, and returns when the files are on disk.</summary>
    void ForceSave();
}

/// <summary>Where, how often and under which key the host wants its saves.</summary>
public interface IStorageConfig
{
    /// <summary>Seconds between timed saves.</summary>
    int SavingInterval { get; }

    /// <summary>The cipher's key, which also keys the hash of plain files.</summary>
    byte[] Key { get; }

    byte[] IV { get; }
    string PersistStorageName { get; }
    string StorageDataPath { get; }
}
