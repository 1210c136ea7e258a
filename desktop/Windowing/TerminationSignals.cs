using System.Runtime.InteropServices;

namespace Tovrenna.Desktop.Windowing;

/// <summary>Turns the signals that would end the process on the spot into a request, so that the game can save first.</summary>
internal sealed class TerminationSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _isRaised;

    public TerminationSignals()
    {
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        _registrations =
            [.. signals.Select(signal => PosixSignalRegistration.Create(signal, context => context.Cancel = _isRaised = true))];
    }

    public bool IsRaised => _isRaised;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
