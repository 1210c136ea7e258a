namespace Tovrenna.Tests.Screens;

/// <summary>Reads and works the screens the way a player does: by what they show.</summary>
internal static class ScreenRig
{
    /// <summary>The game on empty land, with a backpack of 20; wood, stone and meat weigh 1 and sell for 2, 3 and 5.</summary>
    public static GameRig Start(params IEnumerable<(string, string)> shadows) => GameRig.OnFixture(
    [
        .. shadows,
        ("BackPackConfigData", "{ class: BackPackConfigData, defaultCapacity: 20, upgradeCapacityCost: 40 }"),
        Fixture.Collection(VariableKey.CollectablesCollection, Goods("Wood", 2), Goods("Stone", 3), Goods("Meat", 5)),
    ]);

    public static void Give(this GameRig game, ECollectableItemType type, int count)
    {
        game.Get<IInventoryService>().AddItem(type.ToString(), count);
        game.Events.BroadcastEvent(EEventType.OnItemCollected, type);
    }

    /// <summary>Opens a screen and waits for its animation.</summary>
    public static T Open<T>(this GameRig game, Action<IUserInterfaceService> open) where T : class
    {
        open(game.Get<IUserInterfaceService>());
        game.Run(0.5);
        return Assert.IsType<T>(game.Get<IScreenStack>().LastScreen);
    }

    /// <summary>Records the payloads of an event.</summary>
    public static List<T> Hear<T>(this GameRig game, EEventType id)
    {
        var heard = new List<T>();
        game.Events.ListenToEvent<T>(id, heard.Add);
        return heard;
    }

    public static T Child<T>(this Component widget, string path) where T : class =>
        widget.Transform.Find(path)!.SceneObject.RequireComponent<T>();

    public static List<T> Shown<T>(this Component widget) where T : Component =>
        widget.SceneObject.GetComponentsInChildren<T>().FindAll(part => part.IsLive);

    public static string[] Texts(this Component widget) => [.. widget.Shown<Label>().Select(label => label.Text)];

    private static string Goods(string type, int price) =>
        $"{{ class: CollectableData, type: {type}, price: {price}, weight: 1, iconSprite: {type}_HUD }}";
}
