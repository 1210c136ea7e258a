namespace Kelvadan.Engine.Platform;

public enum SystemKind { Desktop, Android, IPhone }

/// <summary>The machine under the application, and the services of a phone as far as the application uses them.</summary>
public interface IDevice
{
    SystemKind Kind { get; }

    /// <summary>On Android it holds the API level, as in "Android OS 14 / API-34".</summary>
    string OperatingSystem { get; }

    string UserName { get; }
    bool IsNetworkReachable { get; }
    ILocalNotifications Notifications { get; }
    IAnalyticsSdk Analytics { get; }

    /// <summary>Null on any other system.</summary>
    IAndroidBridge? Android { get; }

    /// <summary>The device's plain buzz, where it has one.</summary>
    void Vibrate();

    /// <summary>Asks the system to show a link.</summary>
    void OpenUrl(string url);
}
