/*
 * Answers share calls on a host without sharing: the members funnel into LogCall, which writes the
 * caller's name and returns true, so game code carries on as if the share had happened.
 * OpenInstagramPage is the exception, because a web link needs only the platform's device.
 */
using System.Runtime.CompilerServices;

namespace Kelvadan.Engagement;

/// <summary>The stand-by for a host that cannot share: logs each call's name and reports success.</summary>
public sealed class DummyShare : IShareContent
{
    public float Version => Environment.OSVersion.Version.Major;

    /// <summary>
    /// The explicit name replaces the one the compiler would supply, so the log reads ShareSMSText
    /// and not ShareSmsText.
    /// </summary>
    public void ShareSmsText(string message) => LogCall("ShareSMSText");
    public void ShareText(string message, ESocialNetworkType socialNetwork) => LogCall();
    public void SharePicture(Sprite pic, ESocialNetworkType socialNetwork, string message) => LogCall();
    public void ShareForTelegram(Sprite pic, string message) => LogCall();
    public void ShareFile(string filePath, ESocialNetworkType type, string shareContext) => LogCall();
    public bool OpenTelegramPage(string channelName) => LogCall();
    public bool OpenGoldenTelegramPage(string channelName) => LogCall();
    public bool GetAppExistence(ESocialNetworkType socialNetwork) => LogCall();
    public bool GetAppExistence(string packageName) => LogCall();
    public bool DisplayGamePage(string packageName) => LogCall();
    public bool RateToApp(string packageName) => LogCall();

    public bool OpenInstagramPage(string pageName)
    {
        Runtime.Current.Platform.Device.OpenUrl(PageLinks.InstagramProfile(pageName));
        return true;
    }

    /// <summary>
    /// The compiler fills in the calling member's name when the argument is omitted: a call from
    /// ShareFile logs "ShareFile", and both GetAppExistence overloads log the same word.
    /// </summary>
    private static bool LogCall([CallerMemberName] string name = "")
    {
        Log.Info(name);
        return true;
    }
}
