namespace Tovrenna.UI;

/// <summary>
/// Hides the meshes of a marker that floats over the world, such as the hint's arrow, while the camera would show them even
/// partly under a panel of the HUD: a marker half hidden by the interface points nowhere.
/// </summary>
public sealed class HiddenUnderHud : Behaviour
{
    private MeshRenderer[] _renderers = [];

    protected override void OnStarted() => _renderers = [.. SceneObject.GetComponentsInChildren<MeshRenderer>()];

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        foreach (var renderer in _renderers)
        {
            bool isShown = WindowRect(camera, renderer.Bounds) is not { } window || !Runtime.Current.Widgets.IsCovered(window);
            if (renderer.Enabled != isShown)
                renderer.Enabled = isShown;
        }
    }

    /// <summary>The window rectangle around a box in the world, or null when part of it is behind the camera.</summary>
    public static Rect? WindowRect(Camera camera, Bounds box)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var point = camera.WorldToScreen(new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z));
            if (point.Z <= 0)
                return null;
            (min, max) = (Vector2.Min(min, point.AsVector2()), Vector2.Max(max, point.AsVector2()));
        }

        return new Rect(min, max);
    }
}
