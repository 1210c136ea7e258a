namespace Kelvadan.Engagement;

/// <summary>The apps that content can be shared with.</summary>
public enum ESocialNetworkType
{
    None = 0,
    Telegram = 1,
    Line = 2,
    Instagram = 3,
    GoldenTelegram = 4,
    Email = 5,
    Myket = 6,
    Whatsapp = 7,
    Sms = 8,
}

/// <summary>The host's way to other apps on the device. Every result says whether it worked.</summary>
public interface IShareContent
{
    /// <summary>The operating system's version.</summary>
    float Version { get; }

    void ShareSmsText(string message);
    void ShareText(string message, ESocialNetworkType socialNetwork);
    void SharePicture(Sprite pic, ESocialNetworkType socialNetwork, string message);
    void ShareForTelegram(Sprite pic, string message);
    bool OpenTelegramPage(string channelName);
    bool OpenGoldenTelegramPage(string channelName);
    bool OpenInstagramPage(string pageName);
    bool GetAppExistence(ESocialNetworkType socialNetwork);
    bool GetAppExistence(string packageName);
    bool DisplayGamePage(string packageName);
    void ShareFile(string filePath, ESocialNetworkType type, string shareContext);
}
