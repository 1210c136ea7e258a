using System.Text;

namespace Kelvadan.Storage;

/// <summary>Keeps the player's progress: loads models in the background, and saves the changed ones as one set.</summary>
public sealed class StorageSystem : IStorage, IStorageOperation
{
    private const string DATABASE_FILE_NAME = "DatabaseFile.bin";

    // An encrypted file has no hash. Damage turns a whole block into noise, which a lenient decoder can pass off as a string.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly IPersistDataHandler _fileHandler;
    private readonly IStorageSerializationHandler? _rehearsal;
    private readonly IStorageConfig _storageConfig;
    private readonly SaveFolder _folder;
    private readonly List<IStorageItem> _filesList = [];
    private readonly Dictionary<string, Task> _loadingTable = [];

    // Models that were told they are saved while their files are not yet known to be on disk.
    private readonly HashSet<IStorageItem> _unconfirmed = new(ReferenceEqualityComparer.Instance);

    // Models that have a file, which every set writes again.
    private readonly HashSet<IStorageItem> _onDisk = new(ReferenceEqualityComparer.Instance);

    private StorageDatabase _databaseTable = new();
    private Task? _backgroundCommit;
    private float _timeTmp;

    /// <param name="rehearsal">
    /// When given, each model is turned into text once as it is loaded, on the loading worker, so that the serialiser
    /// has learnt its shape before the first save pass asks for it on the main thread.
    /// </param>
    public StorageSystem(IPersistDataHandler fileHandler, IStorageConfig storageConfig, IStorageSerializationHandler? rehearsal = null)
    {
        _fileHandler = fileHandler;
        _rehearsal = rehearsal;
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

        // The copy is read at once too, as a worker may not start work of its own.
        var read = earlier is null ? StartReading<T>(_folder.PathOf(fileName), isEncrypt) : null;
        var copy = earlier is null && _folder.HasCopyOf(fileName)
            ? StartReading<T>(_folder.CopyOf(fileName), isEncrypt)
            : null;
        _loadingTable[fileName] = Work.Run(() =>
        {
            var model = read is null ? earlier!.GetAwaiter().GetResult() : Rehearsed(Adopt(fileName, read, copy));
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
            if (TakeChangedModels(withDatabase: false) is { } writeSet)
                _backgroundCommit = Work.Run(writeSet);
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
            TakeChangedModels(withDatabase: true)!();
            _unconfirmed.Clear();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>
    /// Takes what the set will hold, as it stands in this frame, and gives the write of the set, which touches nothing
    /// that the game changes and so may run on a worker; null when there is nothing to write. Every model that has a
    /// file goes into the set, changed or not, so that a folder that was emptied is whole again after one save. A model
    /// that cannot be turned into text keeps its last file and is reported; the disk failing stops the whole set.
    /// </summary>
    private Action? TakeChangedModels(bool withDatabase)
    {
        List<IStorageItem> models;
        HashSet<IStorageItem> onDisk;
        lock (_filesList)
            (models, onDisk) = ([.. _filesList], new(_onDisk, ReferenceEqualityComparer.Instance));
        var changed = models.FindAll(model => model.IsChanged || _unconfirmed.Contains(model));
        var isLost = models.Exists(model => onDisk.Contains(model) && !_folder.Holds(model.ModelName));
        if (changed.Count == 0 && !isLost && !withDatabase)
            return null;

        // A handler that cannot keep a model's text for later writes the model into the set at once.
        var taker = _fileHandler as IPersistDataTaker;
        if (taker is null)
            _folder.BeginSet();
        var databaseLines = withDatabase ? _databaseTable.ToLines().ToList() : null;

        var writes = new List<(string Name, Action<string> Write)>();
        var written = new List<IStorageItem>();
        foreach (var model in models.Where(model => changed.Contains(model) || onDisk.Contains(model)))
        {
            try
            {
                writes.Add((model.ModelName, Take(model, taker)));
                written.Add(model);
            }
            catch (Exception error) when (error is not (IOException or UnauthorizedAccessException))
            {
                LogErrorListener?.Invoke($"{model.ModelName} could not be saved and keeps its last file: {error}");
            }
        }

        // Marked now rather than after the commit, which would swallow any change made in between.
        var savedChanges = changed.Intersect(written).ToList();
        _unconfirmed.UnionWith(savedChanges);
        lock (_filesList)
            _onDisk.UnionWith(written);
        savedChanges.ForEach(model => model.SetAsSaved());

        return () =>
        {
            if (taker is not null)
            {
                _folder.BeginSet();
                foreach (var (name, write) in writes)
                    write(_folder.StagedPathOf(name));
            }
            if (databaseLines is not null)
                File.WriteAllLines(_folder.StagedPathOf(DATABASE_FILE_NAME), databaseLines);
            _folder.CommitSet();
        };
    }

    private Action<string> Take(IStorageItem model, IPersistDataTaker? taker)
    {
        if (taker is not null)
            return taker.TakeData(model, model.IsEncrypt, _storageConfig.Key, _storageConfig.IV);

        var path = _folder.StagedPathOf(model.ModelName);
        var isWritten = model.IsEncrypt
            ? _fileHandler.SaveEncryptedData(model, Encoding.UTF8, path, _storageConfig.Key, _storageConfig.IV)
            : _fileHandler.SaveData(model, path, _storageConfig.Key);
        return isWritten ? _ => { } : throw new IOException($"{model.ModelName} was not written");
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

    // A model that cannot be turned into text is reported by the save pass that meets it, not here.
    private T Rehearsed<T>(T model) where T : IStorageItem
    {
        try
        {
            _rehearsal?.Serialize(model);
        }
        catch (Exception error) when (error is NotSupportedException or InvalidOperationException or ArgumentException
            or System.Text.Json.JsonException)
        {
        }

        return model;
    }

    private void Report(Exception error) => LogErrorListener?.Invoke($"Progress could not be saved: {error}");

    // Nothing is read through a link, nor from a folder that stands where a file should.
    private Task<(bool Found, T? Model)> StartReading<T>(string path, bool isEncrypt) where T : class
    {
        if (!File.Exists(path) || new FileInfo(path).LinkTarget is not null)
            return Task.FromResult<(bool, T?)>((false, null));
        return isEncrypt
            ? _fileHandler.LoadEncryptedDataAsync<T>(StrictUtf8, path, _storageConfig.Key, _storageConfig.IV)
            : _fileHandler.LoadDataAsync<T>(path, _storageConfig.Key);
    }

    /// <summary>
    /// On a worker thread: puts the model that was read on the save list. A file that fails its check, cannot be read,
    /// or holds what no game writes is set aside, and the copy of the last set takes its place; without a sound copy
    /// the model starts afresh.
    /// </summary>
    private T Adopt<T>(string fileName, Task<(bool Found, T? Model)> read, Task<(bool Found, T? Model)>? copy)
        where T : class, IStorageItem, new()
    {
        var (model, fault) = Take(read);
        var isRead = model is not null;
        var isPresent = _folder.IsPresent(fileName);
        if (model is null && isPresent && !_folder.Holds(fileName))
            fault = "it is not a file";

        var isFromCopy = false;
        if (model is null && copy is not null)
        {
            (model, _) = Take(copy);
            isFromCopy = model is not null;
        }

        var instead = isFromCopy ? "; the copy from the last save is used instead" : "";
        if (isPresent && (model is null || isFromCopy))
            _folder.SetAside(fileName, fault + instead);
        else if (isFromCopy)
            Log.Warning($"The save file {fileName} is missing; the copy from the last save is used instead");
        if (model is null)
            (model = new T()).Initialization();

        lock (_filesList)
        {
            _filesList.Add(model);
            if (isRead || isFromCopy)
                _onDisk.Add(model);
        }
        return model;
    }

    private static (T? Model, string Fault) Take<T>(Task<(bool Found, T? Model)> read) where T : class, IStorageItem
    {
        try
        {
            return read.GetAwaiter().GetResult() switch
            {
                (true, { IsInvalid: false } model) => (model, ""),
                (true, not null) => (null, "it holds values that no game writes"),
                (true, null) => (null, "it holds no data"),
                _ => (null, "it fails its check"),
            };
        }
        catch (Exception error)
        {
            return (null, error.Message);
        }
    }

    private void ReadDatabase()
    {
        try
        {
            if (_folder.IsPresent(DATABASE_FILE_NAME) && !_folder.Holds(DATABASE_FILE_NAME))
                _folder.SetAside(DATABASE_FILE_NAME, "it is not a file");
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
