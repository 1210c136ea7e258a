namespace Kelvadan.Engine.Graphics;

/// <summary>Looks the way its object faces. No window, whatever its shape, shows less across than a phone does.</summary>
public sealed class Camera : Component
{
    private const float PHONE_ASPECT = 9f / 16;

    // A wide window moves in a little, and never sees further to the side than this many phone widths.
    private const float WIDENING_POWER = 0.25f;
    private const float MAX_WIDTHS = 2.5f;

    /// <summary>The live camera that was switched on last.</summary>
    public static Camera? Main => Runtime.Current.Graphics.Cameras is [.., var last] ? last : null;

    /// <summary>Degrees from top to bottom in a 9:16 window.</summary>
    [Authored] public float FieldOfView { get; set; } = 42;

    [Authored] public float Near { get; set; } = 4;
    [Authored] public float Far { get; set; } = 110;

    /// <summary>From world to clip space, for row vectors; depth runs from 0 to 1.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var aspect = Math.Max(ScreenSize.X, 1) / Math.Max(ScreenSize.Y, 1);
            var widths = aspect / PHONE_ASPECT;
            var zoom = widths < 1 ? 1 / widths : Math.Min(MathF.Pow(widths, -WIDENING_POWER), MAX_WIDTHS / widths);
            var angle = 2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) * zoom);
            return Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up)
                * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(angle, aspect, Near, Far);
        }
    }

    private static Vector2 ScreenSize => Runtime.Current.ScreenSize;

    /// <summary>Window points from the bottom left, with the distance ahead of the camera in z (negative behind it).</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var clip = Vector4.Transform(point, ViewProjection);
        return clip.W == 0 ? Vector3.Zero : new Vector3(((clip.AsVector2() / clip.W) + Vector2.One) / 2 * ScreenSize, clip.W);
    }

    /// <summary>The way back from <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        Matrix4x4.Invert(ViewProjection, out var inverse);
        var far = Vector4.Transform(new Vector3((new Vector2(point.X, point.Y) / ScreenSize * 2) - Vector2.One, 1), inverse);
        return Vector3.Lerp(Transform.Position, far.AsVector3() / far.W, point.Z / Far);
    }

    protected override void OnEnabled() => Runtime.Current.Graphics.Cameras.Add(this);

    protected override void OnDisabled() => Runtime.Current.Graphics.Cameras.Remove(this);
}
