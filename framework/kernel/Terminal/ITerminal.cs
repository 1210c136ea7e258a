namespace Kelvadan.Terminal;

/// <summary>A command line for development. Names are not case-sensitive, and arguments arrive in lower case.</summary>
public interface ITerminal
{
    void Register(Action<string>? method, string? methodName);
    void Register(Action? method, string? methodName);
}

/// <summary>Hears of each command just before it runs.</summary>
public interface ITerminalEventHandler
{
    void OnOneArgInvoke(string methodName, string argument);
    void OnZeroArgInvoke(string methodName);
}

/// <summary>A host's own way of entering commands.</summary>
public interface ITerminalUI
{
    void RegisterInputInvoke(string text);
}

/// <summary>The stand-by for a host that has none: it takes no input.</summary>
public sealed class DefaultTerminalUI : ITerminalUI
{
    public void RegisterInputInvoke(string text) => throw new NotImplementedException();
}
