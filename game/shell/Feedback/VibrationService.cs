/*
 * Sends the named vibrations to the Android handler, which does nothing on other systems, while
 * DefaultVibrate asks the platform's device directly and so does not depend on that handler.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IVibrationService"/>
public sealed class VibrationService : IVibrationService
{
    private readonly IVibrationOsHandler _vibrationHandler = new AndroidVibration();

    public void DefaultVibrate() => Runtime.Current.Platform.Device.Vibrate();

    public void VibratePeek() => _vibrationHandler.VibratePeek();

    public void VibrateNope() => _vibrationHandler.VibrateNope();

    public void VibratePop() => _vibrationHandler.VibratePop();

    public void Cancel() => _vibrationHandler.Cancel();

    public bool HasVibrator() => _vibrationHandler.HasVibrator();
}
