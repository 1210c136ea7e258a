/*
 * Drives the vibrator through Java calls on objects that the constructor looks up once. Without an
 * Android bridge those fields stay null, and the null-conditional calls then do nothing. Whether
 * _effects is set decides between vibration effects and the older calls that take plain
 * milliseconds.
 */
using System.Globalization;

namespace Tovrenna.Services.Core;

/// <summary>Android's vibrator. On any other system there is none, and every call does nothing.</summary>
public sealed class AndroidVibration : IVibrationOsHandler
{
    private const int FIRST_LEVEL_WITH_EFFECTS = 26;
    private const int DEFAULT_AMPLITUDE = -1;
    private const int NO_REPEAT = -1;

    // Milliseconds off and on, by turns.
    private static readonly long[] NopePattern = [0, 50, 50, 50];

    private readonly IAndroidBridge? _android;
    private readonly IAndroidObject? _vibrator;
    private readonly IAndroidObject? _context;
    private readonly IAndroidObject? _effects;

    public AndroidVibration()
    {
        var device = Runtime.Current.Platform.Device;
        _android = device.Android;
        _vibrator = _android?.CurrentActivity.Call<IAndroidObject>("getSystemService", "vibrator");
        _context = _android?.CurrentActivity.Call<IAndroidObject>("getApplicationContext");
        // VibrationEffect exists from API level 26 on, so the class is looked up only there.
        if (ApiLevel(device) >= FIRST_LEVEL_WITH_EFFECTS)
            _effects = _android?.FindClass("android.os.VibrationEffect");
    }

    public void VibratePeek() => VibrateOnce(100);

    public void VibratePop() => VibrateOnce(50);

    public void VibrateNope()
    {
        // The pattern starts at once and gives two buzzes of 50 ms with 50 ms between them, 150 ms
        // in all.
        if (_effects is null)
            _vibrator?.Call("vibrate", NopePattern, NO_REPEAT);
        else
            _vibrator?.Call("vibrate", _effects.Call<IAndroidObject>("createWaveform", NopePattern, NO_REPEAT));
    }

    public void Cancel() => _vibrator?.Call("cancel");

    public bool HasVibrator()
    {
        var serviceName = _android?.FindClass("android.content.Context").GetField<string>("VIBRATOR_SERVICE");
        return _context?.Call<IAndroidObject>("getSystemService", serviceName).Call<bool>("hasVibrator") ?? false;
    }

    /// <summary>
    /// Reads the two characters after "API-", so a system text with "API-29" gives 29. Any other
    /// system, or text that does not parse, gives 0 and so leads to the older calls.
    /// </summary>
    private static int ApiLevel(IDevice device) =>
        device.Kind == SystemKind.Android
        && device.OperatingSystem.Split("API-") is [_, { Length: >= 2 } rest, ..]
        && int.TryParse(rest.AsSpan(0, 2), CultureInfo.InvariantCulture, out var level)
            ? level
            : 0;

    private void VibrateOnce(long milliseconds) => _vibrator?.Call("vibrate",
        _effects is null ? milliseconds : _effects.Call<IAndroidObject>("createOneShot", milliseconds, DEFAULT_AMPLITUDE));
}
