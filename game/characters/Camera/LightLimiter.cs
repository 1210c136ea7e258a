/*
 * Switches groups of lamps by the player's distance. Each limiter joins a static list when it
 * starts, and LightFixUpdate walks that list, touching lamps only where nearness has changed.
 * Initialization sets the player and begins an empty list, so it belongs before the limiters
 * start.
 */
namespace Tovrenna.Managements;

/// <summary>A group of lamps that shines only while the player is near.</summary>
public sealed class LightLimiter : Behaviour
{
    /// <summary>Squared: 35 units.</summary>
    public const float AVAILABLE_DISTANCE = 1225;

    [Authored] private Light? _light;
    [Authored] private Light[] _additionalLights = [];

    private bool _lastValue;

    public static List<LightLimiter> LightLimiters { get; private set; } = [];
    public static Transform PlayerTransform { get; private set; } = null!;

    public bool MainLightActivation
    {
        get => _light is { Enabled: true };
        set => _light?.Enabled = value;
    }

    public static void Initialization(Transform playerTransform) => (LightLimiters, PlayerTransform) = ([], playerTransform);

    public static void LightFixUpdate()
    {
        foreach (var limiter in LightLimiters)
        {
            // Comparing squares spares a root. At 30 units 900 is below 1225 and the lamps shine;
            // at exactly 35 they count as far.
            var isNear = Vector3.DistanceSquared(PlayerTransform.Position, limiter.Transform.Position) < AVAILABLE_DISTANCE;
            if (isNear != limiter._lastValue)
                limiter.EnableLights(isNear);
        }
    }

    public void EnableLights(bool isOn)
    {
        MainLightActivation = _lastValue = isOn;
        foreach (var light in _additionalLights)
            light.Enabled = isOn;
    }

    protected override void OnStarted() => LightLimiters.Add(this);
}
