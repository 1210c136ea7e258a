/*
 * Stores freed survivors' ids at the front of an array with spare slots, where _dataCount
 * separates used from free. Adding does not check for duplicates.
 */
namespace Tovrenna.Services.Data;

/// <summary>The survivors who have been freed.</summary>
public sealed class SurvivorDataModel : SaveModel
{
    public const string FILE_NAME = "SuDMo.bin";

    [JsonInclude] private string?[] _unlockedSurvivors = null!;
    [JsonInclude] private int _dataCount;

    public override string ModelName => FILE_NAME;
    public override bool IsInvalid => !Plausible.Slots(_unlockedSurvivors, _dataCount, id => id is not null);

    public override void Initialization()
    {
        _unlockedSurvivors = new string[10];
        ClearData();
    }

    public override void ClearData()
    {
        Array.Clear(_unlockedSurvivors);
        Change(out _dataCount, 0);
    }

    public void AddUnlockedSurvivor(string id)
    {
        // The tenth id fills the first 10 slots, so the array grows to 15 right away.
        Slots.AddKeepingSpare(ref _unlockedSurvivors, ref _dataCount, id, growth: 5);
        SetAsChanged();
    }

    /// <summary>
    /// Searches the used slots only.
    /// </summary>
    public bool IsSurvivorUnlocked(string id) => Array.IndexOf(_unlockedSurvivors, id, 0, _dataCount) >= 0;
}
