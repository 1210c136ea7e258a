namespace Kelvadan.Engine.Diagnostics;

/// <summary>Writes to the running engine's log.</summary>
public static class Log
{
    public static void Info(string message) => Runtime.Current.Log.Write(LogLevel.Info, message);

    public static void Warning(string message) => Runtime.Current.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => Runtime.Current.Log.Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Runtime.Current.Log.Write(exception);

    /// <summary>Calls game code from the engine: what it throws is logged and ends only that call.</summary>
    public static void Guard(Action? call) => Guard(call, static call => call?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> call)
    {
        try
        {
            call(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
