/*
 * Answers capacity and pace from constants, and passes unlocks, upgrades and item counts on to a
 * saved model. Storage delivers that model through a callback, which must have run before those
 * calls.
 */
namespace Tovrenna.Services.Core;

/// <summary>Every workstation has the same capacity and pace, whatever its saved record says.</summary>
public sealed class WorkstationService : IWorkstationService
{
    private const int INITIALIZE_CAPACITY = 10;
    private const float DEFAULT_PROCESS_TIME = 1.5f;
    private const int UPGRADE_VALUE = 5;

    private WorkstationDataModel _dataModel = null!;

    public WorkstationService(IStorage? storage) => storage?.LoadingModelAsync<WorkstationDataModel>(
        WorkstationDataModel.FILE_NAME, WorkstationDataModel.IS_ENCRYPTED, model => _dataModel = model);

    public int GetWorkstationCapacity(string id) => INITIALIZE_CAPACITY;

    public float GetWorkstationProcessTime(string id) => DEFAULT_PROCESS_TIME;

    /// <summary>
    /// Writes the constants, 10 and 1.5, into the station's record as its starting values.
    /// </summary>
    public void UnlockWorkstation(string id) => _dataModel.UnlockWorkstation(id, INITIALIZE_CAPACITY, DEFAULT_PROCESS_TIME);

    /// <summary>
    /// Goes to the saved record only; GetWorkstationCapacity reads the constant and still answers
    /// 10.
    /// </summary>
    public void UpgradeWorkstation(string id) => _dataModel.UpgradeWorkstationCapacity(id, UPGRADE_VALUE);

    public void AddItemToWorkstation(string id, int value) => _dataModel.AddItemToWorkstation(id, value);

    public int GetWorkstationItemCount(string id) => _dataModel.GetWorkstationItemCount(id);
}
