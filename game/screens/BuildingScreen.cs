namespace Tovrenna.UI;

/// <summary>A building's popup, with rows to buy or sell from.</summary>
public abstract class BuildingScreen : PopupScreen
{
    [Authored] private Button _bgCloseButton = null!;

    /// <summary>The parent of the rows.</summary>
    [Authored] protected Transform ItemsRoot { get; private set; } = null!;

    protected override Button BackgroundButton => _bgCloseButton;
}
