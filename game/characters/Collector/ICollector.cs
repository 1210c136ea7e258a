namespace Tovrenna.Services.Abstraction;

/// <summary>A worker who draws currency from a workstation.</summary>
public interface ICollector
{
    void SetPosition(Vector3 position);

    Vector3 WorkerPosition { get; }

    IWorkstation? CurrentTargetStation { get; }

    float CollectRange { get; }

    /// <summary>Seconds for each unit.</summary>
    float CollectRate { get; }

    IReadOnlyList<ECurrencyType> CurrencyTypes { get; }

    void SetTargetStation(IWorkstation station);
}
