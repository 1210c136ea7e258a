namespace Tovrenna.Services.Data;

/// <summary>The id and price of a section of the world that is paid for through the ledger.</summary>
public abstract class SectionData : Asset
{
    [Authored] private string _id = null!;
    [Authored] private CostInfo _cost = new();

    public string Id => _id;
    public CostInfo Cost => _cost;
}

public sealed class AreaData : SectionData;

public sealed class HedgeData : SectionData;
