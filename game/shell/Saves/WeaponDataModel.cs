/*
 * Keeps the collected ids in one list, which AddWeapon extends at its end and IsWeaponCollected
 * searches.
 */
namespace Tovrenna.Services.Data;

/// <summary>The tools and weapons collected, in order of collection. The only encrypted save.</summary>
public sealed class WeaponDataModel : SaveModel
{
    public const string FILE_NAME = "WDMOD.bin";
    public const bool IS_ENCRYPT = true;

    [JsonInclude] private List<string> _collectedWeapons = [];

    public override bool IsEncrypt => IS_ENCRYPT;
    public override string ModelName => FILE_NAME;
    public override bool IsInvalid => !Plausible.Ids(_collectedWeapons);
    /// <summary>
    /// This is the live list, so weapons added later show through it.
    /// </summary>
    public IReadOnlyList<string> CollectedWeapons => _collectedWeapons;

    public override void Initialization() => _collectedWeapons = [];

    public override void ClearData() => _collectedWeapons.Clear();

    public void AddWeapon(string id)
    {
        // No check for a repeated id is made here; a caller that wants no duplicates asks
        // IsWeaponCollected first.
        _collectedWeapons.Add(id);
        SetAsChanged();
    }

    public bool IsWeaponCollected(string id) => _collectedWeapons?.Contains(id) == true;
}
