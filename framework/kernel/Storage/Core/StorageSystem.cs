using System.Text;

namespace Kelvadan.Storage;

/// <summary>Keeps the player's progress: loads models in the background, and saves the changed ones as one set.</summary>
public sealed class StorageSystem : IStorage, IStorageOperation
{
    private const string DATABASE_FILE_NAME = "DatabaseFile.bin";

    // An encrypted file has no hash. Damage turns a whole block into noise, which a lenient decoder can pass off as a string.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly IPersistDataHandler _fileHandler;
    private readonly IStorageConfig _storageConfig;
    private readonly SaveFolder _folder;
    private readonly List<IStorageItem> _filesList = [];
    private readonly Dictionary<string, Task> _loadingTable = [];

    // Models that were told they are saved while their files are not yet known to be on disk.
    private readonly HashSet<IStorageItem> _unconfirmed = new(ReferenceEqualityComparer.Instance);

    private StorageDatabase _databaseTable = new();
    private Task? _backgroundCommit;
    private float _timeTmp;

    public StorageSystem(IPersistDataHandler fileHandler, IStorageConfig storageConfig)
    {
        _fileHandler = fileHandler;
        _storageConfig = storageConfig;
        _folder = new SaveFolder(Path.Combine(storageConfig.StorageDataPath, $"{storageConfig.PersistStorageName}_Storage"));
        try
        {
            _folder.Recover();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save folder could not be prepared: {error.Message}");
        }

        _loadingTable.Add(DATABASE_FILE_NAME, Work.Run(ReadDatabase));
    }

    public event Action<string>? LogErrorListener;

    /// <summary>Completes when every load asked for so far has called back.</summary>
    public Task WaitForLoading() => Task.WhenAll(_loadingTable.Values);

    public void LoadingModelAsync<T>(string fileName, bool isEncrypt, Action<T> onLoad) where T : class, IStorageItem, new()
    {
        if (onLoad is null)
            throw new ArgumentException($"The onLoad call back is null for dataName {fileName}");

        var earlier = (Task<T>?)_loadingTable.GetValueOrDefault(fileName);
        if (earlier is { IsCompletedSuccessfully: true })
        {
            onLoad(earlier.Result);
            return;
        }

        var read = earlier is null ? StartReading<T>(fileName, isEncrypt) : null;
        _loadingTable[fileName] = Work.Run(() =>
        {
            var model = read is null ? earlier!.GetAwaiter().GetResult() : Adopt(fileName, read);
            onLoad(model);
            return model;
        });
    }

    public void StorageUpdate(float deltaTime)
    {
        if (_backgroundCommit is { IsCompleted: true })
            EndBackgroundCommit();

        _timeTmp += deltaTime;
        if (_timeTmp <= _storageConfig.SavingInterval || _backgroundCommit is not null)
            return;

        _timeTmp = 0;
        try
        {
            if (StageChangedModels(withDatabase: false))
                _backgroundCommit = Work.Run(_folder.CommitSet);
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    public void ForceSave()
    {
        EndBackgroundCommit();
        try
        {
            StageChangedModels(withDatabase: true);
            _folder.CommitSet();
            _unconfirmed.Clear();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>False when there was nothing to write.</summary>
    private bool StageChangedModels(bool withDatabase)
    {
        List<IStorageItem> changed;
        lock (_filesList)
            changed = _filesList.FindAll(model => model.IsChanged || _unconfirmed.Contains(model));
        if (changed.Count == 0 && !withDatabase)
            return false;

        _folder.BeginSet();
        if (withDatabase)
            WriteOnFile();
        changed.ForEach(Stage);

        // Marked now rather than after the commit, which would swallow any change made in between.
        _unconfirmed.UnionWith(changed);
        changed.ForEach(model => model.SetAsSaved());
        return true;
    }

    private void Stage(IStorageItem model)
    {
        var path = _folder.StagedPathOf(model.ModelName);
        var isWritten = model.IsEncrypt
            ? _fileHandler.SaveEncryptedData(model, Encoding.UTF8, path, _storageConfig.Key, _storageConfig.IV)
            : _fileHandler.SaveData(model, path, _storageConfig.Key);
        if (!isWritten)
            throw new IOException($"{model.ModelName} was not written");
    }

    private void EndBackgroundCommit()
    {
        if (_backgroundCommit is not { } commit)
            return;

        _backgroundCommit = null;
        Work.Finish(commit);
        if (commit.Exception?.InnerException is { } error)
            Report(error);
        else
            _unconfirmed.Clear();
    }

    private void Report(Exception error) => LogErrorListener?.Invoke($"Progress could not be saved: {error}");

    private Task<(bool Found, T? Model)> StartReading<T>(string fileName, bool isEncrypt) where T : class => isEncrypt
        ? _fileHandler.LoadEncryptedDataAsync<T>(StrictUtf8, _folder.PathOf(fileName), _storageConfig.Key, _storageConfig.IV)
        : _fileHandler.LoadDataAsync<T>(_folder.PathOf(fileName), _storageConfig.Key);

    /// <summary>On a worker thread: puts the model that was read, or a fresh one, on the save list.</summary>
    private T Adopt<T>(string fileName, Task<(bool Found, T? Model)> read) where T : class, IStorageItem, new()
    {
        T? model = null;
        var fault = "it fails its check";
        try
        {
            if (read.GetAwaiter().GetResult() is (true, var stored))
                model = stored;
        }
        catch (Exception error)
        {
            fault = error.Message;
        }

        if (model is null)
            _folder.SetAsideIfPresent(fileName, fault);
        if (model is null || model.IsInvalid)
            (model ??= new T()).Initialization();

        lock (_filesList)
            _filesList.Add(model);
        return model;
    }

    private void WriteOnFile() => File.WriteAllLines(_folder.StagedPathOf(DATABASE_FILE_NAME), _databaseTable.ToLines());

    private void ReadDatabase()
    {
        try
        {
            var file = File.Open(_folder.PathOf(DATABASE_FILE_NAME), FileMode.OpenOrCreate, FileAccess.Read);
            using var reader = new StreamReader(file);
            _databaseTable = StorageDatabase.Read(reader);
        }
        catch (Exception error)
        {
            _folder.SetAsideIfPresent(DATABASE_FILE_NAME, error.Message);
        }
    }
}
