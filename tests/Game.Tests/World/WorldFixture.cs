namespace Tovrenna.Tests.World;

/// <summary>Small levels made of the real templates, and the few things that the world's tests keep asking of them.</summary>
internal static class WorldFixture
{
    /// <summary>A little way up the screen from the player's start.</summary>
    public const string AHEAD = "position: [30, 0, -5]";

    /// <summary>One open part that holds the props; <paramref name="buildings"/> are the entries of their collection.</summary>
    public static GameRig WithProps(string props, params string[] buildings) => GameRig.OnFixture(
        AreaOf($$"""
            { template: Part, components: { PartSection: { id: home } }, children: [{ name: Props, children: [{{props}}] }] }
            """),
        PartPrices("{ id: home }"),
        Fixture.Collection(VariableKey.BuildingsCollection, buildings));

    public static (string, string) AreaOf(string children, string cost = "{}") => Fixture.Level(
        $$"""
        - { template: Area, components: { AreaSection: { areaData: { id: land, cost: {{cost}} } } }, children: [{{children}}] }
        """,
        "areaSections: [/Area]");

    public static (string, string) PartPrices(string items) =>
        (PartitionDataConfigs.ASSET_NAME, $"{{ class: PartitionDataConfigs, configsItem: [{items}] }}");

    public static string Price(int wood) => $"{{ resourcesInfo: [{{ id: Wood, amount: {wood} }}] }}";

    public static void Give(this GameRig game, string id, int amount) => game.Get<IInventoryService>().AddItem(id, amount);

    public static int Held(this GameRig game, string id) => game.Get<IInventoryService>().GetItemAmount(id) ?? 0;

    public static SceneObject Child(this Component component, string path) => component.Transform.Find(path)!.SceneObject;

    /// <summary>Walks onto the owner's cost point and waits there for as long as any test's price takes.</summary>
    public static void Pay(this GameRig game, Component owner)
    {
        game.Hand.WalkTo(owner.Child("Cost").Transform.Position);
        game.Run(3);
    }

    /// <summary>The pickups that are out of their pools.</summary>
    public static List<CollectableItem> Pickups(this GameRig game) => [.. game.FindAll<CollectableItem>().Where(item => item.IsLive)];

    public static CollectableItem Drop(this GameRig game, ECollectableItemType kind, Vector3 position) =>
        (CollectableItem)game.Get<IResourceGeneratorService>().GetNewCollectableItem(kind, position, Quaternion.Identity)!;

    /// <summary>Notes each of these events that carry an id, as "event id".</summary>
    public static List<string> Record(this GameRig game, params EEventType[] events)
    {
        var heard = new List<string>();
        foreach (var type in events)
            game.Events.ListenToEvent<string>(type, id => heard.Add($"{type} {id}"));
        return heard;
    }
}
