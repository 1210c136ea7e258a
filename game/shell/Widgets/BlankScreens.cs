namespace Tovrenna.UI;

/// <summary>A screen with no logic of its own, for a template that covers the window.</summary>
public sealed class FullScreenPopup : BaseScreenItem
{
    public const string SCREEN_NAME = "FullScreenPopup";

    public override string ScreenName => SCREEN_NAME;
}

/// <summary>A screen with no logic of its own, for a template that covers part of the window.</summary>
public sealed class NotFullScreenPopup : BaseScreenItem
{
    public const string SCREEN_NAME = "NotFullScreenPopup";

    public override string ScreenName => SCREEN_NAME;
}

/// <summary>The name kept for a general upgrade store.</summary>
public sealed class UpgradeStoreScreen : BaseScreenItem
{
    public const string SCREEN_NAME = "UpgradeStoreScreen";

    public override string ScreenName => SCREEN_NAME;
}
