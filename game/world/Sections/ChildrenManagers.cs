namespace Tovrenna.Managements;

/// <summary>Initialises everything below it that takes the service provider. The island's parts do this themselves.</summary>
public abstract class ChildrenManager : Behaviour
{
    public virtual void Initialization(IServiceProvider serviceProvider)
    {
        foreach (var child in SceneObject.GetComponentsInChildren<IInitializable>())
            child.Initialize(serviceProvider);
    }
}

/// <summary>The manager of pickups placed by hand.</summary>
public sealed class CollectableManager : ChildrenManager;

/// <summary>The manager of generators that belong to no group.</summary>
public sealed class ResourceGeneratorManager : ChildrenManager;

/// <summary>The manager of obstacles.</summary>
public sealed class ObstacleManager : ChildrenManager;
