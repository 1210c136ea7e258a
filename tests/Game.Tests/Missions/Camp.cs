using Tovrenna.Tests.World;

namespace Tovrenna.Tests.Missions;

/// <summary>A small level with one of everything that a mission can ask for. Every price is one wood.</summary>
internal static class Camp
{
    private const string PRICE = "{ resourcesInfo: [{ id: Wood, amount: 1 }] }";

    private const string LEVEL = $$"""
        - template: Area
          name: Near
          components: { AreaSection: { areaData: { id: near } }, SurvivorManager: {} }
          children:
            - { name: Door, position: [0, 0, 25] }
            - template: Part
              components: { PartSection: { id: home } }
              children:
                - name: Props
                  children:
                    - { template: Tent, position: [22, 0, -6], components: { TentBuilding: { id: tent } } }
                    - { template: WoodStore, position: [40, 0, -6], components: { MainStorage: { id: store } } }
                    - { template: CentralFire, position: [16, 0, 4], components: { CentralFireBuilding: { id: fire } } }
                    - { template: PickaxeSmith, position: [35, 0, -14], components: { PickaxeSmithBuilding: { id: smithy } } }
                    - { template: SpearSmith, tag: Smith, position: [42, 0, -16], components: { SpearSmithBuilding: { id: smith } } }
                    - { template: Chest, position: [34, 0, 8], components: { ChestItem: { chestData: { id: chest } } } }
                    - { template: Group, position: [46, 0, 6], children: [{ template: Oak }] }
                    - { template: SurvivorGroup, position: [14, 0, -14],
                        components: { SurvivorSpawnPoint: { survivorGroupData: Crew } } }
                    - { template: AnimalSpawn, position: [58, 0, -28], components: { AnimalSpawnPoint: { animalType: Weasel } } }
            - { template: Part, name: Grove, position: [28, 0, -38], components: { PartSection: { id: grove } } }
        - template: Area
          name: Far
          position: [22, 0, 12]
          components: { AreaSection: { areaData: { id: far, cost: {{PRICE}} } } }
          children: [{ name: Corridor, children: [{ template: Beacon, position: [4, 0, 2] }] }]
        """;

    /// <summary>The game at the moment the first of these missions has become current.</summary>
    public static GameRig Boot(params string[] missions) => Prepared(_ => { }, missions);

    /// <summary>As <see cref="Boot"/>, with something done just before the first mission starts.</summary>
    public static GameRig Prepared(Action<GameRig> prepare, params string[] missions)
    {
        var game = GameRig.OnFixture(
            Fixture.Level(LEVEL, "areaSections: [/Near, /Far], survivorManagers: [/Near]"),
            WorldFixture.PartPrices("{ id: home }, { id: grove, resources: [{ id: Wood, amount: 1 }] }"),
            Fixture.Collection(
                VariableKey.BuildingsCollection,
                $"{{ class: BuildingData, id: tent, buildingType: Tent, survivorCapacity: 2, unlockCost: {PRICE} }}",
                $"{{ class: StorageBuildingData, id: store, buildingType: WoodStorage, baseCapacity: 9, upgradesCost: [{PRICE}] }}",
                "{ class: BuildingData, id: fire }",
                "{ class: BuildingData, id: smith }",
                "{ class: BuildingData, id: smithy, rewardId: PickaxeWeapon, rewardPoolName: PickaxePickup }"),
            Fixture.Collection(VariableKey.SurvivorsGroupCollection, "Crew"),
            ("Crew", $"{{ class: SurvivorGroupData, id: Crew, unlockCost: {PRICE}, survivors: [{{ id: Ana }}] }}"),
            ("Dialogue_hello", "{ class: DialogueDataCollection, dialogues: [One, Two] }"),
            ("Lesson", "{ class: FirstTestTutorial }"),
            Fixture.Collection(
                VariableKey.GAME_TASK_LEVEL_01, missions.Select((mission, i) => $"{{ asset: Mission{i}, {mission} }}")));
        try
        {
            prepare(game);
            if (missions.Length > 0)
                game.RunUntil(() => game.Chain().GetCurrentGameTaskData() is not null);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>A mission's fields, with an arrow and a line as its hint.</summary>
    public static string Mission(string kind, string goal, int count = 1, string also = "", bool camera = false) => $$"""
        class: {{kind}}, gameTaskDataItems: [{ itemId: {{goal}}, targetCount: {{count}} }],
          gameTaskTutorialConfig: { havePathTutorial: true, haveArrowTutorial: true, haveTargetCamera: {{camera}}, yOffset: 2 },
          {{also}}
        """.ReplaceLineEndings(" ");

    public static string Actions(params string[] actions) =>
        $"actionList: {{ baseActions: [{string.Join(", ", actions.Select(action => $"{{ class: {action} }}"))}] }}";

    public static IGameTaskService Chain(this GameRig game) => game.Get<IGameTaskService>();

    public static int Number(this GameRig game) => game.Chain().CurrentTaskNumber;

    public static int[] Counts(this GameRig game) =>
        [.. game.Chain().GetTaskProgress("Mission0")!.ProgressData.Select(goal => goal.PassedCount)];

    /// <summary>Where the hint's arrow stands; null while it is hidden.</summary>
    public static Vector3? Arrow(this GameRig game) => game.Runtime.Scenes.Roots
        .Select(root => root.Find(PoolKey.TUTORIAL_ARROW)).OfType<Transform>().Single() is { SceneObject.IsActive: true } arrow
        ? arrow.Position
        : null;

    public static LineRenderer Line(this GameRig game) => game.Find<PathTutorialObject>().RequireComponent<LineRenderer>();

    /// <summary>Where the hint's line ends, past any corners it turns.</summary>
    public static Vector3 LineEnd(this GameRig game) => game.Find<PathTutorialObject>().Stretches.Last().GetPosition(1);

    public static ITraceable Place(this GameRig game, string id) => game.Get<IWorldSectionsService>().GetTraceableItem(id)!;

    public static bool IsLocked(this GameRig game) => game.Get<IUserInterfaceService>().IsInputLocked;

    public static float CameraDistanceTo(this GameRig game, string id) =>
        Vector2.Distance(game.Get<ICameraService>().CameraTransform!.Position.XZ(), game.Place(id).Position.XZ());

    /// <summary>Presses and lets go where there is no button.</summary>
    public static void Tap(this GameRig game) => game.Hand.ClickAt(game.Runtime.ScreenSize / 2);

    /// <summary>Pays a cost point from afar.</summary>
    public static void Settle(ITraceable? costPoint)
    {
        var destination = (IResourceDestination)costPoint!;
        destination.FlushResource(destination.ResourcedInfo.Single(), 1, Vector3.Zero);
        destination.FlushDone(true);
    }

    public static IStore OpenStore(this GameRig game, int wood)
    {
        Settle(game.Get<IBuildingService>().GetBuildingUpgradeTraceable("store"));
        game.Step(5);
        var store = (IStore)game.Place("store");
        for (var i = 0; i < wood; i++)
            Assert.True(store.TryAddToStore(ECollectableItemType.Wood, game.Place("store").Position));
        return store;
    }

    public static void FreeAna(this GameRig game)
    {
        Settle(game.Get<IBuildingService>().GetBuildingUpgradeTraceable("tent"));
        game.Step(5);
        Settle(game.Find<SurvivorSpawnPoint>().SceneObject.GetComponentInChildren<ResourceUpgradeController>());
    }

    /// <summary>Counts the broadcasts of an event that has no arguments.</summary>
    public static Func<int> Count(this GameRig game, EEventType type)
    {
        var count = 0;
        game.Events.ListenToEvent(type, () => count++);
        return () => count;
    }
}
