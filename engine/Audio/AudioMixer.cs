namespace Kelvadan.Engine.Audio;

/// <summary>Named values that the game sets and that <see cref="MixerGroup"/>s follow.</summary>
public sealed class AudioMixer : Asset
{
    /// <summary>At this level and below, a group makes no sound at all.</summary>
    public const float SILENT_DECIBELS = -80;

    private readonly Lock _lock = new();

    // The exposed parameters, with their starting values.
    [Authored] private Dictionary<string, float> _parameters = [];

    /// <summary>False when no such parameter is exposed.</summary>
    public bool SetFloat(string name, float value)
    {
        lock (_lock)
        {
            if (!_parameters.ContainsKey(name))
                return false;
            _parameters[name] = value;
            return true;
        }
    }

    /// <summary>Any thread may ask.</summary>
    public bool TryGetFloat(string name, out float value)
    {
        lock (_lock)
            return _parameters.TryGetValue(name, out value);
    }
}

/// <summary>Where sources send their sound: a level and a low-pass filter, each following a parameter of the mixer.</summary>
public sealed class MixerGroup : Asset
{
    // The parameter that holds the level in decibels; without one, sound passes at full level.
    [Authored] private string? _volume;

    // The parameter that holds the filter's cut-off in hertz; without one, there is no filter.
    [Authored] private string? _lowPass;

    [Authored] public AudioMixer Mixer { get; private set; } = null!;

    internal float Gain => ValueOf(_volume) switch
    {
        null => 1,
        float decibels and > AudioMixer.SILENT_DECIBELS => MathF.Pow(10, decibels / 20),
        _ => 0,
    };

    internal float? Cutoff => ValueOf(_lowPass);

    protected internal override void OnLoaded(AssetNode source)
    {
        if (new[] { _volume, _lowPass }.FirstOrDefault(name => name is not null && ValueOf(name) is null) is { } unknown)
            throw source.Error($"the mixer '{Mixer}' has no parameter '{unknown}'");
    }

    private float? ValueOf(string? parameter) => parameter is not null && Mixer.TryGetFloat(parameter, out var value) ? value : null;
}
