/*
 * Maps each sound name to a function that makes its clip in code. The field's initialiser sets the
 * fixed names, the constructor adds the numbered takes, and the table is only read after that.
 * Create runs the recipe anew at each call and keeps no clip.
 */
namespace Tovrenna.Art.Sounds;

/// <summary>Every sound, by the name that asset files use.</summary>
public sealed class SoundCatalog : IAssetSource
{
    private readonly Dictionary<string, Func<AudioClip>> _recipes = new()
    {
        ["IslandTheme"] = IslandTheme.Compose,
        ["AxeEnd"] = SoundEffects.AxeEnd,
        ["PickaxeEnd"] = SoundEffects.PickaxeEnd,
        ["ArrowEnd"] = SoundEffects.ArrowEnd,
        ["PickItem"] = SoundEffects.PickItem,
        ["PutItem"] = SoundEffects.PutItem,
        ["PickCoin"] = SoundEffects.PickCoin,
        ["PutCoin"] = SoundEffects.PutCoin,
        ["CoinFall"] = SoundEffects.CoinFall,
        ["PopupOpen"] = SoundEffects.PopupOpen,
        ["PopupClose"] = SoundEffects.PopupClose,
        ["OpenChest"] = SoundEffects.OpenChest,
        ["NewMission"] = SoundEffects.NewMission,
        ["Chatter"] = SoundEffects.Chatter,
        ["Refusal"] = SoundEffects.Refusal,
        ["Walk"] = () => SoundEffects.Footsteps(stride: 0.36f, peak: 0.12f),
        ["Run"] = () => SoundEffects.Footsteps(stride: 0.25f, peak: 0.17f),
    };

    public SoundCatalog()
    {
        // The loop variable is new in each round, so each lambda keeps its own take; a shared
        // counter would give all three its last value.
        foreach (var take in Enumerable.Range(1, 3))
        {
            _recipes[$"AxeHit{take}"] = () => SoundEffects.AxeHit(take);
            _recipes[$"PickaxeHit{take}"] = () => SoundEffects.PickaxeHit(take);
            _recipes[$"ArrowHit{take}"] = () => SoundEffects.ArrowHit(take);
        }
    }

    public Type AssetType => typeof(AudioClip);
    public IEnumerable<string> Names => _recipes.Keys;

    /// <summary>
    /// An unknown name gives null, not an exception.
    /// </summary>
    public Asset? Create(string name) => _recipes.GetValueOrDefault(name)?.Invoke();
}
