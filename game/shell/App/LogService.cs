/*
 * Keeps a switch for each tag and lets warnings and errors through to the log only while their
 * tag's switch is on.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="ILogService"/>
public sealed class LogService : ILogService
{
    private readonly Dictionary<string, bool> _tagTable = [];

    public void EnableTag(string tag) => _tagTable[tag] = true;

    public void DisableLog(string tag) => _tagTable[tag] = false;

    // Plain information is dropped whatever its tag.
    public void LogInfo(object message, string tag)
    {
    }

    public void LogWarning(object message, string tag)
    {
        // A tag that was never enabled is missing from the table and reads as false.
        if (_tagTable.GetValueOrDefault(tag))
            Log.Warning($"{message}");
    }

    public void LogError(object message, string tag)
    {
        if (_tagTable.GetValueOrDefault(tag))
            Log.Error($"{message}");
    }
}
