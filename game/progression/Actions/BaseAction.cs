namespace Tovrenna.Services.Data;

/// <summary>An authored scripted step. One that finds nothing to act on logs an error and ends, so the chain goes on.</summary>
public abstract class BaseAction : Asset, IGameAction, IInitializable
{
    protected IServiceProvider Services { get; private set; } = null!;

    /// <summary>Called before every start.</summary>
    public virtual void Initialize(IServiceProvider serviceProvider) => Services = serviceProvider;

    public abstract void StartAction(Action onActionEnd);

    /// <summary>Null, and a logged error, when nothing in the world has that id.</summary>
    protected ITraceable? FindTraceable(string id) => Found(Services.Require<IWorldSectionsService>().GetTraceableItem(id), id);

    protected T? Found<T>(T? item, string id) where T : class
    {
        if (item is null)
            Log.Error($"{GetType().Name} finds nothing under the id \"{id}\"");
        return item;
    }
}
