namespace Tovrenna.Services.Data;

/// <summary>Someone throws items into a store, one after another.</summary>
public sealed class AddCollectableItemToStorageFromWorkerGameAction : BaseAction
{
    // Seconds before each item, and after the last.
    public const float DELAY = 0.2f;

    // The id of whoever the items fly from: any traceable.
    [Authored] private string _survivorId = null!;

    [Authored] private string _storageId = null!;
    [Authored] private ECollectableItemType _itemType;
    [Authored] private int _itemCount;

    public override void StartAction(Action onActionEnd)
    {
        if (Found(Services.Require<IBuildingService>().GetBuildingById(_storageId) as IStore, _storageId) is { } store
            && FindTraceable(_survivorId) is { } worker)
        {
            Services.Require<ITaskRunner>().StartCoroutineTask(Deliver(worker, store), onActionEnd);
        }
        else
        {
            onActionEnd();
        }
    }

    private IEnumerator<Wait> Deliver(ITraceable worker, IStore store)
    {
        yield return Wait.Seconds(DELAY);
        for (var i = 0; i < _itemCount; i++)
        {
            store.TryAddToStore(_itemType, worker.Position + Vector3.UnitY);
            yield return Wait.Seconds(DELAY);
        }
    }
}
