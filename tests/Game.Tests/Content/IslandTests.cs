/*
 * Boots the shipped island anew in each test and asserts rules on its authored values and scene
 * objects. The mission test hands the missions in order to one Story, which remembers what earlier
 * ones gave; the other tests query the island directly. The walking test first switches parts on
 * and doors off, because it measures reach with the game's own navigation.
 */
namespace Tovrenna.Tests.Content;

/// <summary>Nobody gets stuck, as far as the asset files can show it. The autoplayer shows the rest.</summary>
public sealed class IslandTests
{
    /// <summary>
    /// Used for a zone without a CapsuleCollider: the null carries through the multiplication by
    /// scale, so this value applies unscaled.
    /// </summary>
    private const float PAD_RADIUS = 0.9f;

    [Fact]
    public void Each_mission_can_be_done_with_what_the_missions_before_it_have_given()
    {
        using var island = new Island();
        var story = new Story(island);

        Assert.Distinct(island.Missions.Select(mission => mission.TaskId));
        // One Story takes the missions in their stored order, since each is judged by what the
        // earlier ones left in it. The exception is caught only to put the mission's id in front
        // of its message, and the first failure ends the test.
        foreach (var mission in island.Missions)
        {
            var failure = Record.Exception(() => story.Play(mission));
            Assert.True(failure is null, $"{mission.TaskId}: {failure?.Message}");
        }

        Assert.Empty(story.Unstaffed);
    }

    [Fact]
    public void Each_list_of_actions_gives_back_the_input_and_the_camera()
    {
        using var island = new Island();

        Assert.All(island.Missions, mission =>
        {
            // The state starts afresh for each mission, so no list can rely on a later one to undo
            // its lock.
            var (isLocked, isHeld, isHintUp, followed) = (false, false, false, MainCharacter.PLAYER_ID);
            foreach (var action in mission.Actions())
            {
                // The "or" belongs to the type pattern, so both kinds of camera travel fail once a
                // hint is up. Nothing in the loop takes the hint down, but a hint that follows the
                // travel passes, because isHintUp is set last.
                Assert.False(isHintUp && action is MoveCameraToTargetGameAction or ShowTargetGameAction,
                    "The camera cannot travel.");
                // ShowTarget also counts as an unlock: LockInput followed by ShowTarget ends with
                // isLocked false, with no UnlockInput needed.
                if (action is LockInputGameAction or UnlockInputGameAction or ShowTargetGameAction)
                    isLocked = action is LockInputGameAction;
                if (action is MoveCameraToTargetGameAction or ShowTargetGameAction) isHeld = action is MoveCameraToTargetGameAction;
                if (action is LockCameraGameAction or ChangeCameraFollowerGameAction) followed = action.Read<string>("traceableId");
                isHintUp |= action is ShowTouchHintGameAction;
            }

            // The id stands on both sides so that a failure names the mission; it can never cause
            // one.
            Assert.Equal((mission.TaskId, false, false, MainCharacter.PLAYER_ID), (mission.TaskId, isLocked, isHeld, followed));
        });
    }

    [Fact]
    public void Stores_count_right_tools_keep_the_hunting_range_and_only_the_player_is_tagged()
    {
        using var island = new Island();
        var weapons = island.Game.Get<IWeaponService>();
        var stored = island.Game.FindAll<MainStorage>().SelectMany(store => store.Read<ECollectableItemType[]>("itemTypes"));
        var tools = island.Records<IWeaponData>(VariableKey.WeaponCollection).Where(weapon => weapon.ToolType == EToolType.Tool);

        Assert.All(stored,
            kind => Assert.Equal((kind, 1), (kind, island.Game.Get<IBackpackService>().GetCollectableData(kind)!.Weight)));
        Assert.All(tools, tool => Assert.Equal(weapons.GetWeaponRange(BazaarScreen.CAN_SHOW_ALL_ITEM_ID), tool.Range));
        Assert.IsType<CharacterController>(Assert.Single(island.Game.FindAll<Collider>(), collider => collider.IsPlayer()));
    }

    [Fact]
    public void The_hunter_lives_nearer_to_open_ground_than_to_any_animal_under_cloud()
    {
        using var island = new Island();
        var store = island.Buildings.Single(building => building.BuildingType == EBuildingType.MeatStorage);

        var nearest = island.Game.FindAll<AnimalSpawnPoint>()
            .MinBy(point => Vector3.Distance(point.Transform.Position, store.Position))!;

        Assert.Same(store.Part(), nearest.Part());
    }

    [Fact]
    public void Every_place_to_stand_in_can_be_walked_to_and_none_lies_on_another()
    {
        using var island = new Island();
        var parts = island.Game.FindAll<PartSection>();
        foreach (var part in parts) part.Read<SceneObject>("partProps").SetActive(true);
        foreach (var gate in island.Game.FindAll<IResourceUpgradable>().Where(owner => owner is AreaSection or HedgeSection))
            gate.Read<SceneObject?>("door")?.SetActive(false);

        // What is open from the start has a cost point only for form's sake.
        var pads = island.Game.FindAll<ResourceUpgradeController>().Where(pad => pad.SceneObject.IsActive)
            .Select(pad => pad.SceneObject)
            .Union(parts.Where(part => island.Game.Get<IPartitionService>().GetPartitionUnlockResource(part.Id)!.Any())
                .Select(part => part.Read<SceneObject>("costPoint")));
        var rings = island.Buildings.Concat<Component>(island.Game.FindAll<ChestItem>())
            .SelectMany(owner => owner.SceneObject.GetComponentsInChildren<BaseTriggerSection>(), (_, ring) => ring.SceneObject);
        // The list must be made before the loop below: pads filters on IsActive lazily, and would
        // be judged again after zones have been switched on.
        var zones = pads.Concat(rings).ToList();

        // A ring takes its size from its mark once it is switched on.
        foreach (var zone in zones) zone.SetActive(true);

        Assert.All(zones, zone =>
        {
            var middle = zone.Transform.Position;
            var radius = zone.GetComponent<CapsuleCollider>()?.Radius * zone.Transform.Scale.X ?? PAD_RADIUS;
            // For a pad of radius 0.9 the path must end within 0.6 of the middle, and the next
            // zone's middle must be at least 2.1 away. A zone finds itself at distance 0, hence
            // the list of exactly one.
            Assert.InRange(Shortfall(middle), 0, radius - 0.3f);
            Assert.Equal([zone], zones.Where(other => Vector3.Distance(middle, other.Transform.Position) < radius + 1.2f));
        });
        Assert.All(island.Buildings.Where(building => island.DataOf(building).WorkerPrefabName != ""), building =>
        {
            Vector3[] posts = building is MainStorage store ? [store.Position, store.OutputTraceable.Position] : [];
            Assert.All(posts.Append(building.SellerPosition), post => Assert.InRange(Shortfall(post), 0, 1));
        });

        // Measures on the ground plane how far from the goal the player's path ends, so a blocked
        // goal shows as a distance and height is ignored.
        float Shortfall(Vector3 goal)
        {
            List<Vector2> way = [];
            island.Game.Runtime.Navigation.FindPath(island.Game.Player, goal, way);
            return Vector2.Distance(way[^1], goal.XZ());
        }
    }
}
