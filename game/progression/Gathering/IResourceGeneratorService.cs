namespace Tovrenna.Services.Abstraction;

/// <summary>Makes pickups and takes them back, knows every generator, and throws the tokens that show a payment.</summary>
public interface IResourceGeneratorService
{
    ICollectableItem GetNewCollectableItem(ECollectableItemType type, Vector3 position, Quaternion rotation);

    /// <summary>Detaches the pickup and, when this service made it, returns it to its pool.</summary>
    void RemoveCollectableItem(ICollectableItem item);

    void RegisterResourceGenerator(IResourceGeneratorItem generator);
    IResourceGeneratorItem? GetNearestFreeResourceGenerator(Vector3 position, IReadOnlyList<ECollectableItemType> types);
    void SendResourceObject(Vector3 source, Vector3 destination, string name);
    void RegisterResourceGeneratorGroup(ECollectableItemType type, IResourceGroup group);
    ITraceable? GetNearestFreeResourceGeneratorGroup(Vector3 position, ECollectableItemType type);
    ICollectableItem GetNewCollectableItemByID(ECollectableItemType type, string poolName, Vector3 position, Quaternion rotation);
}
