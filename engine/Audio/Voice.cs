namespace Kelvadan.Engine.Audio;

/// <summary>One playing of a clip. Its loudness never jumps, since the ear hears any jump as a click.</summary>
internal struct Voice(AudioSource source, short[] samples, float volumeScale, bool loop, float delay)
{
    // In samples: the way in is too short to dull a knock; every later change of level takes up to 10 ms.
    private const float ATTACK = 0.001f * AudioClip.SAMPLE_RATE;
    private const float SLEW = 1 / (0.01f * AudioClip.SAMPLE_RATE);

    private const float LOWEST_CUTOFF = 10;

    // Below this a filter's memory is dropped, before it decays into the slow range of denormal numbers.
    private const float INAUDIBLE = 1e-9f;

    // Negative while the voice waits out its delay.
    private int _position = delay > 0 ? int.CreateSaturating(-delay * AudioClip.SAMPLE_RATE) : 0;
    private bool _hasBegun;
    private bool _isRepeat;
    private float _gain;
    private float _filtered;

    public readonly AudioSource Source => source;
    public readonly bool IsLooping => loop;
    public bool IsStopping { get; set; }
    public readonly bool IsOver => _position >= samples.Length || (IsStopping && _gain == 0);

    public void AddTo(Span<float> output)
    {
        var goal = IsStopping ? 0 : source.Volume * volumeScale * (source.Output?.Gain ?? 1);
        var smoothing = source.Output?.Cutoff is { } cutoff
            ? 1 - MathF.Exp(-MathF.Tau * Math.Max(cutoff, LOWEST_CUTOFF) / AudioClip.SAMPLE_RATE)
            : 1;

        for (var i = 0; i < output.Length && _position < samples.Length; i++)
        {
            if (_position >= 0)
            {
                _gain = _hasBegun ? _gain + Math.Clamp(goal - _gain, -SLEW, SLEW) : goal;
                _hasBegun = true;
                _filtered += (AudioClip.ToLevel(samples[_position]) - _filtered) * smoothing;
                if (Math.Abs(_filtered) < INAUDIBLE)
                    _filtered = 0;
                output[i] += _filtered * _gain * EdgeFade();
            }

            if (++_position == samples.Length && loop)
                (_position, _isRepeat) = (0, true);
        }
    }

    // A loop's seam is left as it was written.
    private readonly float EdgeFade()
    {
        var fromStart = _isRepeat ? ATTACK : _position + 1;
        var toEnd = loop ? ATTACK : samples.Length - _position;
        return Math.Min(1, Math.Min(fromStart, toEnd) / ATTACK);
    }
}
