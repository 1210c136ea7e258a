/*
 * Builds the test village that the animal, survivor and worker tests share, and gives them
 * shortcuts for paying, staffing and finding things in it. Boot turns one table of buildings into
 * both the level and the building data, adds the props a test passes in, and starts the game with
 * nothing paid. Build then pays for buildings that should draw survivors, while Open fills the
 * post first so that no worker comes. Tests that hire their own workers use Open to keep survivors
 * out of the picture.
 */
namespace Tovrenna.Tests.Npcs;

/// <summary>A small village of the real templates, with nothing paid yet. Every price is one coin.</summary>
internal static class Village
{
    /// <summary>
    /// Pay hands over a single unit, so a higher amount here would leave the buildings unpaid.
    /// </summary>
    public const string PRICE = "{ resourcesInfo: [{ id: Coin, amount: 1 }] }";

    /// <summary>
    /// Open ground where tests put Wood, trees and hired workers, about 10 units from the wood
    /// store.
    /// </summary>
    public static readonly Vector3 Grove = new(8, 0, -26);

    /// <summary>
    /// A row supplies both the placed object and its data, tied together by the id. An empty Worker
    /// means that the building employs nobody, as with the two tents.
    /// </summary>
    private static readonly (string Id, string Template, string Kind, string Type, string Worker, int X, int Z)[] Buildings =
    [
        ("tent", "Tent", "TentBuilding", "Tent", "", 22, -8),
        ("tent2", "Tent", "TentBuilding", "Tent", "", 38, -8),
        ("wood", "WoodStore", "MainStorage", "WoodStorage", "Woodcutter", 10, -16),
        ("stone", "StoneStore", "MainStorage", "StoneStorage", "Miner", 22, -20),
        ("meat", "MeatStore", "MainStorage", "MeatStorage", "Hunter", 50, -16),
        ("coin", "TradingPost", "MainStorage", "TraderTent", "Trader", 34, -20),
        ("bazaar_01", "Bazaar", "BazaarBuilding", "Bazaar", "Shopkeeper", 48, -4),
    ];

    /// <param name="props">Further YAML maps for the open part's props.</param>
    public static GameRig Boot(params string[] props)
    {
        // In these raw strings single braces are YAML and only double ones insert a value.
        var placed = Buildings.Select(b =>
            $$"""{ template: {{b.Template}}, position: [{{b.X}}, 0, {{b.Z}}], components: { {{b.Kind}}: { id: {{b.Id}} } } }""");
        var level = $$"""
            - template: Area
              name: Village
              components: { AreaSection: { areaData: { id: village } }, SurvivorManager: {} }
              children:
                - { name: Door, position: [0, 0, 25] }
                - template: Part
                  components: { PartSection: { id: green } }
                  children: [{ name: Props, children: [{{string.Join(", ", placed.Concat(props))}}] }]
            """;
        // The shared numbers are relied on by tests: a store is full at 6 items, and a tent holds
        // 4 survivors.
        var data = Buildings.Select(b => $$"""
            { class: StorageBuildingData, id: {{b.Id}}, buildingType: {{b.Type}}, workerPrefabName: "{{b.Worker}}", baseCapacity: 6,
              survivorCapacity: 4, unlockCost: {{PRICE}}, upgradesCost: [{{PRICE}}, {{PRICE}}] }
            """);
        // The groups and the boar are defined here even when no prop places them. Strays differ
        // from Crew in isLock: false, so they need no payment to get free.
        var game = GameRig.OnFixture(
            Fixture.Level(level, "areaSections: [/Village], survivorManagers: [/Village]"),
            ("PartitionDataConfigs", "{ class: PartitionDataConfigs, configsItem: [{ id: green }] }"),
            Fixture.Collection("BuildingsCollection", data),
            Fixture.Collection("SurvivorGroups", "Crew", "Strays"),
            ("Crew", $$"""
                { class: SurvivorGroupData, id: Crew, unlockCost: {{PRICE}},
                  survivors: [{ id: Ana }, { id: Bo }, { id: Cy }, { id: Di }] }
                """),
            ("Strays", $"{{ class: SurvivorGroupData, id: Strays, isLock: false, unlockCost: {PRICE}, survivors: [{{ id: Ed }}] }}"),
            Fixture.Collection("AnimalsCollection", """
                { class: AnimalData, animalTypel: Boar, prefabName: Boar, maxHealth: 6, generatedResourceCount: 2,
                  patrollingSpeed: 1.5, evadingSpeed: 4, patrollingRadius: 3, targetToolId: [Spear] }
                """));
        game.FramesPerSecond = 30;
        return game;
    }

    /// <summary>
    /// The name refers to a group's data, so it must be one that Boot defines, Crew or Strays.
    /// </summary>
    public static string Group(string name, int x, int z) => $$"""
        { template: SurvivorGroup, position: [{{x}}, 0, {{z}}], components: { SurvivorSpawnPoint: { survivorGroupData: {{name}} } } }
        """;

    public static string Boar(int x, int z) =>
        $$"""{ template: AnimalSpawn, position: [{{x}}, 0, {{z}}], components: { AnimalSpawnPoint: { animalType: Boar } } }""";

    /// <summary>
    /// Formatted invariantly because the coordinates can be fractions: under a culture with a
    /// decimal comma, 31.5 would become 31,5 and YAML would read two list entries.
    /// </summary>
    public static string Prop(string template, float x, float z) =>
        FormattableString.Invariant($"{{ template: {template}, position: [{x}, 0, {z}] }}");

    /// <summary>Pays for buildings, which then wait for survivors.</summary>
    public static void Build(this GameRig game, params string[] ids)
    {
        // The buildings are all paid for before any step is taken, so they become available
        // together.
        foreach (var id in ids)
            Pay((IResourceDestination)game.Building(id).UpgradeTraceable);
        game.Step(5);
    }

    /// <summary>Pays for buildings and books someone for each, so that they work with no worker of their own.</summary>
    public static void Open(this GameRig game, params string[] ids)
    {
        foreach (var id in ids)
        {
            // The keeper is entered in tent2 and in the building before payment, so the post is
            // already taken when the building opens. The id includes the building's, which keeps
            // keepers apart; tent2 itself need not be built.
            game.Get<IBuildingService>().AddTentSurvivor("tent2", "keeper of " + id);
            game.Get<IBuildingService>().AddBuildingSurvivor(id, "keeper of " + id);
        }

        game.Build(ids);
    }

    /// <summary>
    /// Pays a cost point without a player standing at it. Single throws unless exactly one resource
    /// is asked for, and FlushDone must come after the unit is handed over to close the payment.
    /// </summary>
    public static void Pay(IResourceDestination costPoint)
    {
        costPoint.FlushResource(costPoint.ResourcedInfo.Single(), 1, Vector3.Zero);
        costPoint.FlushDone(true);
    }

    public static IBuilding Building(this GameRig game, string id) => game.Get<IBuildingService>().GetBuildingById(id)!;

    public static IStore Store(this GameRig game, string id) => (IStore)game.Building(id);

    public static T Hire<T>(this GameRig game, string pool, Vector3 position) where T : Component
    {
        game.Get<ISurvivorService>().AddBuildingSimpleWorker(position, pool);
        // Takes the last live T as the one just hired. The pool has to produce a T, or Last would
        // throw or return an older worker.
        return game.Live<T>().Last();
    }

    /// <summary>
    /// Searching also turns up objects that are not live, such as those resting in a pool, so they
    /// are filtered out. T may be an interface such as IWorker, hence the test against Component.
    /// </summary>
    public static List<T> Live<T>(this GameRig game) where T : class =>
        game.FindAll<T>().FindAll(found => found is Component { IsLive: true });

    public static List<CollectableItem> Loose(this GameRig game, ECollectableItemType type) =>
        game.Live<CollectableItem>().FindAll(item => item.ItemType == type && !item.IsInStore && !item.IsCollected);

    /// <summary>Takes an item out of the world, as the end of any carrier's pick-up does.</summary>
    public static void Take(this GameRig game, ICollectableItem item)
    {
        item.OnCollected();
        game.Get<IResourceGeneratorService>().RemoveCollectableItem(item);
    }

    public static void EmptyStores(this GameRig game)
    {
        // Live returns a separate list, so items can be taken out of the world while it is being
        // walked through.
        foreach (var item in game.Live<CollectableItem>().FindAll(item => item.IsInStore))
            game.Take(item);
    }
}
