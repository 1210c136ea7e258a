/*
 * Stores three balances and routes the add, remove and clear methods through the property setters.
 * Those setters mark the model as changed, so code that writes a field directly would have to do
 * that itself.
 */
namespace Tovrenna.Services.Data;

/// <summary>The coin, gem and ticket balances.</summary>
public sealed class CurrencyDataModel : SaveModel
{
    public const string FILE_NAME = "CDMo.bin";

    [JsonInclude] private int _totalCoin;
    [JsonInclude] private int _totalGem;
    [JsonInclude] private int _totalTicket;

    public override string ModelName => FILE_NAME;
    public override bool IsInvalid => _totalCoin < 0 || _totalGem < 0 || _totalTicket < 0;
    public int TotalCoin { get => _totalCoin; set => Change(out _totalCoin, value); }
    public int TotalGem { get => _totalGem; set => Change(out _totalGem, value); }
    public int TotalTicket { get => _totalTicket; set => Change(out _totalTicket, value); }

    public override void Initialization() => ClearData();

    public override void ClearData() => TotalCoin = TotalGem = TotalTicket = 0;

    public string GetDataString() => new DefaultJsonHandler().Serialize(this);

    public void AddCoin(int amount) => TotalCoin += amount;

    public void AddGem(int amount) => TotalGem += amount;

    public void AddTicket(int amount) => TotalTicket += amount;

    /// <summary>
    /// Has no floor, so the caller must check the balance first: taking 30 from 20 stores -10,
    /// which IsInvalid then reports.
    /// </summary>
    public void RemoveCoin(int amount) => TotalCoin -= amount;

    public void RemoveGem(int amount) => TotalGem -= amount;

    public void RemoveTicket(int amount) => TotalTicket -= amount;
}
