/*
 * Turns the open mission into one errand per call to Pursue. Playthrough calls it again for as
 * long as the mission is open, and each call reads the world anew through the survey, so a long
 * job such as paying a price is done in steps. Nearby loot comes first, then a branch chosen by
 * the mission's type. The branches set pilot.Legwork to Pursue or Fetch before they walk, because
 * Playthrough reports walking to the goal and walking to fetch apart.
 */
namespace Tovrenna.Playtest;

/// <summary>Picks the next errand from the current mission and its price. It remembers nothing between errands.</summary>
internal sealed class Planner(Survey survey, Pilot pilot, Errands errands, Supplies supplies, Shopper shopper)
{
    // Coins and torches that lie this near are not left behind.
    private const float LOOT_DISTANCE = 6;

    public void Pursue(IGameTask mission)
    {
        // The mission must have an open goal, since a null here throws.
        var (id, missing) = survey.OpenGoal(mission)!.Value;
        var hint = ((BaseGameTask)mission).TargetTraceable;
        // Only light kinds count, so this detour takes no room from what the mission needs. The
        // return leaves the mission itself to the next call.
        if (survey.NearestPickup(kind => !survey.IsHeavy(kind), LOOT_DISTANCE) is { Transform.Parent: null } loot)
        {
            errands.Collect(loot);
            return;
        }

        switch (mission)
        {
            case EmptyGameTask:
                break;
            case BuildingUnlockGameTask or BuildingUpgradeGameTask or UnlockPartitionGameTask or UnlockAreaSectionGameTask:
                // The pad is known by standing exactly where the hint points. Without a hint
                // nothing matches, and PayOff gets null and waits.
                PayOff(survey.Pads.FirstOrDefault(pad => pad.Position == hint?.Position));
                break;
            case SaveWorkerGameTask:
                PayOff(survey.Pads.FirstOrDefault(pad => Frees(pad, id)));
                break;
            case FindToolsGameTask or BuildAWeaponItemTask:
                pilot.Legwork.Pursue();
                Fetch(id);
                break;
            case GetCollectibleItemTask or GetCollectibleItemFromStorageIntroTask:
                AimAtRoomFor(id.ToCollectableType());
                supplies.Obtain(id.ToCollectableType(), missing);
                break;
            case GetCollectibleFromStorageTask:
                AimAtRoomFor(id.ToCollectableType());
                TakeFromStore(id.ToCollectableType(), hint);
                break;
            case ExchangeItemTask:
                AimAtInputFor(id.ToCollectableType(), missing);
                supplies.Make(id.ToCollectableType(), missing);
                break;
            case CellCollectibleItemTask:
                Sell(id.ToCollectableType(), missing);
                break;
            case ResourceGeneratorGameTask:
                pilot.Legwork.Pursue();
                // Drops are gathered before the next blow, so a generator is struck only when
                // nothing that fits lies near.
                if (!Glean() && survey.NearestGenerator(generator => generator.ItemType == id) is { } generator)
                    errands.Strike(generator);
                break;
            case HuntAnimalGameTask:
                pilot.Legwork.Pursue();
                if (!Glean())
                    errands.Hunt();
                break;
            case OpenChestGameTask:
                pilot.Legwork.Pursue();
                errands.Open(hint as ChestItem ?? throw new StuckException($"the hint shows no chest {id}."));
                break;
            case ScreenHintGameTask:
                Buy(id, hint as BaseBuilding ?? throw new StuckException($"the hint shows no building that sells {id}."));
                break;
            default:
                throw new StuckException($"the player knows no {mission.GetType().Name}.");
        }
    }

    private void PayOff(ResourceUpgradeController? pad)
    {
        if (pad is null)
        {
            pilot.Note("wait for a price to show");
            return;
        }

        // Weightless things come first: making them takes the room that the rest would fill.
        var owed = Survey.OwedAt(pad);
        // What is held is taken off each debt: 10 owed with 4 held leaves 6, and a covered debt
        // drops out. False sorts before true, so light kinds lead, and among equals a kind already
        // begun goes before one of which nothing is held.
        var lacking = owed.Select(debt => (debt.Kind, Count: debt.Count - survey.Held(debt.Kind))).Where(debt => debt.Count > 0)
            .OrderBy(debt => survey.IsHeavy(debt.Kind)).ThenBy(debt => survey.Held(debt.Kind) == 0).ToList();
        // Only the first lacking kind is obtained. The next call works out the list again.
        if (lacking is [var (kind, count), ..])
        {
            pilot.Legwork.Fetch();
            supplies.Obtain(kind, count, Deliver);
        }
        else
        {
            pilot.Legwork.Pursue();
            errands.Pay(pad);
        }

        // Handed to supplies.Obtain as a way to pay with what is carried so far. It tells whether
        // it went to pay, which it does once the cargo holds any kind owed when PayOff began.
        bool Deliver()
        {
            if (!owed.Exists(debt => survey.Cargo.Contains(debt.Kind)))
                return false;
            pilot.Legwork.Pursue();
            errands.Pay(pad);
            return true;
        }
    }

    private void Fetch(string weaponId)
    {
        pilot.Note($"fetch {weaponId}");
        // While no such weapon is live, only the note is made. Chase gets a function rather than a
        // point, so the position can be read again if the weapon moves.
        if (survey.Live<WeaponCollectableItem>().FirstOrDefault(weapon => weapon.WeaponId == weaponId) is { } weapon)
            pilot.Chase(() => weapon.Position, 1);
    }

    private void TakeFromStore(Kind kind, ITraceable? hint)
    {
        var stored = survey.Live<CollectableItem>()
            .Where(item => item is { IsInStore: true, CanCollect: true } && item.ItemType == kind);
        // Room comes first, since an item cannot be taken without it. Then comes an item within
        // reach, and only then the walk to the store to wait for one.
        if (!survey.HasRoomFor(kind))
            supplies.MakeRoom(kind);
        else if (survey.Nearest(stored, Errands.PICKUP_REACH) is { } item)
            errands.Collect(item);
        else if (hint is not null && pilot.WalkTo(hint.Position, Errands.PICKUP_REACH))
            pilot.Note($"wait for {kind} at its store");
    }

    private void Sell(Kind kind, int missing)
    {
        // Sells once enough is held, or sooner when the backpack can take no more. With 10 missing
        // and 6 held, a full backpack sells the 6, while one with room goes for the other 4. With
        // none held there is nothing to sell, so it obtains even without room.
        if (survey.Held(kind) >= missing || survey.Held(kind) > 0 && !survey.HasRoomFor(kind))
        {
            pilot.Legwork.Pursue();
            shopper.Sell([kind]);
        }
        else
        {
            pilot.Legwork.Fetch();
            supplies.Obtain(kind, missing - survey.Held(kind));
        }
    }

    private void Buy(string key, BaseBuilding shop)
    {
        // A price of 50 with 30 coins held leaves 20 to obtain. Zero or less means that the row
        // can be bought now.
        var lacking = shopper.PriceOf(key) - survey.Held(Kind.Coin);
        if (lacking > 0)
        {
            pilot.Legwork.Fetch();
            supplies.Obtain(Kind.Coin, lacking);
        }
        else
        {
            pilot.Legwork.Pursue();
            shopper.Buy(shop, key);
        }
    }

    // Selling to make room is a detour from the goal.
    private void AimAtRoomFor(Kind kind)
    {
        if (survey.HasRoomFor(kind))
            pilot.Legwork.Pursue();
        else
            pilot.Legwork.Fetch();
    }

    // Fetching a workstation's input is a detour from the workstation.
    private void AimAtInputFor(Kind kind, int missing)
    {
        // It is a detour only if a station makes this kind and needs more input for the missing
        // count than is held. With no station the walk counts as towards the goal.
        if (survey.NearestStation(kind) is { } station && station.InputFor(missing) > survey.Held(station.Input.Kind))
            pilot.Legwork.Fetch();
        else
            pilot.Legwork.Pursue();
    }

    /// <summary>Picks up what the last blow or shot left on the ground.</summary>
    private bool Glean()
    {
        // Unlike the loot check in Pursue, this takes heavy kinds too, as long as there is room
        // for them.
        if (survey.NearestPickup(survey.HasRoomFor, LOOT_DISTANCE) is not { Transform.Parent: null } item)
            return false;
        errands.Collect(item);
        return true;
    }

    /// <summary>
    /// The survivors are listed on a spawn point at or above the pad in the scene. A pad without
    /// one gives null, which the comparison with true turns into false.
    /// </summary>
    private static bool Frees(ResourceUpgradeController pad, string survivorId) =>
        pad.SceneObject.GetComponentInParent<SurvivorSpawnPoint>()?.SurvivorGroupData.Survivors
            .Any(one => one.Id == survivorId) == true;
}
