namespace Tovrenna.Managements;

internal static class ContentsExtension
{
    /// <summary>What the listed objects carry of a role; with no list authored, everything of that role below the manager.</summary>
    public static List<T> Contents<T>(this Component manager, List<SceneObject>? listed)
        where T : class =>
        listed is null
            ? manager.SceneObject.GetComponentsInChildren<T>()
            : [.. listed.Select(item => item.GetComponent<T>()).OfType<T>()];
}
