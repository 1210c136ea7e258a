/*
 * Tells the player and hunters apart by the owner's tag, answering false for a null collider; a
 * hunter also needs an IWorker component of that type.
 */
namespace Tovrenna.Common.Extensions;

/// <summary>Tells who a collider belongs to.</summary>
public static class ColliderExtension
{
    public static bool IsPlayer(this Collider? collider) => collider?.SceneObject.Tag == Tags.Player;

    public static bool IsHunter(this Collider? collider) =>
        collider?.SceneObject is { Tag: Tags.Worker } owner && owner.GetComponent<IWorker>()?.WorkerType == EWorkerType.Hunter;
}
