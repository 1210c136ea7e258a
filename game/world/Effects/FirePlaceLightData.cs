namespace Tovrenna.Managements;

/// <summary>One light of a fire, and how bright it gets.</summary>
public sealed class FirePlaceLightData
{
    [Authored] private Light _light = null!;
    [Authored] private int _maxIntensity;

    public Light Light => _light;
    public int MaxIntensity => _maxIntensity;
}
