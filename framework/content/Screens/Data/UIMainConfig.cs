namespace Kelvadan.Screens;

/// <summary>The screens by name, and the templates that the screen system sets up around them.</summary>
public sealed class UIMainConfig : Asset
{
    public const string RESOURCES_PATH = "UIMainConfig";
    public const string ASSET_PATH = "Assets/AssetData/Resources/UIMainConfig.asset";

    [Authored] private List<UIScreenItemData> _screenItems = [];

    // Used when no object in the scene has the canvas's tag.
    [Authored] private Template? _mainCanvasPrefab;
    [Authored] private Template? _screenCanvasPrefab;

    // The dimming backdrop, an ImageBlackPanel.
    [Authored] private Template _screenBlackPanelPrefab = null!;

    // Covers the screens while input is locked.
    [Authored] private Template _screenLockPanelPrefab = null!;

    // The toast item, and how many of them are made.
    [Authored] private Template? _popupPrefab;
    [Authored] private int _popupPrefabCount = 1;

    public IReadOnlyList<UIScreenItemData> ScreenItems => _screenItems;
    public Template? MainCanvasPrefab => _mainCanvasPrefab;
    public Template? ScreenCanvasPrefab => _screenCanvasPrefab;
    public Template ScreenBlackPanelPrefab => _screenBlackPanelPrefab;
    public Template ScreenLockPanel => _screenLockPanelPrefab;
    public Template? ToastPrefab => _popupPrefab;
    public int PopupPoolCount => _popupPrefabCount;

    public void SetScreensData(IEnumerable<UIScreenItemData> itemPrefabList) =>
        _screenItems = [.. itemPrefabList.Where(item => !string.IsNullOrEmpty(item.ScreenKey) && item.ScreenPrefab is not null)];

    public void SetToastNotificationData(Template? template, int count) => (_popupPrefab, _popupPrefabCount) = (template, count);

    public void SetPanelData(Template backdrop, Template lockPanel) =>
        (_screenBlackPanelPrefab, _screenLockPanelPrefab) = (backdrop, lockPanel);

    public void SetCanvasPrefabs(Template? main, Template? screen) => (_mainCanvasPrefab, _screenCanvasPrefab) = (main, screen);
}

/// <summary>A screen's name and its template.</summary>
public record struct UIScreenItemData([property: Authored] string ScreenKey)
{
    [Authored] public Template? ScreenPrefab { get; set; }
}
