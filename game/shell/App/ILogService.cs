namespace Tovrenna.Services.Abstraction;

/// <summary>A log that is silent but for the tags that have been enabled.</summary>
public interface ILogService
{
    void EnableTag(string tag);
    void DisableLog(string tag);
    void LogInfo(object message, string tag);
    void LogWarning(object message, string tag);
    void LogError(object message, string tag);
}
