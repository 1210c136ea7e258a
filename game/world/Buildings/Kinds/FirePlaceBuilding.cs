/*
 * Keeps the lights dark from Initialization until Activate, which plays the fire and starts one
 * coroutine per light to raise it to its own maximum.
 */
namespace Tovrenna.Managements;

/// <summary>A camp fire whose light slowly comes up once it is built.</summary>
public sealed class FirePlaceBuilding : BaseBuilding
{
    public const float TURN_ON_ANIMATION_TIME = 2;
    public const float TURN_ON_LIGHT_SPEED = 9;

    [Authored] private FirePlaceLightData[] _firePlaceLightDataArray = null!;
    [Authored] private ParticleEmitter _fireParticle = null!;

    private ITaskRunner _taskRunner = null!;

    public override void Initialization(IServiceProvider serviceProvider)
    {
        base.Initialization(serviceProvider);
        _taskRunner = serviceProvider.Require<ITaskRunner>();
        // TurnOn blends from whatever intensity it finds, so the lights have to start at zero to
        // come up from dark.
        foreach (var data in _firePlaceLightDataArray)
            data.Light.Intensity = 0;
    }

    public override void Activate()
    {
        foreach (var data in _firePlaceLightDataArray)
            _taskRunner.StartCoroutineTask(TurnOn(data));
        _fireParticle.Play();
    }

    private static IEnumerator<Wait> TurnOn(FirePlaceLightData data)
    {
        yield return Wait.Seconds(TURN_ON_ANIMATION_TIME);
        for (var t = 0f; t <= TURN_ON_LIGHT_SPEED;)
        {
            t += Time.Delta / TURN_ON_LIGHT_SPEED;
            // Each step blends from the light's present intensity, not from zero, so the rise
            // compounds; the cap at 1 keeps it from passing MaxIntensity.
            data.Light.Intensity = float.Lerp(data.Light.Intensity, data.MaxIntensity, Math.Min(1, t));
            yield return Wait.NextFrame;
        }
    }
}
