using SkiaSharp;

namespace Tovrenna.Playtest;

/// <summary>A lawn in the game's daylight, and a camera at the game's angle that closes in on one subject at a time.</summary>
internal sealed class Studio : IDisposable
{
    private const float DISTANCE = 30;
    private const float LAWN_REACH = 100;

    private readonly Photographer _photographer;
    private readonly Camera _camera;
    private readonly Transform _lawn;

    public Studio(Photographer photographer)
    {
        _photographer = photographer;
        Host = new HeadlessHost(Content.Options());
        Assets.Load<Template>("Daylight").Instantiate();
        _camera = new SceneObject("Camera").AddComponent<Camera>();
        _camera.Transform.Rotation = Rotations.Euler(50, 180, 0);

        Vector3[] corners = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];
        var grass = corners.Select(at => new MeshVertex(at * LAWN_REACH, Vector3.UnitY, Color.Hex(0xA9CF7A)));
        var lawn = new Mesh([.. grass], [0, 1, 2, 0, 2, 3]);
        _lawn = new SceneObject("Lawn").AddComponent(new MeshRenderer { Mesh = lawn, CastsShadow = false }).Transform;
    }

    public HeadlessHost Host { get; }
    public AssetLibrary Assets => Host.Runtime.Assets;

    /// <summary>The box around what a subject shows in the world; null if that is nothing.</summary>
    public static Bounds? Measure(SceneObject subject) => subject.GetComponentsInChildren<MeshRenderer>()
        .Where(renderer => renderer.IsLive)
        .Select(renderer => renderer.Bounds)
        .Concat(subject.GetComponentsInChildren<ParticleEmitter>().Where(emitter => !emitter.ScreenSpace).SelectMany(Measure))
        .Aggregate((Bounds?)null, (all, one) => all?.Including(one) ?? one);

    /// <summary>Sets a square picture up to be filled by the box.</summary>
    public void Frame(Bounds box, int pixels)
    {
        Host.Runtime.ScreenSize = new Vector2(pixels);
        _lawn.Position = new Vector3(box.Center.X, Math.Min(box.Min.Y, 0) - 0.005f, box.Center.Z);
        var seen = box.Transformed(Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_camera.Transform.Rotation))).Size;
        var across = Math.Max(Math.Max(seen.X, seen.Y * 0.9f) * 1.15f, 0.5f);
        var distance = Math.Max(DISTANCE, across * 2);
        _camera.Transform.Position = box.Center - (_camera.Transform.Forward * distance);
        _camera.Far = distance * 4;

        // The camera fits its angle to the window's shape, so see what it makes of one angle and scale that.
        _camera.FieldOfView = 90;
        var share = _camera.WorldToScreen(box.Center + (_camera.Transform.Up * across)).Y / pixels - 0.5f;
        _camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(share));
    }

    public SKBitmap Take() => _photographer.Take(Host.Runtime);

    /// <summary>Lets time pass under watch, since emitters that nobody sees stand still.</summary>
    public void Watch(double seconds)
    {
        for (var left = seconds; left > 0; left -= 0.05)
        {
            Host.Runtime.Particles.Emitters.ForEach(emitter => emitter.MarkSeen());
            Host.Runtime.Frame(Math.Min(left, 0.05));
        }
    }

    public void Dispose() => Host.Dispose();

    private static IEnumerable<Bounds> Measure(ParticleEmitter emitter) => emitter.Particles.ToArray().Select(particle =>
    {
        var (center, reach) = (emitter.Transform.ToWorld(particle.Position), new Vector3(emitter.SizeOf(particle)));
        return new Bounds(Vector3.Max(center - reach, new Vector3(float.MinValue, 0, float.MinValue)), center + reach);
    });
}
