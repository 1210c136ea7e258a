namespace Kelvadan.Storage;

/// <summary>
/// A folder whose files are replaced as a set. The new files are written into a staging folder and flushed to disk;
/// renaming that folder is the one step that commits them; then they are moved in. Wherever the process dies, the next
/// start finds either a staging folder, which it discards, or a committed one, which it finishes.
/// </summary>
internal sealed class SaveFolder(string root)
{
    private readonly string _staging = Path.Combine(root, "Saving");
    private readonly string _committed = Path.Combine(root, "Saved");

    /// <summary>The newest committed form of a file, even when it could not be moved in yet.</summary>
    public string PathOf(string name)
    {
        var waiting = Path.Combine(_committed, name);
        return File.Exists(waiting) ? waiting : Path.Combine(root, name);
    }

    public string StagedPathOf(string name) => Path.Combine(_staging, name);

    /// <summary>Creates the folder, and settles a save that was cut short.</summary>
    public void Recover()
    {
        Directory.CreateDirectory(root);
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

    /// <summary>Moves a file that cannot be used out of the way of the next save, never over an earlier one.</summary>
    public void SetAsideIfPresent(string name, string reason)
    {
        if (!File.Exists(PathOf(name)))
            return;

        var keptName = $"{name}.damaged";
        for (var number = 2; Path.Exists(Path.Combine(root, keptName)); number++)
            keptName = $"{name}.damaged.{number}";

        try
        {
            File.Move(PathOf(name), Path.Combine(root, keptName));
            Log.Warning($"The save file {name} is damaged and was kept as {keptName}: {reason}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file {name} is damaged ({reason}) and could not be kept: {error.Message}");
        }
    }

    private void MoveIn()
    {
        foreach (var path in Directory.GetFiles(_committed))
            File.Move(path, Path.Combine(root, Path.GetFileName(path)), overwrite: true);
        Directory.Delete(_committed);
    }
}
