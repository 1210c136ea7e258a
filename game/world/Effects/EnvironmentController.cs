namespace Tovrenna.VFX;

/// <summary>Sends a gust over the sand now and then.</summary>
public sealed class EnvironmentController : Behaviour
{
    private const string SAND_SCROLL = "_SurfaceNoiseScroll";

    [Authored] private MeshRenderer _groundRenderer = null!;
    // How far a gust moves the sand.
    [Authored] private Vector2 _targetSandSpeed;
    // The shortest and longest pause between gusts, in seconds; one is chosen for the whole run.
    [Authored] private Vector2 _sandMoveIntervalMinMax;
    [Authored] private float _sandMoveDuration;

    protected override void OnStarted()
    {
        var ground = _groundRenderer.OwnMaterial;
        var gust = new Vector4(_targetSandSpeed, 0, 0);
        Tween.Sequence(this,
            Tween.Pause(Rng.Range(_sandMoveIntervalMinMax.X, _sandMoveIntervalMinMax.Y)),
            Tween.Value(this, Vector4.Zero, gust, _sandMoveDuration, Scroll),
            Tween.Value(this, gust, Vector4.Zero, 0, Scroll)).Looped();

        void Scroll(Vector4 value) => ground.SetVector(SAND_SCROLL, value);
    }
}
