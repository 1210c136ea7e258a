/*
 * Replays the missions in order as a running account, once for coins and once for torches. In each
 * round the mission's own yield is added first, then its price from PriceOf is taken off, so a
 * mission may pay with what it gives. Coins must never fall below zero. Torches may fall short if
 * the place from WhereToPay lies near a fire that earlier missions have lit. Only the first data
 * item of a mission is read, as its id and count.
 */
namespace Tovrenna.Tests.Content;

/// <summary>What a player who does what the missions ask, and nothing more, has to hand when a price comes.</summary>
public sealed class PacingTests
{
    // Units from a price to a fire that are worth walking for the torches that it asks for.
    private const float FIRE_REACH = 25;

    [Fact]
    public void Each_price_in_coins_is_met_by_what_the_missions_before_it_have_earned()
    {
        using var island = new Island();
        var (game, balance) = (island.Game, 0);
        foreach (var mission in island.Missions)
        {
            var (id, count) = (mission.GameTaskDataItems[0].ItemId, mission.GameTaskDataItems[0].TargetCount);
            // Only selling, exchanging for coins and opening chests count as income. A mission to
            // sell 4 pieces at a price of 5 adds 20; coins picked up in other ways are left out,
            // which keeps the estimate low.
            balance += mission switch
            {
                CellCollectibleItemTask => count * game.Get<IBackpackService>().GetCollectableData(id.ToCollectableType())!.Price,
                ExchangeItemTask when id == "Coin" => count,
                OpenChestGameTask => game.FindAll<ChestItem>().Single(chest => chest.Id == id).Read<ChestData>("chestData").Resources
                    .Where(found => found.CollectableItemType == ECollectableItemType.Coin).Sum(found => found.Amount),
                _ => 0,
            };
            // What is left over carries on to the next mission. With 20 in hand and a price of 25
            // the balance is -5, and the message below reports 5 coins.
            balance -= Coins(PriceOf(island, mission, id)) + Purchases(game, mission, id, count);
            Assert.True(balance >= 0, $"{mission.TaskId} asks for {-balance} coins more than the player has earned.");
        }
    }

    [Fact]
    public void Each_price_in_torches_is_made_beforehand_or_stands_near_a_fire_that_burns_by_then()
    {
        using var island = new Island();
        var (game, stock) = (island.Game, 0);
        var fires = game.FindAll<CentralFireBuilding>();
        // Holds the ids of unlocked buildings of any type; only those that are also in fires
        // matter when it is read.
        var burning = new HashSet<string>();
        foreach (var mission in island.Missions)
        {
            var (id, count) = (mission.GameTaskDataItems[0].ItemId, mission.GameTaskDataItems[0].TargetCount);
            stock += mission switch
            {
                ExchangeItemTask when id == "Torch" => count,
                OpenChestGameTask => game.FindAll<ChestItem>().Single(chest => chest.Id == id).Read<ChestData>("chestData").Resources
                    .Where(found => found.CollectableItemType == ECollectableItemType.Torch).Sum(found => found.Amount),
                _ => 0,
            };

            var torches = PriceOf(island, mission, id).Where(owed => owed.Id == "Torch").Sum(owed => owed.Amount);
            // A shortfall is accepted when a burning fire is near enough, on the view that the
            // player makes the missing torches there.
            if (torches > stock)
            {
                var at = WhereToPay(island, mission, id);
                // With no fire burning the distance becomes float.MaxValue, so the assertion fails
                // with its own message where Min on an empty sequence would throw.
                var nearest = fires.Where(fire => burning.Contains(fire.Id)).Select(fire => Vector3.Distance(fire.Transform.Position, at))
                    .DefaultIfEmpty(float.MaxValue).Min();
                Assert.True(nearest <= FIRE_REACH,
                    $"{mission.TaskId} asks for {torches - stock} torches more than were made, {nearest:0} units from a fire.");
            }

            // A shortfall is not carried on as debt: 3 in stock and 5 owed leaves 0, not -2.
            stock = Math.Max(0, stock - torches);
            // Fires are added only after the price has been checked, so a fire cannot supply the
            // torches for its own unlocking.
            if (mission is BuildingUnlockGameTask)
                burning.Add(id);
            // A fire without an unlock cost burns as soon as its part is opened, with no mission
            // of its own.
            if (mission is UnlockPartitionGameTask)
                burning.UnionWith(fires.Where(fire => fire.Part().Id == id && island.DataOf(fire).UnlockCost.IsZero).Select(fire => fire.Id));
        }
    }

    /// <summary>
    /// The last arm takes the mission for a survivor rescue. That holds because the method is
    /// called only when torches are owed, and PriceOf gives an empty price for mission types it
    /// does not list. A new priced type therefore needs an arm in both methods.
    /// </summary>
    private static Vector3 WhereToPay(Island island, BaseGameTask mission, string id) => mission switch
    {
        BuildingUnlockGameTask or BuildingUpgradeGameTask => island.Buildings.Single(building => building.Id == id).UpgradeTraceable.Position,
        UnlockPartitionGameTask => island.Game.FindAll<PartSection>().Single(part => part.Id == id).Read<SceneObject>("costPoint")
            .Transform.Position,
        UnlockAreaSectionGameTask => island.Game.FindAll<AreaSection>().Single(area => area.Read<AreaData>("areaData").Id == id)
            .Read<ResourceUpgradeController>("resourceUpgradeController").Transform.Position,
        _ => island.Game.FindAll<SurvivorSpawnPoint>()
            .Single(point => point.SurvivorGroupData.Survivors.Any(survivor => survivor.Id == id)).Transform.Position,
    };

    /// <summary>
    /// A MainStorage is paid for by its first upgrade cost, at index 0, and other buildings by
    /// their unlock cost. The "is var" test always succeeds and only names the building; an id that
    /// is missing or doubled makes Single throw.
    /// </summary>
    private static IEnumerable<IResourceInfo> PriceOf(Island island, BaseGameTask mission, string id) => mission switch
    {
        BuildingUnlockGameTask or BuildingUpgradeGameTask when island.Buildings.Single(building => building.Id == id) is var building =>
            (building is MainStorage ? island.DataOf(building).GetUpgradesCost(0) : island.DataOf(building).UnlockCost).ResourcesInfo,
        UnlockPartitionGameTask => island.Game.Get<IPartitionService>().GetPartitionUnlockResource(id)!,
        UnlockAreaSectionGameTask => island.Game.FindAll<AreaSection>().Select(area => area.Read<AreaData>("areaData"))
            .Single(area => area.Id == id).Cost.ResourcesInfo,
        SaveWorkerGameTask => island.Game.FindAll<SurvivorSpawnPoint>().Select(point => point.SurvivorGroupData)
            .Single(group => group.Survivors.Any(survivor => survivor.Id == id)).UnlockCost.ResourcesInfo,
        _ => [],
    };

    private static int Coins(IEnumerable<IResourceInfo> price) => price.Where(owed => owed.Id == "Coin").Sum(owed => owed.Amount);

    /// <summary>What the levels or the clothes that a mission asks for cost, bought one after another.</summary>
    private static int Purchases(GameRig game, BaseGameTask mission, string key, int levels)
    {
        // Clothes are bought once, so the count plays no part in their price.
        if (mission is ChangeClothGameTask)
            return game.Get<ICustomizationService>().GetClotheSetData(key)!.Price;
        if (mission is not UpgradeUiItemGameTask)
            return 0;

        var (player, backpack, weapons, ledger) =
            (game.Get<IPlayerService>(), game.Get<IBackpackService>(), game.Get<IWeaponService>(), game.Get<IUpgradeService>());
        var paid = 0;
        // Starts at the level already reached: from level 1 to a target of 3 it pays the prices
        // for levels 1 and 2. A target already reached costs nothing.
        for (int level = ledger.GetUpgradeLevel(key); level < levels; level++)
        {
            // A weapon key must split into exactly two pieces at the underscore, as "a_b" gives
            // weapon "a" and part "b". Any other unknown key throws, so that it cannot pass as
            // free.
            paid += key switch
            {
                UpgradeItemKey.PLAYER_SPEED_LEVEL_ID => player.GetMoveSpeedUpgradePrice(level),
                UpgradeItemKey.PLAYER_BACKPACK_CAPACITY_LEVEL_ID => backpack.GetCapacityUpgradePrice(level),
                _ when key.Split('_') is [var weapon, var part] => weapons.GetUpgradeCost(weapon, part),
                _ => throw new InvalidOperationException($"Nothing sells {key}."),
            };
            // The ledger has to move with the loop: a later mission on the same key starts from
            // its level, and the weapon price is asked for without a level argument.
            ledger.Upgrade(key);
        }

        return paid;
    }
}
