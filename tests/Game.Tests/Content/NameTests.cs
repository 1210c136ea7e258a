/*
 * Compares names held as plain text with the things they should name. One group of tests gathers
 * texts from the assets, the scene and the code's constants, and subtracts the known names, so
 * whatever is left over is wrong. The last two tests turn this round and ask whether each kind of
 * goods, mission, action, building, animal or worker has its data or is in use. Pools and Screens
 * supply the known names from the loaded configuration.
 */
namespace Tovrenna.Tests.Content;

/// <summary>Names that are only looked up while playing, where a wrong one would otherwise first be found by a player.</summary>
public sealed class NameTests
{
    /// <summary>
    /// Leaves out the lowest enum value, so a new kind must not be given a value below it or it
    /// would go unchecked.
    /// </summary>
    private static readonly ECollectableItemType[] Kinds = Enum.GetValues<ECollectableItemType>()[1..];

    [Fact]
    public void Every_asset_loads()
    {
        using var island = new Island();

        // Loading is itself the check: an exception fails that name, and Assert.All goes on to
        // report the other failures too.
        Assert.All(island.Assets.DocumentNames, name => island.Assets.Load<Asset>(name));
    }

    [Fact]
    public void Every_pool_weapon_screen_and_term_that_an_asset_names_exists()
    {
        using var island = new Island();
        // Each entry below pairs the names that exist with the authored field keys that must hold
        // one of them. A field under a new key is checked only once its key is added here.
        var weapons = island.Records<IWeaponData>(VariableKey.WeaponCollection).ConvertAll(weapon => weapon.Id);
        var terms = island.Assets.Load<Asset>("LocalizationData_En").Texts()
            .Where(text => text.Key == "key").Select(text => text.Text);
        (IEnumerable<string> Names, string[] Keys)[] vocabularies =
        [
            (Pools(island), ["poolName", "bulletName", "prefabName", "workerPrefabName"]),
            (Pools(island), ["rewardPoolName", "toolPoolName", "poolCollectableName"]),
            (weapons, ["weaponId", "rewardId", "targetToolId"]),
            (Screens(island), ["screenName"]),
            (terms, ["key", "notificationTitle", "notificationContext"]),
            (island.Buildings.ConvertAll(building => building.Id), ["buildingId", "buildingID", "marketBuildingID", "storageId"]),
            (island.Game.FindAll<SmithBuilding>().ConvertAll(smith => smith.SceneObject.Tag), ["buildingTag"]),
        ];

        // Groups the texts by field key alone, whichever asset or scene behaviour they come from.
        // Texts skips empty strings, so a name left blank passes.
        var texts = island.Assets.DocumentNames.Select(island.Assets.Load<Asset>).Concat<object>(island.Game.FindAll<Behaviour>())
            .SelectMany(owner => owner.Texts()).ToLookup(text => text.Key, text => text.Text);

        Assert.All(vocabularies, vocabulary => Assert.All(vocabulary.Keys, key =>
        {
            // A lookup gives an empty sequence for an unknown key, so without this line a renamed
            // field would pass the next check unseen.
            Assert.NotEmpty(texts[key]);
            Assert.Empty(texts[key].Except(vocabulary.Names));
        }));
        // The ids of chest loot are read from the resource entries themselves and must also be
        // pool names.
        var loot = island.Game.FindAll<ChestItem>().SelectMany(chest => chest.Read<ChestData>("chestData").Resources);
        Assert.Empty(loot.Select(entry => entry.Id).Except(Pools(island)));
    }

    [Fact]
    public void Every_pool_screen_sound_and_clip_that_the_code_names_exists()
    {
        using var island = new Island();
        // This list is kept by hand, so a new pool constant has to be added to be covered; popups
        // and sounds are found by reflection.
        string[] pools =
        [
            MainCharacter.POOL_NAME, Survivor.POOL_NAME, PoolKey.ResourceCostUiKey, CostInfoObject.POOL_NAME,
            CoinParticle.POOL_NAME, PathTutorialObject.POOL_NAME, NotificationPopup.POOL_NAME, DialogueScreenItem.POOL_NAME,
            DialogueMessageScreenItem.POOL_NAME, BackpackUiItem.POOL_NAME, BazaarScreenItem.POOL_NAME,
            ClothingStoreScreenItem.POOL_NAME,
        ];
        // BazaarScreen lends only the spelling of the field name. Every concrete popup must
        // declare its own public static SCREEN_NAME, since GetField does not return static fields
        // inherited from a base class, and a missing one ends the test with an exception.
        var popups = typeof(PopupScreen).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(PopupScreen)) && !type.IsAbstract)
            .Select(type => (string)type.GetField(nameof(BazaarScreen.SCREEN_NAME))!.GetValue(null)!);
        var sounds = island.Assets.Load<Asset>("AudioConfig").Read<AudioClip[]>("clipItems").Select(clip => clip.AssetName);

        Assert.Empty(pools.Except(Pools(island)));
        Assert.Empty(popups.Concat([MainMenuScreen.SCREEN_NAME, TouchToMoveScreen.SCREEN_NAME]).Except(Screens(island)));
        Assert.Empty(typeof(AudioEffectKey).GetFields().Select(key => (string)key.GetValue(null)!).Except(sounds));
        // A clip must have a length above zero, so a chest whose opening clip is present but empty
        // fails as well.
        Assert.All(island.Game.FindAll<ChestItem>(),
            chest => Assert.True(chest.Read<ClipPlayer>("animation").LengthOf(ChestItem.OPEN_CHEST_ANIMATION_CLIP_NAME) > 0));
    }

    [Fact]
    public void Every_kind_of_goods_has_its_data_a_pickup_a_token_and_a_sprite()
    {
        using var game = GameRig.OnFixture();

        Assert.All(Kinds, kind =>
        {
            Assert.NotNull(game.Get<IBackpackService>().GetCollectableData(kind));
            // The pool is asked by the enum member's name, so renaming a member means renaming its
            // pool and its sprite. A missing behaviour gives null here, which is not equal to the
            // kind and fails.
            Assert.Equal(kind, game.Get<IPool>().GetGameBehavior<CollectableItem>($"{kind}")?.ItemType);
            Assert.NotNull(game.Get<IPool>().GetGameObject($"{kind}"));
            Assert.NotNull(game.Get<ISpriteDatabase>().GetPersistSprite(kind + CostInfoObject.RESOURCE_ICON_SUFFIX));
        });
    }

    [Fact]
    public void The_island_uses_every_kind_of_mission_action_building_animal_and_worker()
    {
        using var island = new Island();
        var used = island.Missions.Concat<object>(island.Missions.SelectMany(mission => mission.Actions()))
            .Concat(island.Buildings);
        Type[] families = [typeof(BaseGameTask), typeof(BaseAction), typeof(BaseBuilding)];
        // IsSubclassOf is false for the family type itself, so only concrete descendants are
        // demanded.
        var kinds = typeof(BaseGameTask).Assembly.GetTypes().Where(type => !type.IsAbstract && families.Any(type.IsSubclassOf));
        var workers = island.Buildings.Select(building => island.DataOf(building).WorkerPrefabName).Where(pool => pool != "")
            .Select(pool => island.Game.Get<IPool>().GetGameBehavior<IWorker>(pool)!.WorkerType);

        // Types are compared exactly: a class is not covered by the use of one derived from it.
        Assert.Empty(kinds.Except(used.Select(thing => thing.GetType())));
        Assert.Empty(Enum.GetValues<EAnimalType>()[1..]
            .Except(island.Game.FindAll<AnimalSpawnPoint>().Select(point => point.AnimalType)));
        Assert.Empty(new[] { EWorkerType.Operator, EWorkerType.Hunter, EWorkerType.Trader }.Except(workers));
    }

    private static List<string> Pools(Island island) =>
        [.. island.Assets.Load<PoolManagerConfig>(PoolManagerConfig.ASSET_NAME).BehaviorPool
            .Select(pool => pool.Behavior.ObjectName)];

    private static List<string> Screens(Island island) =>
        island.Assets.Load<Asset>("UIMainConfig").Read<List<UIScreenItemData>>("screenItems")
            .ConvertAll(screen => screen.ScreenKey);
}
