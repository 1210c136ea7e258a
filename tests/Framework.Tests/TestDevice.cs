/*
 * Gives the tests a device whose network state they can switch and whose opened links they can
 * read back, while the services it does not imitate throw as soon as they are used.
 */
namespace Kelvadan.Tests;

/// <summary>A device whose network and Android side are what the test makes them.</summary>
internal sealed class TestDevice : IDevice
{
    public bool IsNetworkReachable { get; set; } = true;
    public IAndroidBridge? Android { get; init; }
    public List<string> OpenedLinks { get; } = [];

    /// <summary>
    /// Follows from Android, so the two cannot disagree.
    /// </summary>
    public SystemKind Kind => Android is null ? SystemKind.Desktop : SystemKind.Android;
    public string OperatingSystem => "";
    public string UserName => "";
    public ILocalNotifications Notifications => throw new NotSupportedException();
    public IAnalyticsSdk Analytics => throw new NotSupportedException();

    public void Vibrate() => throw new NotSupportedException();
    public void OpenUrl(string url) => OpenedLinks.Add(url);
}
