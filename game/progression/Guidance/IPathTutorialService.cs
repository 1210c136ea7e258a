namespace Tovrenna.Services.Abstraction;

/// <summary>The one hint arrow and the one hint line on the ground.</summary>
public interface IPathTutorialService
{
    /// <summary>Shows the line, or aims it anew. It follows both ends as they move.</summary>
    void SetPath(ITraceable sourceObject, ITraceable targetObject);

    void RemovePath();

    /// <param name="yOffset">The arrow's height above the ground, whatever the target's own height.</param>
    void SetArrow(ITraceable traceable, float yOffset);

    void RemoveArrow();
}
