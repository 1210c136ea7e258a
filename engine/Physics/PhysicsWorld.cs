namespace Kelvadan.Engine.Physics;

/// <summary>What a cast touched, and how far from its origin.</summary>
public readonly record struct CastHit(Collider Collider, float Distance);

/// <summary>Owns the colliders and bodies. A step visits only awake bodies, changed colliders and standing overlaps.</summary>
public sealed class PhysicsWorld
{
    // Far beyond any level; it keeps an unlimited cast's arithmetic finite.
    private const float MAX_CAST_LENGTH = 100_000;

    private readonly BroadPhase _broadPhase = new();
    private readonly TriggerPairs _triggers = new();
    private readonly List<Collider> _stale = [];
    private readonly List<Collider> _changed = [];
    private readonly List<Collider> _nearby = [];
    private readonly List<(float Distance, float Spread, Collider Collider)> _swept = [];
    private readonly List<RigidBody> _awake = [];
    private readonly List<CharacterController> _crowded = [];
    private long _step;

    public static Vector3 Gravity => new(0, -9.81f, 0);

    internal WalkableGround? Ground { get; set; }

    private static LayerTable Layers => Runtime.Current.Scenes.Layers;

    /// <summary>Finds the first solid or trigger along a ray, passing over those that the ray starts in.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out CastHit hit, float maxDistance, LayerMask layers)
    {
        Sweep(origin, 0, direction, maxDistance, layers);
        foreach (var (distance, _, collider) in _swept)
        {
            if (distance == 0)
                continue;
            hit = new(collider, distance);
            return true;
        }

        hit = default;
        return false;
    }

    /// <summary>Reports what a moving sphere touches, nearest first and as many as fit; what it starts on is at 0.</summary>
    public int SphereCast(Vector3 origin, float radius, Vector3 direction, Span<CastHit> hits, float maxDistance, LayerMask layers)
    {
        Sweep(origin, radius, direction, maxDistance, layers);
        var count = Math.Min(hits.Length, _swept.Count);
        for (var i = 0; i < count; i++)
            hits[i] = new(_swept[i].Collider, _swept[i].Distance);
        return count;
    }

    internal void Step()
    {
        var kept = 0;
        for (var i = 0; i < _awake.Count; i++)
        {
            if (_awake[i].Step(Clock.FIXED_STEP))
                _awake[kept++] = _awake[i];
        }

        _awake.RemoveRange(kept, _awake.Count - kept);

        Refresh();
        _triggers.Prune(_step, Layers);
        foreach (var collider in _changed)
            FindOverlaps(collider);
        _changed.Clear();
        _step++;

        foreach (var character in _crowded)
            character.StepAside();
        _crowded.Clear();
        _triggers.Report();
    }

    /// <summary>Frames fall between steps, so moving bodies are drawn partway through their last step and then put back.</summary>
    internal void ShowBetweenSteps(float fraction, Action draw)
    {
        foreach (var body in _awake)
            body.ShowPartway(fraction);
        draw();
        foreach (var body in _awake)
            body.PutBack();
    }

    internal void MarkStale(Collider collider)
    {
        if (collider.IsStale)
            return;
        collider.IsStale = true;
        _stale.Add(collider);
    }

    internal void Wake(RigidBody body) => _awake.Add(body);

    internal void MakeRoomFor(CharacterController character)
    {
        if (!_crowded.Contains(character))
            _crowded.Add(character);
    }

    /// <summary>What stands in the way of a mover within a distance of its shape. Good until the next query.</summary>
    internal Surroundings Around(Collider? mover, in Shape shape, float distance)
    {
        Refresh();
        _nearby.Clear();
        if (mover is { IsTrigger: false })
        {
            var layers = Layers.Meeting(mover.SceneObject.Layer);
            _broadPhase.Collect(shape.Min - new Vector2(distance), shape.Max + new Vector2(distance), layers, _nearby);
        }

        var kept = 0;
        for (var i = 0; i < _nearby.Count; i++)
        {
            var other = _nearby[i];
            var isLevel = other.Shape.Bottom < shape.Top && other.Shape.Top > shape.Bottom;
            if (isLevel && !other.IsTrigger && other.SceneObject != mover!.SceneObject)
                _nearby[kept++] = other;
        }

        _nearby.RemoveRange(kept, _nearby.Count - kept);
        return new Surroundings(_nearby, Ground, shape.Girth);
    }

    private void Refresh()
    {
        foreach (var collider in _stale)
        {
            collider.IsStale = false;
            if (collider.IsLive)
            {
                collider.Shape = collider.Measure();
                collider.Layer = collider.SceneObject.Layer;
            }

            _broadPhase.Update(collider);
            if (collider.ChangedInStep != _step)
                _changed.Add(collider);
            collider.ChangedInStep = _step;
        }

        _stale.Clear();
    }

    private void FindOverlaps(Collider collider)
    {
        if (!collider.IsLive)
            return;

        var shape = collider.Shape;
        _broadPhase.Collect(shape.Min, shape.Max, Layers.Meeting(collider.Layer), _nearby);
        foreach (var other in _nearby)
        {
            if (other.SceneObject == collider.SceneObject || !shape.Overlaps(other.Shape))
                continue;
            if (collider.IsTrigger || other.IsTrigger)
            {
                _triggers.Add(collider, other);
                continue;
            }

            // Bodies do not wake each other, or a heap of them would never sleep.
            if (collider.Body is null || other.Body is null)
                other.OnCrowded();
            if (collider is CharacterController)
                collider.OnCrowded();
        }
    }

    private void Sweep(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask layers)
    {
        _swept.Clear();
        direction = Vector3.Normalize(direction);
        if (!origin.IsFinite() || !direction.IsFinite() || !(maxDistance >= 0) || !(radius >= 0))
            return;

        Refresh();
        maxDistance = MathF.Min(maxDistance, MAX_CAST_LENGTH);
        Vector2 start = origin.XZ(), end = (origin + direction * maxDistance).XZ(), margin = new(radius);
        _broadPhase.Collect(Vector2.Min(start, end) - margin, Vector2.Max(start, end) + margin, layers, _nearby);
        foreach (var collider in _nearby)
        {
            if (collider.Shape.Sweep(origin, radius, direction, maxDistance, out var distance))
                _swept.Add((distance, Vector3.DistanceSquared(origin, collider.Shape.Center), collider));
        }

        _swept.Sort(static (a, b) => (a.Distance, a.Spread).CompareTo((b.Distance, b.Spread)));
    }
}
