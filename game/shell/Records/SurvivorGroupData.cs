namespace Tovrenna.Services.Data;

/// <summary>An entry of "SurvivorGroups".</summary>
public sealed class SurvivorGroupData : Asset, ISurvivorGroupData
{
    [Authored] private string _id = null!;
    [Authored] private SurvivorData[] _survivors = [];

    // A locked group has to be paid for.
    [Authored] private bool _isLock = true;

    [Authored] private CostInfo _unlockCost = new();

    public bool IsLock => _isLock;
    public string Id => _id;
    public IEnumerable<ISurvivorData> Survivors => _survivors;
    public CostInfo UnlockCost => _unlockCost;
}

/// <summary>A member of a survivor group.</summary>
public sealed class SurvivorData : ISurvivorData
{
    [Authored] private string _id = null!;

    // A dialogue's id; empty for none.
    [Authored] private string _dialogueWithPlayer = "";

    public string Id => _id;
    public bool HaveDialogue => !string.IsNullOrEmpty(_dialogueWithPlayer);
    public string Dialogue => _dialogueWithPlayer;
}
