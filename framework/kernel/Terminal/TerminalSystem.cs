/*
 * Looks up typed lines in two command tables, one for methods with an argument and one for those
 * without, and answers with coloured text. The constructor starts loading the template; CreateUI
 * then instantiates it and gives its TerminalUI this object for registering and InvokeMethod for
 * running lines. Commands can be registered before the screen part exists, since the tables do not
 * depend on it.
 */
namespace Kelvadan.Terminal;

/// <summary>Keeps the terminal's commands, runs typed lines, and puts the "Terminal" template on the screen.</summary>
public sealed class TerminalSystem : ITerminal
{
    private const string TEMPLATE_NAME = "Terminal";
    private const int TABLE_CAPACITY = 20;

    private readonly Dictionary<string, Action<string>> _oneArgMethodsTable = new(TABLE_CAPACITY);
    private readonly Dictionary<string, Action> _zeroArgMethodsTable = new(TABLE_CAPACITY);
    private readonly ITerminalEventHandler? _event;
    private readonly LoadingWait _loading;
    private TerminalUI? _terminalUI;

    public TerminalSystem(ITerminalEventHandler? eventHandler)
    {
        _event = eventHandler;
        // Loading counts as done once CreateUI has stored the component, not when the template
        // arrives.
        _loading = new LoadingWait(() => _terminalUI is not null);
        var setUp = _loading.Requiring<Template>(TEMPLATE_NAME, CreateUI);
        Runtime.Current.Assets.LoadAsync<Template>(TEMPLATE_NAME, template =>
        {
            if (template is null) Log.Warning("Terminal System Initialize failed!");
            // Called for a missing template too, so that the wait hears of the failure.
            setUp(template);
        });
    }

    public Task WaitForLoading() => _loading.AsTask();

    public void Register(Action<string>? method, string? methodName) => Register(_oneArgMethodsTable, method, methodName);

    public void Register(Action? method, string? methodName) => Register(_zeroArgMethodsTable, method, methodName);

    /// <summary>Runs a typed line and gives the answer to show. Words after the second are ignored.</summary>
    public string InvokeMethod(string input)
    {
        // The number of words picks the table: "fps" looks for a method without an argument,
        // "speed 5 6" passes "5" to one that takes it. A trailing space counts, as "fps " splits
        // into "fps" and an empty argument.
        var words = input.ToLowerInvariant().Split(' ');
        var name = words[0];
        if (words is [_, var argument, ..] && _oneArgMethodsTable.TryGetValue(name, out var oneArgMethod))
        {
            // The handler is told first, so it hears of a command even if the method then throws.
            _event?.OnOneArgInvoke(name, argument);
            oneArgMethod(argument);
            return $"<color=green>Method {name} : {argument} has been invoked!</color>";
        }

        if (words is [_] && _zeroArgMethodsTable.TryGetValue(name, out var zeroArgMethod))
        {
            _event?.OnZeroArgInvoke(name);
            zeroArgMethod();
            return $"<color=green>Method {name} has been invoked!</color>";
        }

        return $"<color=red>Method {name} has not been registered yet!</color>";
    }

    private static void Register<T>(Dictionary<string, T> table, T? method, string? methodName) where T : Delegate
    {
        // Lower case here must match the lowering in InvokeMethod, or the lookup would miss. A
        // null name becomes empty and is refused below; for a taken name the first method stays.
        var name = methodName?.ToLowerInvariant() ?? "";
        if (table.ContainsKey(name)) Log.Warning($"Method {name} has been registered before!");
        else if (method is null) Log.Warning("Method is null!");
        else if (name.Length == 0) Log.Warning("MethodName is null!");
        else table.Add(name, method);
    }

    // The instance belongs to no scene, so it outlives them all.
    private void CreateUI(Template template)
    {
        var instance = template.Instantiate();
        instance.Name = TEMPLATE_NAME;
        _terminalUI = instance.GetComponent<TerminalUI>()
            ?? throw new InvalidOperationException($"The template \"{TEMPLATE_NAME}\" has no {nameof(TerminalUI)}");
        _terminalUI.Initialize(this, InvokeMethod);
    }
}
