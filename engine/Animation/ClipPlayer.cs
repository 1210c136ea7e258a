namespace Kelvadan.Engine.Animation;

/// <summary>Plays one clip at a time by name. A finished clip's pose stays.</summary>
public sealed class ClipPlayer : Animated
{
    // The first is the default.
    [Authored] private Clip[] _clips = [];

    // Play the default clip whenever the object is switched on.
    [Authored] private bool _autoPlay;

    private Rig? _rig;
    private Clip? _clip;
    private float _time;

    public override IEnumerable<Clip> Clips => _clips;

    public bool IsPlaying => _clip is not null;

    public static ClipPlayer Of(params Clip[] clips) => new() { _clips = clips };

    /// <summary>In seconds; 0 for a clip it does not have.</summary>
    public float LengthOf(string name) => Find(name)?.Length ?? 0;

    public void Play() => Start(_clips.FirstOrDefault());

    /// <summary>Plays from the start, or once the object is active. A name it does not have changes nothing.</summary>
    public void Play(string name) => Start(Find(name));

    public void Stop() => _clip = null;

    protected override void OnEnabled()
    {
        if (_clip is not null)
            Resume();
        else if (_autoPlay)
            Play();
    }

    // A lid or a door that is switched off halfway is found at its end later, not frozen ajar.
    protected override void OnDisabled()
    {
        if (_clip is { Loop: false } clip && !IsDestroyed)
            Advance(clip.Length);
    }

    internal override bool Advance(float deltaTime)
    {
        if (_clip is not { } clip)
            return false;

        _time += deltaTime;
        if (clip is { Loop: true, Length: > 0 })
            _time %= clip.Length;
        else if (_time >= clip.Length)
            (_time, _clip) = (clip.Length, null);
        (_rig ??= new Rig(Transform, _clips)).Show(clip, _time);
        return IsPlaying;
    }

    private void Start(Clip? clip)
    {
        if (clip is null)
            return;
        (_clip, _time) = (clip, 0);
        if (IsLive)
            Resume();
    }

    // Shown at once, as the frame may be drawn before the runner's next step.
    private void Resume()
    {
        if (Advance(0))
            Runtime.Current.Animation.Wake(this);
    }

    private Clip? Find(string name)
    {
        foreach (var clip in _clips)
            if (clip.AssetName == name)
                return clip;
        return null;
    }
}
