namespace Kelvadan.Storage;

/// <summary>
/// A folder whose files are replaced as a set. The new files are written into a staging folder and flushed to disk;
/// renaming that folder is the one step that commits them; then they are moved in, and copied into a second folder
/// that keeps the last set whole, from which a file that is later damaged or lost is taken again. Wherever the process
/// dies, the next start finds either a staging folder, which it discards, or a committed one, which it finishes.
/// Whatever else stands where the folder needs a file or a folder of its own, a link above all, is set aside.
/// </summary>
internal sealed class SaveFolder(string root)
{
    private const string STAGING_NAME = "Saving";
    private const string COMMITTED_NAME = "Saved";
    private const string COPY_NAME = "Copy";

    private readonly string _staging = Path.Combine(root, STAGING_NAME);
    private readonly string _committed = Path.Combine(root, COMMITTED_NAME);
    private readonly string _copy = Path.Combine(root, COPY_NAME);

    /// <summary>The newest committed form of a file, even when it could not be moved in yet.</summary>
    public string PathOf(string name)
    {
        var waiting = Path.Combine(_committed, name);
        return IsPlainFolder(_committed) && IsPlainFile(waiting) ? waiting : Path.Combine(root, name);
    }

    /// <summary>Where the last set keeps its own copy of the file.</summary>
    public string CopyOf(string name) => Path.Combine(_copy, name);

    public string StagedPathOf(string name) => Path.Combine(_staging, name);

    /// <summary>Whether the file is in the folder itself, as a file of its own.</summary>
    public bool Holds(string name) => IsPlainFile(Path.Combine(root, name));

    /// <summary>Whether the set keeps its own copy of the file.</summary>
    public bool HasCopyOf(string name) => IsPlainFolder(_copy) && IsPlainFile(CopyOf(name));

    /// <summary>Creates the folder, and settles a save that was cut short.</summary>
    public void Recover()
    {
        Directory.CreateDirectory(root);
        foreach (var folder in (string[])[STAGING_NAME, COMMITTED_NAME, COPY_NAME])
        {
            var path = Path.Combine(root, folder);
            if (Path.Exists(path) && !IsPlainFolder(path))
                SetAside(folder, "it is in the way of saving");
        }

        if (Directory.Exists(_staging))
            Directory.Delete(_staging, recursive: true);
        if (Directory.Exists(_committed))
            MoveIn();
    }

    public void BeginSet()
    {
        Recover();
        Directory.CreateDirectory(_staging);
    }

    /// <summary>Waits for the disk, so it is slow.</summary>
    public void CommitSet()
    {
        foreach (var path in Directory.GetFiles(_staging))
        {
            using var file = File.OpenWrite(path);
            file.Flush(flushToDisk: true);
        }

        Directory.Move(_staging, _committed);
        MoveIn();
    }

    /// <summary>
    /// Moves whatever stands under the name out of the way of the next save, never over an earlier one. A link is moved
    /// itself; what it leads to is left alone.
    /// </summary>
    public void SetAside(string name, string reason)
    {
        var path = Path.Combine(root, name);
        var keptName = $"{name}.damaged";
        for (var number = 2; Path.Exists(Path.Combine(root, keptName)) || IsLink(Path.Combine(root, keptName)); number++)
            keptName = $"{name}.damaged.{number}";

        try
        {
            if (Directory.Exists(path))
                Directory.Move(path, Path.Combine(root, keptName));
            else
                File.Move(path, Path.Combine(root, keptName));
            Log.Warning($"The save file {name} is damaged and was kept as {keptName}: {reason}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file {name} is damaged ({reason}) and could not be kept: {error.Message}");
        }
    }

    /// <summary>Whether anything stands under the name in the folder itself, a file, a folder or a link.</summary>
    public bool IsPresent(string name) => Path.Exists(Path.Combine(root, name)) || IsLink(Path.Combine(root, name));

    public void SetAsideIfPresent(string name, string reason)
    {
        if (IsPresent(name))
            SetAside(name, reason);
    }

    private void MoveIn()
    {
        if (Path.Exists(_copy) && !IsPlainFolder(_copy))
            SetAside(COPY_NAME, "it is in the way of saving");
        Directory.CreateDirectory(_copy);

        // A committed folder that someone else filled holds nothing but plain files that are worth moving.
        foreach (var path in Directory.GetFiles(_committed).Where(IsPlainFile))
        {
            var name = Path.GetFileName(path);
            var target = Path.Combine(root, name);
            if ((Path.Exists(target) || IsLink(target)) && !IsPlainFile(target))
                SetAside(name, "it is in the way of saving");
            var copy = CopyOf(name);
            if ((Path.Exists(copy) || IsLink(copy)) && !IsPlainFile(copy))
                Delete(copy);

            File.Copy(path, copy, overwrite: true);
            File.Move(path, target, overwrite: true);
        }

        Directory.Delete(_committed, recursive: true);
    }

    private static void Delete(string path)
    {
        if (IsPlainFolder(path))
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static bool IsPlainFile(string path) => new FileInfo(path) is { Exists: true, LinkTarget: null };

    private static bool IsPlainFolder(string path) => new DirectoryInfo(path) is { Exists: true, LinkTarget: null };
}
