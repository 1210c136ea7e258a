using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Kelvadan.Engine.Platform;

/// <summary>A desktop has no vibrator, pops up no reminders and reports to nobody: what a phone would send goes to files.</summary>
internal sealed class DesktopDevice(string dataFolder, TimeProvider clock) : IDevice
{
    public SystemKind Kind => SystemKind.Desktop;
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public string UserName => Environment.UserName;
    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();
    public ILocalNotifications Notifications { get; } = new ReminderFile(Path.Combine(dataFolder, "reminders.json"));
    public IAnalyticsSdk Analytics { get; } = new AnalyticsFile(Path.Combine(dataFolder, "analytics.jsonl"), clock);
    public IAndroidBridge? Android => null;

    public void Vibrate()
    {
    }

    public void OpenUrl(string url) => Log.Info($"No link is opened on the desktop: {url}");
}
