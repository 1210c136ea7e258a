/*
 * Follows collectable items from the pool to a backpack or a worker's carrier and back again.
 * Tests drop items with Drop, either at the player's feet or far away, then let time run and
 * compare what is held with what still lies in the world. Because items are reused, several tests
 * interrupt a jump, a delay or a timer and check that it neither counts twice nor carries over
 * into the next life.
 */
using System.Runtime.CompilerServices;
using static Tovrenna.Tests.World.WorldFixture;

namespace Tovrenna.Tests.World;

public sealed class PickupTests
{
    /// <summary>
    /// Away from the player, who picks up what lies at his feet, as the coin in the full backpack
    /// test shows.
    /// </summary>
    private static readonly Vector3 FarAway = new(10, 0, -20);

    [Fact]
    public void A_pickup_comes_out_of_the_pool_clean_and_nothing_of_its_last_life_touches_it()
    {
        using var game = GameRig.OnFixture();
        var generators = game.Get<IResourceGeneratorService>();
        var item = game.Drop(ECollectableItemType.Lodge, FarAway);
        var (listener, hasLanded) = (new Listener(), false);
        // Leaves as much behind as an item can carry: the stored mark, a listener, a delayed
        // switch and a jump, the last two still pending when it goes back to the pool.
        item.SetAsStored();
        item.SetRemoveListener(listener);
        item.CollectDelay = 0.2f;
        item.EnableCollectItemWithDelay();
        item.JumpTo(Vector3.Zero, Quaternion.Identity, () => hasLanded = true);
        // Three frames start the jump without letting it end.
        game.Step(3);

        generators.RemoveCollectableItem(item);
        // Drops more items until the pool hands out the same object again; only then is its second
        // life being tested.
        while (game.Drop(ECollectableItemType.Lodge, FarAway) != item)
            continue;
        // Switched off by hand so that the delayed switch of the first life would show. It was due
        // after 0.2 seconds, and the run below lasts a whole one.
        item.CanCollect = false;
        game.Run(1);

        Assert.Equal((FarAway, false, false, false), (item.Position, item.IsInStore, item.CanCollect, hasLanded));
        // Collecting the item in its second life must not reach the listener set in its first.
        item.OnCollected();
        Assert.Equal(0, listener.Calls);
    }

    [Fact]
    public void Meat_taken_in_mid_jump_is_taken_once()
    {
        using var game = GameRig.OnFixture();
        var meat = game.Drop(ECollectableItemType.Meat, FarAway);
        var listener = new Listener();
        meat.SetRemoveListener(listener);
        // On landing the jump would enable physics, on an item that is by then already in the
        // backpack.
        meat.JumpTo(game.Player, 4, Quaternion.Identity, meat.EnablePhysics);
        game.Run(0.3);

        Assert.True(game.Get<IBackpackService>().TryAddItem(meat, game.Find<BackpackController>()));
        // Gives the interrupted jump time to reach its end, where a second pickup or a reappearing
        // item would show.
        game.Run(2);

        Assert.Equal((1, 1), (game.Held("Meat"), listener.Calls));
        Assert.Empty(game.Pickups());
    }

    [Fact]
    public void A_full_backpack_leaves_wood_lying_and_says_so_but_takes_coins()
    {
        using var game = GameRig.OnFixture();
        // Filled to the limit with wood, so the wood on the ground has no room, while the coin is
        // taken all the same.
        game.Give("Wood", game.Get<IBackpackService>().BackpackCapacity);
        var wood = game.Drop(ECollectableItemType.Wood, game.Player with { Y = 0 });
        game.Drop(ECollectableItemType.Coin, game.Player with { Y = 0 });

        game.Run(1.2);

        Assert.Contains("Backpack is full", game.Labels);
        Assert.Equal([wood], game.Pickups());
    }

    [Fact]
    public void A_weapon_caught_in_the_air_is_handed_over_and_its_jump_still_ends()
    {
        using var game = GameRig.OnFixture();
        var heard = game.Record(EEventType.OnWeaponCollected);
        var hasLanded = false;

        game.Get<IPool>().GetGameBehavior<WeaponCollectableItem>("BowPickup")!.ThrowOut(game.Player, FarAway, () => hasLanded = true);
        game.Run(0.5);
        Assert.Equal(["OnWeaponCollected Bow"], heard);
        Assert.IsType<AchievementScreen>(game.Get<IScreenStack>().LastScreen);

        // Taking the weapon early must not swallow the landing callback, or whoever waits for it
        // would wait for good.
        game.RunUntil(() => hasLanded, seconds: 1.1);
    }

    [Fact]
    public void A_workers_carry_trigger_takes_ten_loose_items_of_its_kinds()
    {
        using var game = GameRig.OnFixture(
            Fixture.Level("""
                - { name: Carrier, layer: Carrier, position: [10, 0, -20],
                    components: { WorkerBackpackController: { firstPoint: . }, SphereCollider: { radius: 2, isTrigger: true } } }
                """),
            Fixture.Collection(VariableKey.WorkersCollection, "{ class: WorkerConfigData, id: porter, collectableTypes: [Wood] }"));
        // Found by name, so that another carrier in the level cannot be picked instead.
        var carrier = game.Find<WorkerBackpackController>(found => found.SceneObject.Name == "Carrier");
        carrier.Initialize("porter", game.Events, game.Get<IWorkerService>(), game.Get<IResourceGeneratorService>());
        // Two items that must stay: stone is not among the porter's kinds, and the stored wood is
        // of the right kind but belongs to a store.
        var stone = game.Drop(ECollectableItemType.Stone, FarAway);
        var stored = game.Drop(ECollectableItemType.Wood, FarAway);
        stored.SetAsStored();
        game.Run(1);
        Assert.False(carrier.TryGetItem(out _));

        for (var i = 0; i < 11; i++)
            game.Drop(ECollectableItemType.Wood, FarAway);
        game.Run(1);

        // Of eleven loose wood the carrier takes ten. The eleventh, the stone and the stored wood
        // are the three left, and giving one out brings the carrier down to 9.
        Assert.Equal(3, game.Pickups().Count);
        Assert.True(stone.IsLive && stored.IsLive && carrier.IsFull);
        Assert.True(carrier.TryGetItem(out var kind));
        Assert.Equal((ECollectableItemType.Wood, 9), (kind, carrier.ItemCount));
    }

    [Fact]
    public void A_gradual_item_is_taken_once_its_time_is_up_and_starts_its_next_life_at_zero()
    {
        // Replaces the lodge pickup with one that takes two seconds to collect.
        using var game = GameRig.OnFixture(("LodgePickup", """
            template: WoodPickup
            name: Lodge
            components: { GradualCollectableItem: { collectableItemType: Lodge, poolName: Lodge, collectTime: 2 } }
            """));
        var item = (GradualCollectableItem)game.Drop(ECollectableItemType.Lodge, FarAway);
        GradualItemsOf(game.Find<BackpackController>()).Add(item);

        // Just before the two seconds nothing is held; the next run passes the mark and leaves
        // time for the item to arrive.
        game.Run(1.9);
        Assert.Equal(0, game.Held("Lodge"));
        game.Run(2);
        Assert.Equal(1, game.Held("Lodge"));

        // The pool returns the same object, so a timer that was not reset would report its time as
        // already up.
        Assert.Same(item, game.Drop(ECollectableItemType.Lodge, FarAway));
        Assert.False(item.IsCollectTimeUp);
    }

    // Nothing in the game lists an item here, so the test does.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_gradualItems")]
    private static extern ref List<IGradualItem> GradualItemsOf(BackpackController backpack);

    /// <summary>
    /// Counts calls, so that a second notice for the same item is seen as well as a missing one.
    /// </summary>
    private sealed class Listener : ICollectableRemoveListener
    {
        public int Calls { get; private set; }

        public void OnCollectibleCollected(ICollectableItem item) => Calls++;
    }
}
