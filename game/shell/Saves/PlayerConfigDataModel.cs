namespace Tovrenna.Services.Data;

/// <summary>The clothes that the player owns and wears.</summary>
public sealed class PlayerConfigDataModel : SaveModel
{
    public const string FILE_NAME = "PCDML.bin";
    public const bool IS_ENCRYPT = false;
    private const string DEFAULT_CLOTH_ID = "clothe_set_0";

    [JsonInclude] private string? _clotheSetId;
    [JsonInclude] private List<string> _purchasedClothId = null!;

    public override string ModelName => FILE_NAME;
    public override bool IsInvalid => !Plausible.Ids(_purchasedClothId);

    /// <summary>Null until the player has chosen a set.</summary>
    public string? ClotheSetId => _clotheSetId;

    // Once written, it is written at every save pass.
    public override void SetAsSaved() => SetAsChanged();

    public override void Initialization() => (_clotheSetId, _purchasedClothId) = (null, [DEFAULT_CLOTH_ID]);

    public override void ClearData() => SetAsChanged();

    public void SetClotheSet(string id) => Change(out _clotheSetId, id);

    public bool IsClothPurchased(string id) => _purchasedClothId?.Contains(id) ?? false;

    public void SetClothPurchased(string id)
    {
        _purchasedClothId.Add(id);
        SetAsChanged();
    }
}
