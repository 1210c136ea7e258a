/*
 * Opens an SDL stream on the default output and fills it from the engine's mixer whenever SDL
 * calls Fill. The mixer reaches that callback as a GCHandle, made in the constructor and freed in
 * Dispose. Without a stream, IsPlaying stays false and setting it does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kelvadan.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Tovrenna.Desktop;

/// <summary>Plays the engine's mix on the default output, which pulls it from its own thread; silent if there is none.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int CHUNK_SAMPLES = 512;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// Not readonly, since Dispose changes the struct and would otherwise act on a copy.
    /// </summary>
    private GCHandle<AudioOutput> _mixer;

    public AudioDevice(AudioOutput mixer)
    {
        _mixer = new GCHandle<AudioOutput>(mixer);
        var handle = GCHandle<AudioOutput>.ToIntPtr(_mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = AudioClip.SAMPLE_RATE };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, handle);
        if (_stream is null)
            Log.Warning($"Playing without sound: {SDL_GetError()}");
    }

    public bool IsPlaying
    {
        get;
        set
        {
            if (value != field && _stream is not null)
                _ = (field = value) ? SDL_ResumeAudioStreamDevice(_stream) : SDL_PauseAudioStreamDevice(_stream);
        }
    }

    public void Dispose()
    {
        // The stream goes first, so that no callback can run with a freed handle.
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        // Allocated once outside the loop, because stack memory is released only on return.
        var samples = stackalloc float[CHUNK_SAMPLES];
        // A request for 1200 samples is mixed as 512, 512 and 176.
        for (var left = bytesWanted / sizeof(float); left > 0; left -= CHUNK_SAMPLES)
        {
            var count = Math.Min(left, CHUNK_SAMPLES);
            GCHandle<AudioOutput>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
