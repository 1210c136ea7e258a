/*
 * Answers true while the last screen has a black screen or several screens are open.
 */
namespace Tovrenna.Common.Extensions;

/// <summary>Questions to the screen stack.</summary>
public static class UIExtension
{
    public static bool IsFreezeCameraMovement(this IScreenStack screens) =>
        screens.LastScreen is { HasBlackScreen: true } || screens.OpenScreenCount > 1;
}
