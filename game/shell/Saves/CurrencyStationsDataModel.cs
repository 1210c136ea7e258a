/*
 * Tracks a remaining quantity per station in an array that grows by five, with _dataCount giving
 * the slots in use. A station has to be added by UnlockCurrencyStation before its quantity can be
 * read or lowered.
 */
namespace Tovrenna.Services.Data;

/// <summary>What is left in each currency station. No service loads it yet.</summary>
public sealed class CurrencyStationsDataModel : SaveModel
{
    public const string FILE_NAME = "CSDMo.bin";
    public const bool IS_ENCRYPTED = false;

    [JsonInclude] private CurrencyStationData?[] _currencyStationsData = [];
    [JsonInclude] private int _dataCount;

    public override string ModelName => FILE_NAME;

    public override void Initialization() => _currencyStationsData = new CurrencyStationData[5];

    public void UnlockCurrencyStation(string id, int quantity)
    {
        // From the 5 slots of a new game, the sixth station makes the array grow to 10.
        Slots.Add(ref _currencyStationsData, ref _dataCount, new CurrencyStationData(id, quantity), growth: 5);
        SetAsChanged();
    }

    /// <summary>
    /// An unknown station and an emptied one both give 0.
    /// </summary>
    public int GetStationQuantity(string id) => Find(id)?.Quantity ?? 0;

    /// <summary>Takes one and returns what is left; 0 for an unknown station.</summary>
    public int DecreaseQuantity(string id)
    {
        if (Find(id) is not { } station)
            return 0;
        // The station is a class instance, so this changes the stored object; the model must still
        // be marked separately.
        station.DecreaseQuantity();
        SetAsChanged();
        return station.Quantity;
    }

    private CurrencyStationData? Find(string id) => Slots.Find(_currencyStationsData, _dataCount, station => station?.Id, id);
}

/// <summary>One currency station.</summary>
public sealed class CurrencyStationData(string id, int quantity)
{
    [JsonInclude] private string _id = id;
    [JsonInclude] private int _quantity = quantity;

    public string Id => _id;
    public int Quantity => _quantity;

    public void DecreaseQuantity() => _quantity--;
}
