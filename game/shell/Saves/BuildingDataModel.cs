/*
 * Keeps housing and work assignments as records in an array with spare slots, of which the first
 * _dataCount are in use. A record starts with a tent and no building, and AddBuildingWorker fills
 * in the building later, so AddTentSurvivor has to come first for that survivor. The queries scan
 * the used records through Find, each by a different key, and read one property of the first
 * match.
 */
namespace Tovrenna.Services.Data;

/// <summary>Which survivor lives in which tent and works at which building.</summary>
public sealed class BuildingDataModel : SaveModel
{
    public const string FILE_NAME = "BuilDMo.bin";

    [JsonInclude] private BuildingAndSurvivor[] _buildingsWithWorker = null!;
    [JsonInclude] private int _dataCount;

    public override string ModelName => FILE_NAME;
    /// <summary>
    /// BuildingId is left out of the check because a survivor may be housed without having work.
    /// </summary>
    public override bool IsInvalid => !Plausible.Slots(_buildingsWithWorker, _dataCount,
        entry => entry.TentId is not null && entry.SurvivorId is not null && Plausible.Count(entry.TentSurvivorCount));

    public override void Initialization()
    {
        // The array has to exist before ClearData, since Array.Clear throws on null.
        _buildingsWithWorker = new BuildingAndSurvivor[10];
        ClearData();
    }

    public override void ClearData()
    {
        Array.Clear(_buildingsWithWorker);
        Change(out _dataCount, 0);
    }

    public void AddTentSurvivor(string tentId, string survivorId, int tentCapacity)
    {
        var entry = new BuildingAndSurvivor(tentId, null, survivorId, tentCapacity);
        // With 10 slots, the tenth record fills the array, which then grows to 15 at once.
        Slots.AddKeepingSpare(ref _buildingsWithWorker, ref _dataCount, entry, growth: 5);
        SetAsChanged();
    }

    public void AddBuildingWorker(string buildingId, string survivorId)
    {
        var index = Slots.IndexOf(_buildingsWithWorker, _dataCount, entry => entry.SurvivorId, survivorId);
        // The record is a struct, so it is changed in its array slot; changing a local copy would
        // store nothing.
        if (index >= 0)
            _buildingsWithWorker[index].BuildingId = buildingId;
        SetAsChanged();
    }

    public bool BuildingHasWorker(string buildingId) => GetBuildingSurvivorId(buildingId) is not null;

    public string? GetBuildingSurvivorId(string buildingId) => Find(entry => entry.BuildingId, buildingId).SurvivorId;

    public string? GetTentSurvivorId(string tentId) => Find(entry => entry.TentId, tentId).SurvivorId;

    /// <summary>A tent houses one group, so its first survivor takes all of its places.</summary>
    public int GetTentSurvivorCount(string tentId) => Find(entry => entry.TentId, tentId).TentSurvivorCount;

    public string? GetSurvivorBuildingId(string survivorId) => Find(entry => entry.SurvivorId, survivorId).BuildingId;

    public string? GetSurvivorTentId(string survivorId) => Find(entry => entry.SurvivorId, survivorId).TentId;

    /// <summary>
    /// A miss gives the default record, with null strings and a count of 0, so the callers read a
    /// property without checking first.
    /// </summary>
    private BuildingAndSurvivor Find(Func<BuildingAndSurvivor, string?> keyOf, string key) =>
        Slots.Find(_buildingsWithWorker, _dataCount, keyOf, key);
}

/// <summary>One housed survivor.</summary>
public struct BuildingAndSurvivor(string tentId, string? buildingId, string survivorId, int count)
{
    [JsonInclude] private string? _tentId = tentId;
    [JsonInclude] private string? _buildingId = buildingId;
    [JsonInclude] private string? _survivorId = survivorId;
    [JsonInclude] private int _tentSurvivorCount = count;

    public readonly string? TentId => _tentId;
    public string? BuildingId { readonly get => _buildingId; set => _buildingId = value; }
    public readonly string? SurvivorId => _survivorId;
    public int TentSurvivorCount { readonly get => _tentSurvivorCount; set => _tentSurvivorCount = value; }
}
