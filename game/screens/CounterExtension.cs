namespace Tovrenna.UI;

internal static class CounterExtension
{
    /// <summary>Writes a number; when it differs from the one shown, the label plays its own clip if it has one.</summary>
    public static void ShowNumber(this Label label, int value)
    {
        var text = value.ToCachNumberString(false);
        if (label.Text == text)
            return;

        label.Text = text;
        label.GetComponent<ClipPlayer>()?.Play();
    }
}
