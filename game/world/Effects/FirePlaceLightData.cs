namespace Tovrenna.Managements;

/// <summary>One light of a fire, and how bright it gets.</summary>
public sealed class FirePlaceLightData
{
    [Authored] public Light Light { get; private set; } = null!;
    [Authored] public int MaxIntensity { get; private set; }
}
