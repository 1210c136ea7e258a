namespace Kelvadan.Engine.Physics;

/// <summary>
/// Lets an object fly, bounce and slide until it lies level on the floor and sleeps. It has the shape of its object's
/// collider even while that is off, so a drop never lands in the sea or behind a wall.
/// </summary>
public sealed class RigidBody : Component, ITransformWatcher
{
    private const float REST_SPEED = 0.05f;

    // A landing slower than this does not bounce.
    private const float BOUNCE_SPEED = 1;

    // Units a second at which a body leaves a solid that it finds itself in.
    private const float ESCAPE_SPEED = 5;

    // The share of its tilt that a body on the floor loses in a step.
    private const float LEVELLING = 0.25f;
    private const int MAX_STRIDES = 64;

    [Authored] private float _mass = 1;

    /// <summary>The share of its speed that the air takes each second.</summary>
    [Authored] private float _drag;

    /// <summary>The share of its speed that it keeps in a bounce.</summary>
    [Authored] private float _bounce = 0.3f;

    /// <summary>How quickly the floor slows it, in units a second each second.</summary>
    [Authored] private float _friction = 12;

    private Collider? _collider;
    private Vector3 _velocity;
    private Vector3 _spin;
    private Vector3 _force;
    private Placement _beforeStep;
    private Placement _afterStep;
    private bool _isShownPartway;

    /// <summary>A kinematic body goes only where it is put.</summary>
    [Authored]
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                _velocity = _spin = _force = Vector3.Zero;
            Wake();
        }
    }

    public Vector3 Velocity { get => _velocity; set => Drive(ref _velocity, value); }

    /// <summary>Its axis of spin, as long as the spin is fast in radians a second.</summary>
    public Vector3 AngularVelocity { get => _spin; set => Drive(ref _spin, value); }

    public bool IsSleeping { get; private set; } = true;

    private Placement Placed
    {
        get => new(Transform.LocalPosition, Transform.LocalRotation);
        set => (Transform.LocalPosition, Transform.LocalRotation) = value;
    }

    /// <summary>Pushes the body during the next step only.</summary>
    public void AddForce(Vector3 force) => Drive(ref _force, _force + force);

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / _mass;

    public void MovePosition(Vector3 position)
    {
        if (position.IsFinite())
            Transform.Position = position;
    }

    void ITransformWatcher.OnTransformMoved() => Wake();

    internal void Wake()
    {
        if (!IsSleeping || !IsLive || IsKinematic)
            return;
        IsSleeping = false;
        Runtime.Current.Physics.Wake(this);
    }

    /// <summary>Answers whether the body is still awake.</summary>
    internal bool Step(float delta)
    {
        if (!IsLive || IsKinematic)
            return Sleep();

        _beforeStep = Placed;
        if (_mass > 0)
            _velocity += _force / _mass * delta;
        _force = Vector3.Zero;
        _velocity = (_velocity + PhysicsWorld.Gravity * delta) * MathF.Max(0, 1 - _drag * delta);

        var shape = Measure();
        var shift = Slide(shape, delta);
        var isLanded = _velocity.Y * delta <= -shape.Bottom;
        Transform.Position += shift.AtHeight(isLanded ? -shape.Bottom : _velocity.Y * delta);
        if (isLanded)
            Land(delta);

        var isLevel = Turn(isLanded, delta);
        _afterStep = Placed;
        if (!isLanded || !isLevel || _velocity.Length() > REST_SPEED)
            return true;

        shape = Measure();
        var point = shape.Center.XZ();
        var room = Runtime.Current.Physics.Around(_collider, shape, Surroundings.SEARCH_DISTANCE).NearestRoom(point);
        Transform.Position += (room - point).AtHeight(-shape.Bottom);
        _velocity = Vector3.Zero;
        return Sleep();
    }

    /// <summary>A body that someone has moved since its last step shows where it was put.</summary>
    internal void ShowPartway(float fraction)
    {
        _isShownPartway = Placed == _afterStep;
        if (!_isShownPartway)
            return;
        Placed = new Placement(
            Vector3.Lerp(_beforeStep.Position, _afterStep.Position, fraction),
            Quaternion.Slerp(_beforeStep.Rotation, _afterStep.Rotation, fraction));
    }

    internal void PutBack()
    {
        if (_isShownPartway)
            Placed = _afterStep;
    }

    protected override void OnEnabled()
    {
        _collider = GetComponent<Collider>();
        _collider?.Body = this;
        Transform.Watch(this);
        Wake();
    }

    protected override void OnDisabled()
    {
        _velocity = _spin = _force = Vector3.Zero;
        Transform.Unwatch(this);
    }

    private Shape Measure() => _collider?.Measure() ?? Shape.Sphere(Transform, Vector3.Zero, 0);

    private bool Sleep()
    {
        // Reading the placement makes the next change to it wake the body again.
        if (IsLive)
            _ = Transform.Position;
        (IsSleeping, _afterStep) = (true, default);
        return false;
    }

    private void Drive(ref Vector3 motion, Vector3 value)
    {
        if (IsKinematic || !value.IsFinite())
            return;
        motion = value;
        Wake();
    }

    private Vector2 Slide(in Shape shape, float delta)
    {
        var start = shape.Center.XZ();
        var length = _velocity.XZ().Length() * delta;
        var surroundings = Runtime.Current.Physics.Around(_collider, shape, length + shape.Girth);
        var strides = Math.Clamp((int)MathF.Ceiling(length / shape.Girth), 1, MAX_STRIDES);
        var longestPush = (length + ESCAPE_SPEED * delta) / strides;
        var point = start;
        for (var i = 0; i < strides; i++)
        {
            point += _velocity.XZ() * (delta / strides);
            var settled = point;
            surroundings.TrySettle(ref settled);
            var depth = Vector2.Distance(settled, point);
            if (depth < 1e-5f)
                continue;

            var normal = (settled - point) / depth;
            point += normal * MathF.Min(depth, longestPush);
            var inward = MathF.Min(0, Vector2.Dot(_velocity.XZ(), normal));
            _velocity -= (normal * inward * (1 + _bounce)).AtHeight();
        }

        return point - start;
    }

    private void Land(float delta)
    {
        var slide = _velocity.XZ();
        var speed = slide.Length();
        var fall = MathF.Max(0, -_velocity.Y);

        // The floor grips in step with how hard the body meets it; at rest that is one step's worth of gravity.
        var grip = _friction * MathF.Max(delta, fall / -PhysicsWorld.Gravity.Y * _bounce);
        slide = speed > grip ? slide * (1 - grip / speed) : Vector2.Zero;
        _velocity = slide.AtHeight(fall > BOUNCE_SPEED ? fall * _bounce : 0);
        _spin = Vector3.Zero;
    }

    // Spins the body in the air and rights it on the floor; answers whether it lies level.
    private bool Turn(bool isLanded, float delta)
    {
        var rotation = Transform.Rotation;
        if (!isLanded)
        {
            var rate = _spin.Length();
            if (rate > 1e-4f)
                Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(_spin / rate, rate * delta) * rotation);
            return false;
        }

        var heading = new Quaternion(0, rotation.Y, 0, rotation.W);
        var isLevel = heading.LengthSquared() > 0.9999f;
        heading = heading.LengthSquared() > 1e-6f ? Quaternion.Normalize(heading) : Quaternion.Identity;
        Transform.Rotation = isLevel ? heading : Quaternion.Slerp(rotation, heading, LEVELLING);
        return isLevel;
    }

    private readonly record struct Placement(Vector3 Position, Quaternion Rotation);
}
