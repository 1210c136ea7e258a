namespace Tovrenna.Services.Abstraction;

/// <summary>A screen whose rows a mission can point at.</summary>
public interface ITaskableScreen
{
    IReadOnlyDictionary<string, ITaskableScreenItem> ScreenItems { get; }
    SceneObject CloseButton { get; }

    ITaskableScreenItem? GetScreenItem(string key);
}

/// <summary>A row that a mission can point at.</summary>
public interface ITaskableScreenItem
{
    WidgetRect Root { get; }

    /// <summary>What the hint arrow points at.</summary>
    WidgetRect ArrowRoot { get; }

    /// <summary>Called after a purchase on the row.</summary>
    Action? OnUpgraded { get; set; }
}
