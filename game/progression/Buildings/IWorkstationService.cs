namespace Tovrenna.Services.Abstraction;

/// <summary>The capacity and pace of the exchange workstations.</summary>
public interface IWorkstationService
{
    int GetWorkstationCapacity(string id);
    float GetWorkstationProcessTime(string id);
    void UnlockWorkstation(string id);
}
