using System.Runtime.InteropServices;

namespace Kelvadan.Engine.Particles;

/// <summary>
/// Emits and moves particles in its own local space. They are drawn as a mesh each, as a sprite, or with neither as
/// soft round spots. Pairs of numbers are a minimum and a maximum.
/// </summary>
public sealed class ParticleEmitter : Component
{
    // The shares of a life spent swelling from nothing and fading out.
    private const float SWELL = 0.12f;
    private const float FADE = 0.4f;

    private readonly List<Particle> _particles = [];

    // Plays whenever it is switched on.
    [Authored] private bool _autoPlay;
    // Emits until it is stopped, and stands still while nobody sees it.
    [Authored] private bool _loop;
    // Particles emitted at once when it starts to play.
    [Authored] private int _burst;
    // Above 0, it covers its area with particles this far apart, and they rest there for good.
    [Authored] private float _spacing;
    // The size of the box in which particles are born.
    [Authored] private Vector3 _area;
    [Authored] private Vector2 _lifetime = Vector2.One;
    [Authored] private Vector2 _size = Vector2.One;
    // What a size of 1 is drawn as.
    [Authored] private float _sizeUnit = 1;
    // The size at death, as a share of the start size.
    [Authored] private float _endSize = 1;
    [Authored] private Color _color = Color.White;
    [Authored] private Color? _endColor;
    // Turns transparent toward the end of its life.
    [Authored] private bool _fade;
    [Authored] private Vector3 _velocity;
    // The radii of the ellipsoid from which a random velocity is added.
    [Authored] private Vector3 _scatter;
    // Downward acceleration; below 0 it lifts.
    [Authored] private float _gravity;
    // How quickly speed is lost, per second.
    [Authored] private float _drag;
    // The fastest tumble, in degrees a second.
    [Authored] private float _spin;
    [Authored] private ParticleAttractor? _attractor;

    private float _playTime;
    private float _owedParticles;
    private float _editedReach;
    private int _seenFrame = int.MinValue;

    [Authored] public Mesh? Mesh { get; private set; }
    [Authored] public Material? Material { get; private set; }
    [Authored] public bool CastsShadow { get; private set; }
    [Authored] public Sprite? Sprite { get; private set; }

    /// <summary>Glows: its light is added to what lies behind it.</summary>
    [Authored] public bool Additive { get; private set; }

    /// <summary>Drawn above the canvases: its world position is in window points, its sizes in canvas units.</summary>
    [Authored] public bool ScreenSpace { get; private set; }

    /// <summary>Seconds for which it emits, unless it loops.</summary>
    [Authored] public float Duration { get; set; }

    /// <summary>Particles a second.</summary>
    [Authored] public float Rate { get; set; }

    public bool EmissionEnabled { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Its particles never move by themselves.</summary>
    public bool IsResting => _spacing > 0;

    /// <summary>The world box that its resting particles fill; null while there are none, and once they are edited.</summary>
    public Bounds? FilledArea =>
        IsResting && _editedReach == 0 && _particles.Count > 0 ? new Bounds(-_area / 2, _area / 2).Transformed(Transform.Matrix) : null;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>No particle strays farther than this from the emitter, in world units.</summary>
    public float BoundsRadius
    {
        get
        {
            var life = _lifetime.Y;
            var travel = IsResting ? 0 : (_velocity.Length() + _scatter.Length() + MathF.Abs(_gravity) * life / 2) * life;
            var body = _size.Y * _sizeUnit * MathF.Max(1, _endSize);
            return (MathF.Max(_area.Length() / 2, _editedReach) + travel + body) * Transform.Scale.X;
        }
    }

    private static ParticleRunner Owner => Runtime.Current.Particles;

    /// <summary>Starts emitting from the beginning; particles already out fly on. Does nothing while switched off.</summary>
    public void Play()
    {
        if (!IsLive)
            return;

        _playTime = 0;
        _owedParticles = 0;
        IsPlaying = !IsResting;
        Owner.Add(this);
        if (IsResting)
            CoverArea();
        else
            Emit(_burst);
    }

    /// <summary>Stops emitting; the particles already out live to their end.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        _particles.Clear();
        _editedReach = 0;
    }

    /// <summary>Lets the caller rewrite every live particle.</summary>
    public void Edit(ParticleEdit edit)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            edit(ref particle);
            _editedReach = MathF.Max(_editedReach, particle.Position.Length());
        }
    }

    /// <summary>The renderer's word that this emitter is in view in this frame.</summary>
    public void MarkSeen() => _seenFrame = Time.Frame;

    public float SizeOf(in Particle particle)
    {
        var size = particle.StartSize * _sizeUnit;
        if (IsResting)
            return size;

        var progress = particle.Progress;
        return size * MathF.Min(1, 0.4f + 0.6f * progress / SWELL) * float.Lerp(1, _endSize, progress * progress);
    }

    public Color ColorOf(in Particle particle)
    {
        var color = _endColor is { } end ? Color.Lerp(_color, end, particle.Progress) : _color;
        return _fade ? color with { A = color.A * MathF.Min(1, (1 - particle.Progress) / FADE) } : color;
    }

    protected override void OnEnabled()
    {
        if (_autoPlay)
            Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Clear();
    }

    internal void Step(float seconds)
    {
        if (IsResting || (_loop && IsPlaying && _seenFrame < Time.Frame - 1))
            return;

        Move(seconds);
        if (!IsPlaying)
            return;

        if (EmissionEnabled)
        {
            // Never more than a lifetime's worth, however long the frame.
            _owedParticles += Rate * Math.Clamp(_loop ? _lifetime.Y : Duration - _playTime, 0, seconds);
            var due = (int)(_owedParticles + 0.001f);
            _owedParticles -= due;
            Emit(due);
        }

        _playTime += seconds;
        IsPlaying = _loop || _playTime < Duration;
    }

    private void Move(float seconds)
    {
        var particles = CollectionsMarshal.AsSpan(_particles);
        var goal = _attractor is null ? default : Transform.ToLocal(_attractor.Transform.Position);
        var keptSpeed = MathF.Exp(-_drag * seconds);
        var alive = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            particle.Velocity = particle.Velocity * keptSpeed - Vector3.UnitY * (_gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            _attractor?.Pull(ref particle, goal, seconds);
            particles[alive++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, alive);
    }

    private void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _particles.Add(new Particle
            {
                Position = _area / 2 * new Vector3(Signed(), Signed(), Signed()),
                Velocity = _velocity + _scatter * AnyDirection() * Between(0.5f, 1),
                StartSize = Between(_size.X, _size.Y),
                Lifetime = MathF.Max(0.001f, Between(_lifetime.X, _lifetime.Y)),
                Axis = AnyDirection(),
                Angle = _spin > 0 ? Between(0, 360) : 0,
                Spin = _spin * Signed(),
            });
        }
    }

    // Staggered rows, each particle nudged off its place: no gaps, and no grid to be seen.
    private void CoverArea()
    {
        Clear();
        var columns = Math.Max(1, (int)MathF.Round(_area.X / _spacing));
        var rows = Math.Max(1, (int)MathF.Round(_area.Z / _spacing));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var x = (column + (row % 2 == 0 ? 0.3f : 0.7f) + Signed() * 0.2f) / columns - 0.5f;
                var z = (row + 0.5f + Signed() * 0.2f) / rows - 0.5f;
                _particles.Add(new Particle
                {
                    Position = _area * new Vector3(x, Signed() / 2, z),
                    StartSize = Between(_size.X, _size.Y),
                    Lifetime = float.PositiveInfinity,
                    Axis = Vector3.UnitY,
                    Angle = Between(0, 360),
                });
            }
        }
    }

    private static float Between(float min, float max) => float.Lerp(min, max, Owner.Random.NextSingle());

    private static float Signed() => Between(-1, 1);

    private static Vector3 AnyDirection()
    {
        var y = Signed();
        var ring = MathF.Sqrt(1 - y * y);
        var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));
        return new Vector3(ring * cos, y, ring * sin);
    }
}

public delegate void ParticleEdit(ref Particle particle);
