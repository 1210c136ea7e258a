namespace Tovrenna.Services.Abstraction;

/// <summary>The game's few vibrations.</summary>
public interface IVibrationService
{
    void DefaultVibrate();
    void VibratePeek();
    void VibrateNope();
    void VibratePop();
    void Cancel();
    bool HasVibrator();
}

/// <summary>Those vibrations on one operating system.</summary>
public interface IVibrationOsHandler
{
    void VibratePeek();
    void VibrateNope();
    void VibratePop();
    void Cancel();
    bool HasVibrator();
}
