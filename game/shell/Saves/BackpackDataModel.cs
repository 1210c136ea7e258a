namespace Tovrenna.Services.Data;

/// <summary>Loaded but never changed: the backpack's level lives in the upgrade ledger.</summary>
public sealed class BackpackDataModel : SaveModel
{
    public const string FILE_NAME = "BPDM.bin";
    public const bool IS_ENCRYPT = false;

    [JsonInclude] private int _backpackCapacityLevel;

    public override string ModelName => FILE_NAME;
    public override bool IsInvalid => _backpackCapacityLevel < 0;

    public override void ClearData() => _backpackCapacityLevel = 0;
}
