using System.Collections;

namespace Tovrenna.Tests.Content;

/// <summary>The game as it ships, booted only so that what is authored can be read.</summary>
internal sealed class Island : IDisposable
{
    public GameRig Game { get; } = GameRig.OnIsland();

    public AssetLibrary Assets => Game.Runtime.Assets;

    public List<BaseGameTask> Missions => Records<BaseGameTask>(VariableKey.GAME_TASK_LEVEL_01);

    public List<BaseBuilding> Buildings => Game.FindAll<BaseBuilding>();

    public List<T> Records<T>(string collection) => [.. Assets.Load<DataCollection>(collection).OfType<T>()];

    public IBuildingData DataOf(BaseBuilding building) => Game.Get<IBuildingService>().GetBuildingData(building.Id)!;

    public void Dispose() => Game.Dispose();
}

internal static class AuthoredValues
{
    /// <summary>The value that was written under a key.</summary>
    public static T Read<T>(this object owner, string key) =>
        (T)AuthoredMember.Of(owner.GetType()).Single(member => member.Key == key).Get(owner)!;

    public static BaseAction[] Actions(this BaseGameTask mission) =>
        mission.Read<GameActionList?>("actionList")?.Read<BaseAction[]>("baseActions") ?? [];

    public static PartSection Part(this Component thing) => thing.SceneObject.GetComponentInParent<PartSection>()!;

    /// <summary>Every text that is not empty in the owner's authored fields, and in those of the records within them.</summary>
    public static IEnumerable<(string Key, string Text)> Texts(this object owner) =>
        AuthoredMember.Of(owner.GetType()).SelectMany(member => TextsIn(member.Key, member.Get(owner)));

    private static IEnumerable<(string Key, string Text)> TextsIn(string key, object? value) => value switch
    {
        null or "" or Component => [],
        string text => [(key, text)],
        IEnumerable items => items.Cast<object>().SelectMany(item => TextsIn(key, item)),
        _ => value.Texts(),
    };
}
