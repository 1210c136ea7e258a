using System.Diagnostics;

namespace Tovrenna.Managements;

/// <summary>
/// Every name that the authored content gives for something else, checked once before the boot scene loads: ids of
/// items, buildings, world parts, areas, chests, survivors, speakers and weapons, names of pools, screens and terms, the
/// activations that each mission's successors wait for, and the props against the walkable land. Each mistake is told
/// as the loader tells a misspelt field, with its file and line. Nothing here runs while the game is played.
/// It goes in steps, and can run on a worker beside the frames of the splash while nothing else uses the assets.
/// </summary>
public sealed class ContentCheck
{
    private const string LEVEL = "Level0";
    private const string TERMS_PREFIX = "LocalizationData_";

    private readonly AssetLibrary _assets;
    private readonly List<AssetException> _mistakes = [];
    private readonly HashSet<string> _told = [];
    private readonly IEnumerator<bool> _steps;
    private IslandLayout? _island;
    private List<WrittenText> _texts = [];
    private List<Rule> _rules = [];

    private ContentCheck(AssetLibrary assets)
    {
        _assets = assets;
        _steps = Steps().GetEnumerator();
    }

    private delegate Vocabulary? Choose(WrittenText text);

    /// <summary>The mistakes found so far, each once, in the order of the files.</summary>
    public IReadOnlyList<AssetException> Mistakes => _mistakes;

    public bool IsDone { get; private set; }

    /// <summary>Every mistake, each once, in the order of the files; none when the content holds together.</summary>
    public static IReadOnlyList<AssetException> Run(AssetLibrary assets)
    {
        var check = Begin(assets);
        check.Advance(TimeSpan.MaxValue);
        return check.Mistakes;
    }

    /// <summary>A check that has yet to take its first step. One thread at a time, as the assets are.</summary>
    public static ContentCheck Begin(AssetLibrary assets) => new(assets);

    /// <summary>
    /// Takes steps, each about the work of loading one asset, until the time is spent, and at least one; tells whether
    /// the check is done.
    /// </summary>
    public bool Advance(TimeSpan time)
    {
        var start = Stopwatch.GetTimestamp();
        do
            IsDone = IsDone || !_steps.MoveNext();
        while (!IsDone && Stopwatch.GetElapsedTime(start) < time);
        return IsDone;
    }

    private IEnumerable<bool> Steps()
    {
        foreach (var name in _assets.DocumentNames.ToList())
        {
            Attempt(() => _assets.Load<Asset>(name));
            yield return true;
        }

        _texts = AuthoredWalk.Texts(_assets, _assets.DocumentNames.Select(_assets.FindSource).OfType<AssetNode>());
        yield return true;

        // Ids that the level gives are checked only against a level that could be read.
        _island = Attempt(() => _assets.Outline(LEVEL)) is { } level ? IslandLayout.Read(_assets, level) : null;
        yield return true;
        _rules = Rules();
        yield return true;

        foreach (var text in _texts)
            Name(text);
        yield return true;
        Placed();
        Chain();
        Ground();
    }

    private void Name(WrittenText text)
    {
        // The first rule that knows the field decides.
        var vocabulary = _rules.Where(rule => text.Key == rule.Key && text.Owner.IsAssignableTo(rule.Owner))
            .Select(rule => rule.Choose(text)).FirstOrDefault(found => found is not null);
        if (vocabulary is not null && !vocabulary.Knows(text.Text))
            Tell(text.Node.Expected(vocabulary.Describe()));
    }

    // What the level places has its record; what only a file that the level does not use names is left alone.
    private void Placed()
    {
        var buildings = Words("a building id of " + VariableKey.BuildingsCollection,
            Records<IBuildingData>(VariableKey.BuildingsCollection)?.Select(building => building.Id));
        var parts = Words("a world part id of " + PartitionDataConfigs.ASSET_NAME,
            Attempt(() => _assets.Find<PartitionDataConfigs>(PartitionDataConfigs.ASSET_NAME))?.Ids);
        foreach (var (ids, vocabulary) in new[] { (_island?.BuildingIds, buildings), (_island?.PartIds, parts) })
        {
            if (vocabulary is null)
                continue;
            var placed = new HashSet<string>();
            foreach (var id in ids ?? [])
            {
                if (!vocabulary.Knows(id.Text))
                    Tell(id.Expected(vocabulary.Describe()));
                else if (!placed.Add(id.Text))
                    Tell(id.Error($"expected an id that nothing else in the level has, found '{id.Text}' again"));
            }
        }
    }

    // A mission may ask only for what an earlier one has shown; what it shows, it shows for the rest of the chain.
    private void Chain()
    {
        if (_island is null || Attempt(() => _assets.Find<DataCollection>(VariableKey.GAME_TASK_LEVEL_01)) is not { } missions
            || _assets.FindSource(VariableKey.GAME_TASK_LEVEL_01)?.Find("collection") is not ListNode written)
            return;

        var shown = new HashSet<string>();
        for (var i = 0; i < Math.Min(missions.DataCount, written.Items.Count); i++)
        {
            if (missions[i] is not BaseGameTask mission)
                continue;
            var source = written.Items[i] is ScalarNode name ? _assets.FindSource(name.Text) : written.Items[i];
            var goals = source is MapNode ? source.Find("gameTaskDataItems") : null;
            foreach (var (goal, node) in mission.GameTaskDataItems.Zip(goals?.Items ?? []))
            {
                var isHidden = mission switch
                {
                    UnlockPartitionGameTask => _island.PartsUnlockedByMissions.Contains(goal.ItemId),
                    BuildingUnlockGameTask => _island.LockedBuildings.Contains(goal.ItemId),
                    _ => false,
                };
                if (isHidden && !shown.Contains(goal.ItemId) && node.Find("itemId") is { } id)
                    Tell(id.Error($"expected a mission before '{mission.TaskId}' to activate '{goal.ItemId}', or nobody can pay for it"));
            }

            shown.UnionWith(mission.ActivatedIds);
        }
    }

    // Whatever blocks the way stands on the land: out in the water it is a leftover of a coast drawn elsewhere. A mesh that
    // the level makes solid where it matters may stand bare only in the water, where nobody walks into it.
    private void Ground()
    {
        if (_island?.Ground is not { } land)
            return;
        foreach (var (prop, spot, isSolid, mesh) in _island.Props)
        {
            var isOnLand = land.Contains(spot);
            if (isSolid && !isOnLand)
                Tell(prop.Location.Error($"expected '{prop.Name}' to stand on the island's walkable ground, found it at {spot}"));
            else if (!isSolid && isOnLand && mesh is not null && _island.SolidMeshes.TryGetValue(mesh, out var solid))
                Tell(prop.Location.Error($"expected the bare '{mesh}' to stand in the water, or to be a {solid} on the walkable ground at {spot}"));
        }
    }

    private List<Rule> Rules()
    {
        var items = Words("an item id", Enum.GetNames<ECollectableItemType>()[1..]);
        var prices = Words("an item or currency id", [.. items!.Names, .. Enum.GetNames<ECurrencyType>()[1..]]);
        var pools = Words("a pool name", Pools());
        var weapons = Words("a weapon id", Records<IWeaponData>(VariableKey.WeaponCollection)?.Select(weapon => weapon.Id));
        var island = _island;
        var buildings = Words("the id of a building in the level", island?.Buildings);
        var parts = Words("the id of a world part in the level", island?.Parts);
        var survivors = Words("the id of a survivor in the level", island?.Survivors);
        var speakers = Words("the id of someone who speaks", island?.Survivors.Prepend(MainCharacter.PLAYER_ID));
        var traceables = Words("the id of something in the level", island is null || weapons is null ? null :
            [MainCharacter.PLAYER_ID, .. island.Buildings, .. island.Survivors, .. island.Chests, .. weapons.Names]);
        var goals = new Dictionary<Type, Vocabulary?>
        {
            [typeof(BuildingUnlockGameTask)] = buildings,
            [typeof(BuildingUpgradeGameTask)] = buildings,
            [typeof(UnlockPartitionGameTask)] = parts,
            [typeof(UnlockAreaSectionGameTask)] = Words("the id of an area in the level", island?.Areas),
            [typeof(OpenChestGameTask)] = Words("the id of a chest in the level", island?.Chests),
            [typeof(SaveWorkerGameTask)] = survivors,
            [typeof(FindToolsGameTask)] = weapons,
            [typeof(BuildAWeaponItemTask)] = weapons,
            [typeof(ResourceGeneratorGameTask)] = Words("a kind of resource generator", Written<ResourceGeneratorItem>("itemType")),
            [typeof(GetCollectibleItemTask)] = items,
            [typeof(ExchangeItemTask)] = items,
            [typeof(CellCollectibleItemTask)] = items,
            [typeof(GetCollectibleFromStorageTask)] = items,
            [typeof(GetCollectibleItemFromStorageIntroTask)] = items,
        };
        var activated = Words("the id of a building or world part in the level, or a building's '<id>_upgrade_<level>'",
            island is null ? null : [UserInterfaceService.SHOW_TOUCH_HINT_ID, .. island.Buildings, .. island.Parts],
            text => island?.Buildings.Contains(UpgradedBuilding(text)) == true);
        string[] ownUpgrades =
        [
            UpgradeItemKey.PLAYER_SPEED_LEVEL_ID, UpgradeItemKey.PLAYER_BOTTLE_CAPACITY_LEVEL_ID,
            UpgradeItemKey.PLAYER_BACKPACK_CAPACITY_LEVEL_ID,
        ];
        string[] weaponParts =
        [
            UpgradeItemKey.WEAPON_DAMAGE_LEVEL_KEY, UpgradeItemKey.WEAPON_FIRE_RATE_LEVEL_KEY, UpgradeItemKey.WEAPON_RANGE_LEVEL_KEY,
            UpgradeItemKey.WEAPON_ANIMATION_SPEED_LEVEL_KEY,
        ];
        goals[typeof(UpgradeUiItemGameTask)] = Words("an upgrade's key", weapons is null ? null :
            [.. ownUpgrades, .. weapons.Names.SelectMany(weapon => weaponParts.Select(part => $"{weapon}_{part}"))]);
        goals[typeof(ChangeClothGameTask)] = Words("a clothe set id",
            Records<IClotheSet>(VariableKey.ClotheSetsCollection)?.Select(clothes => clothes.Id));
        var screens = Words("a screen name",
            Attempt(() => _assets.Find<UIMainConfig>(UIMainConfig.RESOURCES_PATH))?.ScreenItems.Select(screen => screen.ScreenKey));
        var tags = Words("the tag of an object in the level", island?.Tags);
        var terms = Words("a term", Terms());
        var sounds = Words("a sound of " + AudioConfigData.RESOURCE_PATH,
            Attempt(() => _assets.Find<AudioConfigData>(AudioConfigData.RESOURCE_PATH))?.AudioClips.Select(clip => clip.AssetName));

        return
        [
            new(typeof(ResourceInfo), "id", _ => prices),
            new(typeof(GameTaskDataItem), "itemId", text => text.Within<BaseGameTask>() is { } kind ? goals.GetValueOrDefault(kind) : null),
            new(typeof(BaseGameTask), "activateItemsId", _ => activated),
            new(typeof(DialogueGameAction), "targetId", _ => speakers),
            new(typeof(MessageDialogueGameAction), "targetId", _ => traceables),
            new(typeof(PlayerLookAtTargetGameAction), "targetId", _ => traceables),
            new(typeof(BaseAction), "traceableId", _ => traceables),
            new(typeof(AddCollectableItemToStorageFromWorkerGameAction), "survivorId", _ => traceables),
            new(typeof(BaseAction), "survivorId", _ => survivors),
            new(typeof(BaseAction), "storageId", _ => buildings),
            new(typeof(BaseGameTask), "buildingId", _ => buildings),
            new(typeof(BaseGameTask), "buildingID", _ => buildings),
            new(typeof(BaseGameTask), "marketBuildingID", _ => buildings),
            new(typeof(BaseGameTask), "screenName", _ => screens),
            new(typeof(WeaponBuildingWorkingAction), "buildingTag", _ => tags),
            new(typeof(object), "poolName", _ => pools),
            new(typeof(object), "bulletName", _ => pools),
            new(typeof(object), "prefabName", _ => pools),
            new(typeof(object), "workerPrefabName", _ => pools),
            new(typeof(object), "rewardPoolName", _ => pools),
            new(typeof(object), "toolPoolName", _ => pools),
            new(typeof(object), "poolCollectableName", _ => pools),
            new(typeof(ChestResourcesInfo), "id", _ => pools),
            new(typeof(object), "weaponId", _ => weapons),
            new(typeof(object), "rewardId", _ => weapons),
            new(typeof(object), "targetToolId", _ => weapons),
            new(typeof(LocalizationUpdateText), "key", _ => terms),
            new(typeof(NotificationDataViewItem), "notificationTitle", _ => terms),
            new(typeof(NotificationDataViewItem), "notificationContext", _ => terms),
            new(typeof(AudioClipConfigData), "backgroundMusic", _ => sounds),
        ];
    }

    // Null where the names could not be read: the loader has told why, and a guess would only add noise.
    private static Vocabulary? Words(string what, IEnumerable<string>? names, Func<string, bool>? isAlsoKnown = null) =>
        names is null ? null : new(what, names, isAlsoKnown);

    // The building whose level a '<id>_upgrade_<level>' offers, or the empty string.
    private static string UpgradedBuilding(string id)
    {
        const string UPGRADE = "_upgrade_";
        var at = id.LastIndexOf(UPGRADE, StringComparison.Ordinal);
        return at > 0 && int.TryParse(id.AsSpan(at + UPGRADE.Length), out var level) && level > 0 ? id[..at] : "";
    }

    private IEnumerable<string>? Pools() => Attempt(() => _assets.Find<PoolManagerConfig>(PoolManagerConfig.ASSET_NAME)) is { } pools
        ?
        [
            .. pools.ObjectPool.Select(pool => pool.Template.ObjectName),
            .. pools.ComponentPool.Select(pool => pool.Component.ObjectName),
            .. pools.BehaviorPool.Select(pool => pool.Behavior.ObjectName),
        ]
        : null;

    private IEnumerable<string>? Terms()
    {
        var languages = _assets.DocumentNames.Where(name => name.StartsWith(TERMS_PREFIX, StringComparison.Ordinal))
            .Select(name => Attempt(() => _assets.Find<LocalizationData>(name))).ToList();
        return languages.Contains(null) ? null : languages.SelectMany(terms => terms!.AllItems.Select(term => term.Key));
    }

    private IEnumerable<T>? Records<T>(string collection) => Attempt(() => _assets.Find<DataCollection>(collection))?.OfType<T>();

    private IEnumerable<string> Written<T>(string key) =>
        _texts.Where(text => text.Key == key && text.Owner.IsAssignableTo(typeof(T))).Select(text => text.Text);

    private void Tell(AssetException mistake)
    {
        if (_told.Add(mistake.Message))
            _mistakes.Add(mistake);
    }

    private T? Attempt<T>(Func<T?> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (AssetException mistake)
        {
            Tell(mistake);
            return null;
        }
    }

    private sealed record Rule(Type Owner, string Key, Choose Choose);

    private sealed record Vocabulary(string What, IEnumerable<string> Given, Func<string, bool>? IsAlsoKnown = null)
    {
        public HashSet<string> Names { get; } = [.. Given];

        public bool Knows(string name) => Names.Contains(name) || IsAlsoKnown?.Invoke(name) == true;

        public string Describe() => $"{What} ({string.Join(", ", Names.Order(StringComparer.Ordinal))})";
    }
}
