/*
 * Helpers that boot the island, find where its parts lie, point the camera and thin out full
 * stores. Those that turn the camera or remove goods change the running game, so they need a rig
 * that is already booted.
 */
namespace Tovrenna.Playtest;

/// <summary>Arranges the running game to be looked at or measured.</summary>
internal static class Staging
{
    private const int KEPT_IN_STORE = 15;

    public static GameRig IslandWithoutMissions() => GameRig.OnIsland(Fixture.Collection(VariableKey.GAME_TASK_LEVEL_01));

    public static List<(string Id, Vector3 Middle)> Parts(this GameRig game) =>
        [.. game.FindAll<PartSection>().Select(part => (part.Id, MiddleOf(part)))];

    public static void LookAt(this GameRig game, Vector3 point)
    {
        game.Get<ICameraService>().ChangeCameraTarget(new Spot(point));
        game.Run(3);
    }

    /// <summary>Takes the surplus from each store, since a full one would stop its workers.</summary>
    public static void MakeRoomInStores(this GameRig game)
    {
        // The first 15 items of each pile stay: a pile of 20 loses 5, and one of 15 or fewer loses
        // none.
        var piles = game.FindAll<OutputStore>().Select(store => store.SceneObject.GetComponentsInChildren<CollectableItem>());
        foreach (var item in piles.SelectMany(pile => pile.Skip(KEPT_IN_STORE)))
        {
            item.OnCollected();
            game.Get<IResourceGeneratorService>().RemoveCollectableItem(item);
        }
    }

    private static Vector3 MiddleOf(PartSection part)
    {
        // Props at the world's origin are left out, as they would drag the average. Without a Wall
        // at least one other prop is needed, since Aggregate throws on an empty list.
        var spots = part.Transform.Find("Props")!.Children.Select(prop => prop.Position).Where(spot => spot != Vector3.Zero).ToList();
        return (part.Transform.Find("Wall")?.Position ?? spots.Aggregate(Vector3.Add) / spots.Count) with { Y = 0 };
    }

    private sealed record Spot(Vector3 Position) : ITraceable;
}
