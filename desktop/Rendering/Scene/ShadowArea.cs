namespace Tovrenna.Desktop.Rendering;

/// <summary>
/// The patch of ground that the shadow map covers. A point's place in the map is where its shadow falls on the ground and
/// its depth is its height, so the map fits the view closely and moves in whole texels, which keeps edges from crawling.
/// </summary>
/// <param name="WorldToMap">To texture coordinates and depth, each from 0 to 1.</param>
/// <param name="Texel">A texel's side, in world units.</param>
internal readonly record struct ShadowArea(Matrix4x4 WorldToMap, Size Size, float Texel)
{
    private const float TOP = 20;
    private const float BOTTOM = -4;

    // Things up to this height are in the map wherever they show on the screen.
    private const float RECEIVER_HEIGHT = 5;

    // The map has about a texel for each pixel, up to this many; its size goes in steps, so that it seldom changes.
    private const float MAX_TEXELS = 2_000_000;
    private const float TEXEL_STEP = 1.2f;
    private const int SIZE_STEP = 64;
    private const int MAX_SIDE = 4096;

    public Matrix4x4 WorldToClip => WorldToMap * Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(-Vector3.One);

    public static ShadowArea Covering(in Matrix4x4 viewProjection, Vector3 toSun, Size pixels)
    {
        var slant = new Vector2(toSun.X, toSun.Z) / Math.Max(toSun.Y, 0.1f);
        var (min, max) = SeenGround(viewProjection, slant);
        var extent = Vector2.Max(max - min, Vector2.One);
        var ideal = MathF.Sqrt(extent.X * extent.Y / Math.Min((float)pixels.Width * pixels.Height, MAX_TEXELS));
        ideal = Math.Max(ideal, Math.Max(extent.X, extent.Y) / (MAX_SIDE - (2 * SIZE_STEP)));
        var texel = MathF.Pow(TEXEL_STEP, MathF.Ceiling(MathF.Log(ideal, TEXEL_STEP)));

        var origin = Vector2.Round(min / texel, MidpointRounding.ToNegativeInfinity) * texel;
        var steps = Vector2.Round(((extent / texel) + Vector2.One) / SIZE_STEP, MidpointRounding.ToPositiveInfinity);
        var size = new Vector2(AwayFromPowersOfTwo(steps.X), AwayFromPowersOfTwo(steps.Y)) * SIZE_STEP;
        var scale = Vector2.One / (size * texel);
        var worldToMap = new Matrix4x4(
            scale.X, 0, 0, 0,
            -slant.X * scale.X, -slant.Y * scale.Y, -1 / (TOP - BOTTOM), 0,
            0, scale.Y, 0, 0,
            -origin.X * scale.X, -origin.Y * scale.Y, TOP / (TOP - BOTTOM), 1);
        return new ShadowArea(worldToMap, new Size((int)size.X, (int)size.Y), texel);
    }

    /// <summary>
    /// A driver may build its programs apart for maps whose sides are powers of two, and a map that became one in
    /// passing would stop a frame to have them built; a step more keeps every map on the same builds.
    /// </summary>
    internal static float AwayFromPowersOfTwo(float steps) => BitOperations.IsPow2((int)steps) ? steps + 1 : steps;

    private static (Vector2 Min, Vector2 Max) SeenGround(in Matrix4x4 viewProjection, Vector2 slant)
    {
        Matrix4x4.Invert(viewProjection, out var toWorld);
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var corner = 0; corner < 8; corner++)
        {
            var onScreen = new Vector2((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1);
            var (near, far) = (Unproject(onScreen, 0, toWorld), Unproject(onScreen, 1, toWorld));
            var height = corner < 4 ? 0 : RECEIVER_HEIGHT;
            var point = Vector3.Lerp(near, far, far.Y < near.Y ? Math.Clamp((near.Y - height) / (near.Y - far.Y), 0, 1) : 1);
            var shadow = new Vector2(point.X, point.Z) - (slant * point.Y);
            (min, max) = (Vector2.Min(min, shadow), Vector2.Max(max, shadow));
        }

        return (min, max);
    }

    private static Vector3 Unproject(Vector2 onScreen, float depth, in Matrix4x4 toWorld)
    {
        var point = Vector4.Transform(new Vector3(onScreen, depth), toWorld);
        return point.AsVector3() / point.W;
    }
}
