namespace Kelvadan.Engine.Input;

/// <summary>The authored form of an <see cref="ActionSet"/>: maps of actions, their bindings, and control schemes.</summary>
public sealed class ActionDescription : Asset
{
    [Authored] internal MapDescription[] Maps { get; set; } = [];
    [Authored] internal ControlScheme[] Schemes { get; set; } = [];
}

/// <summary>One way to play: the device it needs, and the group of bindings that serve it.</summary>
public sealed class ControlScheme
{
    [Authored] public string Name { get; private set; } = "";
    [Authored] public string Group { get; private set; } = "";
    [Authored] public DeviceKind Device { get; private set; }
}

internal sealed class MapDescription
{
    [Authored] public string Name { get; set; } = "";
    [Authored] public ActionEntry[] Actions { get; set; } = [];
}

internal sealed class ActionEntry
{
    [Authored] public string Name { get; set; } = "";

    // Report a pointer that is already down when the action is enabled.
    [Authored] public bool InitialStateCheck { get; set; }
    [Authored] public BindingEntry[] Bindings { get; set; } = [];
}

internal sealed class BindingEntry
{
    [Authored] public string Name { get; set; } = "";

    // The name its InputComposite is registered under.
    [Authored] public string Composite { get; set; } = "";
    [Authored] public PartEntry[] Parts { get; set; } = [];
}

internal sealed class PartEntry
{
    [Authored] public string Part { get; set; } = "";
    [Authored] public string Path { get; set; } = "";
    [Authored] public string Group { get; set; } = "";
}
