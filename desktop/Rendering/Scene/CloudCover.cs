using Kelvadan.Engine.Particles;

namespace Tovrenna.Desktop.Rendering;

/// <summary>Knows what lies so deep under the unbroken cloud banks that it need not be drawn.</summary>
internal sealed class CloudCover
{
    private const string SHADE_COLOR = "_ShadeColor";

    // Neighbouring banks leave a seam of up to twice this, which their puffs close.
    private const float OVERHANG = 1;

    // The camera looks in under a bank's rim, though never this far.
    private const float RIM = 2.5f;

    // Any opening between banks is wider than this.
    private const float PROBE_STEP = 3;

    private readonly List<Bounds> _banks = [];

    /// <summary>The colour of a bank's depths.</summary>
    public Color Shade { get; private set; }

    public void Gather(List<ParticleEmitter> emitters)
    {
        foreach (var emitter in emitters)
        {
            if (emitter is not { Material.Shader: Shader.Cloud, FilledArea: { } area, Transform.Rotation.IsIdentity: true })
                continue;
            _banks.Add(new Bounds(area.Min - new Vector3(OVERHANG), area.Max + new Vector3(OVERHANG)));
            var shade = emitter.Material.GetVector(SHADE_COLOR);
            Shade = new Color(shade.X, shade.Y, shade.Z);
        }
    }

    public void Clear() => _banks.Clear();

    public bool Hides(in Bounds box)
    {
        Vector2 min = box.Min.XZ() - new Vector2(RIM), max = box.Max.XZ() + new Vector2(RIM);
        var steps = Vector2.Round((max - min) / PROBE_STEP, MidpointRounding.ToPositiveInfinity);
        for (var row = 0; row <= steps.Y; row++)
        {
            for (var column = 0; column <= steps.X; column++)
            {
                if (!Hides(Vector2.Lerp(min, max, new Vector2(column, row) / steps), box.Max.Y))
                    return false;
            }
        }

        return true;
    }

    /// <summary>The sun stands high, so a shadow reaches no further than its caster is tall.</summary>
    public bool HidesShadowOf(in Bounds box)
    {
        var reach = new Vector2(Math.Max(box.Max.Y, 0));
        return Hides(new Bounds((box.Min.XZ() - reach).AtHeight(), (box.Max.XZ() + reach).AtHeight()));
    }

    private bool Hides(Vector2 point, float height)
    {
        foreach (var bank in _banks)
        {
            if (height < bank.Center.Y && point == Vector2.Clamp(point, bank.Min.XZ(), bank.Max.XZ()))
                return true;
        }

        return false;
    }
}
