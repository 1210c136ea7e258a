namespace Kelvadan.Engine.Platform;

/// <summary>Writes the files that the application can run without: a failure is a warning, never an exception.</summary>
internal static class SideFile
{
    /// <summary>Writes beside the target and then moves in, so that a crash leaves the old file or the new one.</summary>
    public static bool Replace(string path, string text) => Try(path, () =>
    {
        var draft = path + ".tmp";
        File.WriteAllText(draft, text);
        File.Move(draft, path, overwrite: true);
    });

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
