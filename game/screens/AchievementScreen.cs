/*
 * Fills a popup with the icon and title given to SetData, and hands its background button to
 * PopupScreen.
 */
namespace Tovrenna.UI;

/// <summary>Celebrates a tool or weapon that the player has just collected.</summary>
public sealed class AchievementScreen : PopupScreen
{
    public const string SCREEN_NAME = "AchievementScreen";

    [Authored] private Button _bgButton = null!;
    [Authored] private Image _icon = null!;
    [Authored] private Label _titleText = null!;

    public override string ScreenName => SCREEN_NAME;

    protected override Button BackgroundButton => _bgButton;

    public void SetData(Sprite iconSprite, string titleId)
    {
        _icon.Sprite = iconSprite;
        // Assigned to the label as passed, without a lookup here.
        _titleText.Text = titleId;
    }
}
