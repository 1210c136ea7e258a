namespace Kelvadan.Engine.Platform;

/// <summary>Another running copy of the application holds the data folder.</summary>
public sealed class DataFolderInUseException(string path, Exception cause)
    : IOException($"Another copy is already running on {path}.", cause);

/// <summary>A folder locked for one run, so that two copies never write the same saves.</summary>
internal sealed class DataFolder(string path, FileStream? heldLock, bool isTemporary = false) : IDisposable
{
    private const string LOCK_NAME = "running.lock";

    public string Path => path;

    /// <summary>
    /// The system lets go of the lock when the process ends, however it ends. A folder that cannot be written
    /// is used without one, as the saves in it can still be read.
    /// </summary>
    public static DataFolder Claim(string path)
    {
        var lockPath = System.IO.Path.Combine(path, LOCK_NAME);
        try
        {
            Directory.CreateDirectory(path);
            return new DataFolder(path, new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException exception) when (File.Exists(lockPath))
        {
            throw new DataFolderInUseException(path, exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new DataFolder(path, null);
        }
    }

    /// <summary>A folder of the run's own, removed when the run ends.</summary>
    public static DataFolder Temporary() => new(Directory.CreateTempSubdirectory("kelvadan-").FullName, null, isTemporary: true);

    public void Dispose()
    {
        heldLock?.Dispose();
        if (isTemporary)
            Directory.Delete(path, recursive: true);
    }
}
