namespace Tovrenna.Services.Abstraction;

/// <summary>Knows where each area and hedge is paid for, and whether it has been.</summary>
public interface IAreaService
{
    bool IsAreaUnlocked(string areaId);
    ITraceable? GetAreaUnlockTraceable(string id);
    void RegisterAreaSection(string id, ITraceable traceable);
}
