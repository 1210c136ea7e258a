namespace Kelvadan.Engine.Platform;

/// <summary>Writes the files that the application can run without: a failure is a warning, never an exception.</summary>
internal static class SideFile
{
    /// <summary>Writes beside the target and then moves in, so that a crash leaves the old file or the new one.</summary>
    public static bool Replace(string path, string text) => Try(path, () =>
    {
        var draft = path + ".tmp";

        // A draft left behind may be a link, which the write would follow.
        File.Delete(draft);
        File.WriteAllText(draft, text);
        File.Move(draft, path, overwrite: true);
    });

    /// <summary>Moves a link that stands in the file's place out of the way, so that nothing is written where it leads.</summary>
    public static void SetAsideLink(string path)
    {
        if (new FileInfo(path).LinkTarget is null)
            return;

        var keptPath = path + ".link";
        for (var number = 2; Path.Exists(keptPath) || new FileInfo(keptPath).LinkTarget is not null; number++)
            keptPath = $"{path}.link.{number}";
        if (Directory.Exists(path))
            Directory.Move(path, keptPath);
        else
            File.Move(path, keptPath);
        Log.Warning($"{path} was a link and was kept as {keptPath}");
    }

    public static bool Try(string path, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write {path}: {exception.Message}");
            return false;
        }
    }
}
