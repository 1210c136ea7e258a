/*
 * Switches a group of lights and one fire emitter on and off together. Creation puts them out; the
 * corridor then calls LightUp, for all its beacons at once when the area is already paid, or one
 * by one along the camera's path.
 */
namespace Tovrenna.Managements;

/// <summary>One beacon of a corridor, dark until it is lit.</summary>
public sealed class CorridorFireplace : Behaviour, ITraceable
{
    private const float FLARE_TIME = 0.2f;

    [Authored] private FirePlaceLightData[] _firePlaceLightDataArray = null!;
    [Authored] private ParticleEmitter _fireParticle = null!;

    public Vector3 Position => Transform.Position;

    public void LightUp()
    {
        foreach (var data in _firePlaceLightDataArray)
        {
            var light = data.Light;
            light.SceneObject.SetActive(true);
            // Starting from zero keeps the light from flashing at its earlier intensity before the
            // tween raises it to its own maximum.
            light.Intensity = 0;
            Tween.Value(light, 0, data.MaxIntensity, FLARE_TIME, intensity => light.Intensity = intensity);
        }

        _fireParticle.SceneObject.SetActive(true);
        _fireParticle.Play();
    }

    public void LightOff()
    {
        foreach (var data in _firePlaceLightDataArray)
            data.Light.SceneObject.SetActive(false);
        _fireParticle.SceneObject.SetActive(false);
    }

    protected override void OnCreated() => LightOff();
}
