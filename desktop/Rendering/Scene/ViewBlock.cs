using System.Runtime.InteropServices;

namespace Tovrenna.Desktop.Rendering;

/// <summary>The shaders' uniform block "View", field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ViewBlock
{
    private const int MAX_LIGHTS = 4;

    // What a light of intensity 1 adds at its centre.
    private const float LIGHT_STRENGTH = 0.3f;

    // A light takes away the colours it has less of than this: adding alone would bleach sunlit sand, not warm it.
    private const float LIGHT_PIVOT = 0.45f;

    public Matrix4x4 ViewProjection;
    public Matrix4x4 WorldToShadow;
    public Vector4 Eye;
    public Vector4 ShadowTexel;
    public Vector4 ToSun;
    public Vector4 SunColor;
    public Vector4 SkyColor;
    public Vector4 BounceColor;
    public Vector4 LightX;
    public Vector4 LightY;
    public Vector4 LightZ;
    public Vector4 LightReach;
    public Matrix4x4 LightColors;

    /// <summary>A view with no shadows and no point lights; with no sun either, colours show as they are.</summary>
    public ViewBlock(in Matrix4x4 viewProjection, Vector3 eye, Sun? sun, double seconds)
    {
        ViewProjection = viewProjection;

        // Every period in the shaders divides this, so the wrap cannot be seen, and a float stays exact enough for good.
        Eye = new Vector4(eye, (float)(seconds % 1000));
        ToSun = new Vector4(-sun?.Transform.Forward ?? Vector3.UnitY, 0);
        SunColor = (sun?.Color ?? Color.Black).Vector;
        SkyColor = (sun?.Sky ?? Color.White).Vector;
        BounceColor = (sun?.Bounce ?? Color.White).Vector;
    }

    public void AddShadows(in ShadowArea area)
    {
        WorldToShadow = area.WorldToMap;
        ShadowTexel = new Vector4(1f / area.Size.Width, 1f / area.Size.Height, area.Texel, 0);
    }

    /// <summary>Takes the lights in view that are nearest to its middle.</summary>
    public void AddLights(List<Light> lights, in Frustum view, double seconds)
    {
        Span<float> distances = [float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue];
        foreach (var light in lights)
        {
            var position = light.Transform.Position;
            if (light.Intensity <= 0 || light.Range <= 0 || !view.Touches(position, light.Range))
                continue;

            var clip = Vector4.Transform(position, ViewProjection);
            var distance = (clip.AsVector2() / clip.W).LengthSquared();
            var slot = 0;
            for (var other = 1; other < MAX_LIGHTS; other++)
                slot = distances[other] > distances[slot] ? other : slot;
            if (distance >= distances[slot])
                continue;

            distances[slot] = distance;
            (LightX[slot], LightY[slot], LightZ[slot]) = (position.X, position.Y, position.Z);
            LightReach[slot] = 1 / (light.Range * light.Range);
            LightColors[slot] = (light.Color.Vector - new Vector4(LIGHT_PIVOT)) * (light.IntensityAt(seconds) * LIGHT_STRENGTH);
        }
    }
}
