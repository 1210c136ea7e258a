/*
 * Stores one entry for each pair of worker and upgrade that has been raised at least once. The
 * speed and collect-rate methods are shorthands that pass a fixed upgrade id to the general ones,
 * and both reading and upgrading go through Find. A pair with no entry reads as level 1, so
 * nothing is stored until the first upgrade.
 */
namespace Tovrenna.Services.Data;

/// <summary>Each worker's upgrade levels, which start at 1. No service loads it yet.</summary>
public sealed class WorkerDataModel : SaveModel
{
    public const string FILE_NAME = "WDM.bin";
    public const bool IS_ENCRYPT = false;

    [JsonInclude] private WorkerUpgradeData?[] _workersUpgradeData = [];
    [JsonInclude] private int _dataCount;

    public override string ModelName => FILE_NAME;

    public override void Initialization() => _workersUpgradeData = new WorkerUpgradeData[5];

    public void UpgradeWorker(string workerId, string upgradeId)
    {
        // A new entry starts at level 1 and is raised below, so the first upgrade of a pair takes
        // it from 1 to 2.
        if (Find(workerId, upgradeId) is not { } entry)
            Slots.Add(ref _workersUpgradeData, ref _dataCount, entry = new WorkerUpgradeData(workerId, upgradeId), growth: 5);
        entry.IncreaseUpgradeLevel();
        SetAsChanged();
    }

    /// <summary>
    /// The fallback has to equal the starting level in WorkerUpgradeData, or the first upgrade
    /// would seem to jump.
    /// </summary>
    public int GetWorkerUpgradeLevel(string workerId, string upgradeId) => Find(workerId, upgradeId)?.UpgradeLevel ?? 1;

    public void UpgradeWorkerSpeed(string workerId) => UpgradeWorker(workerId, WorkerUpgradeData.SPEED_ID);

    public int GetWorkerSpeedLevel(string workerId) => GetWorkerUpgradeLevel(workerId, WorkerUpgradeData.SPEED_ID);

    public void UpgradeWorkerCollectRate(string workerId) => UpgradeWorker(workerId, WorkerUpgradeData.COLLECT_RATE_ID);

    public int GetWorkerCollectRateLevel(string workerId) => GetWorkerUpgradeLevel(workerId, WorkerUpgradeData.COLLECT_RATE_ID);

    /// <summary>
    /// Both ids must match, and slots from the count onwards are left out.
    /// </summary>
    private WorkerUpgradeData? Find(string workerId, string upgradeId) =>
        _workersUpgradeData.Take(_dataCount).FirstOrDefault(entry => entry?.WorkerId == workerId && entry.UpgradeId == upgradeId);
}

/// <summary>The level of one upgrade of one worker.</summary>
public sealed class WorkerUpgradeData(string workerId, string upgradeId)
{
    /// <summary>
    /// These ids are saved inside the entries, so with a changed value Find would miss the levels
    /// saved under the old one.
    /// </summary>
    public const string SPEED_ID = "Speed";
    public const string COLLECT_RATE_ID = "CollectRate";

    [JsonInclude] private string _workerId = workerId;
    [JsonInclude] private string _upgradeId = upgradeId;
    [JsonInclude] private int _upgradeLevel = 1;

    public string WorkerId => _workerId;
    public string UpgradeId => _upgradeId;
    public int UpgradeLevel => _upgradeLevel;

    public void IncreaseUpgradeLevel() => _upgradeLevel++;
}
