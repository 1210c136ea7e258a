namespace Kelvadan.Screens;

/// <summary>The window's shape, as width over height, against the shape that the screens were designed for.</summary>
public interface IAspectRatio
{
    float BaseAspect { get; }
    float TopSideSafeAreaOffset { get; }
    float CurrentAspect { get; }

    /// <summary>Narrows the object's aspect fitter when the window is narrower than the design.</summary>
    void AdjustAspect(SceneObject target);

    float CalculateFitterValue(float aspectRatio, float cameraAspect);
}
