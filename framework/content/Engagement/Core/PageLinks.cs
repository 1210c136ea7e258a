namespace Kelvadan.Engagement;

/// <summary>The public web links of pages in outside apps.</summary>
internal static class PageLinks
{
    public static string TelegramChannel(string channelName) => "https://t.me/" + Uri.EscapeDataString(channelName);

    public static string InstagramProfile(string pageName) => "https://www.instagram.com/" + Uri.EscapeDataString(pageName);
}
