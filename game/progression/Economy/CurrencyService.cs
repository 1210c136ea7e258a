/*
 * Holds the coin, gem and ticket balances in a saved model, which storage delivers through a
 * callback and which must arrive before a balance is read. The named methods for each currency
 * lead into Add, HaveCurrency and RemoveCurrency, which read through BalanceOf and write through
 * SetBalance. SetBalance also broadcasts the change, so a write that goes round it would leave
 * listeners with an old number. Icon positions for the interface are kept separately, by currency
 * type.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="ICurrencyService"/>
public sealed class CurrencyService : ICurrencyService
{
    private readonly Dictionary<ECurrencyType, Transform> _icons = [];
    private readonly IEvent _event;
    private CurrencyDataModel _dataModel = null!;

    public CurrencyService(IEvent eventBus, IStorage storage)
    {
        _event = eventBus;
        storage.LoadingModelAsync<CurrencyDataModel>(CurrencyDataModel.FILE_NAME, false, model => _dataModel = model);
    }

    public int CoinCount => _dataModel.TotalCoin;
    public int GemCount => _dataModel.TotalGem;
    public int TicketCount => _dataModel.TotalTicket;

    public int AddCoin(int amount) => Add(ECurrencyType.Coin, amount);

    public bool HaveCoin(int cost) => HaveCurrency(ECurrencyType.Coin, cost);

    public int RemoveCoin(int cost) => RemoveCurrency(ECurrencyType.Coin, cost);

    public int AddGem(int amount) => Add(ECurrencyType.Gem, amount);

    public bool HaveGem(int cost) => HaveCurrency(ECurrencyType.Gem, cost);

    public int RemoveGem(int cost) => RemoveCurrency(ECurrencyType.Gem, cost);

    public int AddTicket(int amount) => Add(ECurrencyType.Ticket, amount);

    public bool HaveTicket(int cost) => HaveCurrency(ECurrencyType.Ticket, cost);

    public int RemoveTicket(int cost) => RemoveCurrency(ECurrencyType.Ticket, cost);

    public void AddCurrency(ECurrencyType type, int amount) => Add(type, amount);

    /// <summary>
    /// A type without a balance gives null, and the comparison is then false, even for an amount of
    /// 0.
    /// </summary>
    public bool HaveCurrency(ECurrencyType type, int amount) => BalanceOf(type) >= amount;

    public int RemoveCurrency(ECurrencyType type, int amount)
    {
        // The subtraction binds before the ??, so a type without a balance gives 0. With 30 held
        // and 50 asked, the rest is -20.
        var rest = BalanceOf(type) - amount ?? 0;
        // The balance stops at 0 while the caller still gets the -20. What is held is taken even
        // when it is too little, so ask HaveCurrency first if a purchase must be all or nothing.
        SetBalance(type, Math.Max(0, rest));
        return rest;
    }

    /// <summary>
    /// The first icon registered for a type stays; later ones are ignored.
    /// </summary>
    public void RegisterCurrencyIconTransform(ECurrencyType type, Transform icon) => _icons.TryAdd(type, icon);

    public Vector3 GetCurrencyUIPosition(ECurrencyType type) => _icons.GetValueOrDefault(type)?.Position ?? Vector3.Zero;

    /// <summary>
    /// The match is exact and case-sensitive: "Coin" is found, while "coin" gives None.
    /// </summary>
    public ECurrencyType GetCurrencyTypeById(string id) => id switch
    {
        nameof(ECurrencyType.Coin) => ECurrencyType.Coin,
        nameof(ECurrencyType.Gem) => ECurrencyType.Gem,
        nameof(ECurrencyType.Ticket) => ECurrencyType.Ticket,
        _ => ECurrencyType.None,
    };

    private int Add(ECurrencyType type, int amount)
    {
        // For a type without a balance the sum is null, so 0 is returned and SetBalance stores
        // nothing.
        var balance = BalanceOf(type) + amount ?? 0;
        SetBalance(type, balance);
        return balance;
    }

    private int? BalanceOf(ECurrencyType type) => type switch
    {
        ECurrencyType.Coin => CoinCount,
        ECurrencyType.Gem => GemCount,
        ECurrencyType.Ticket => TicketCount,
        _ => null,
    };

    private void SetBalance(ECurrencyType type, int balance)
    {
        // Each case stores before it broadcasts, so a listener that reads the count finds the new
        // value. Other types match no case and send no event.
        switch (type)
        {
            case ECurrencyType.Coin:
                _dataModel.TotalCoin = balance;
                _event.BroadcastEvent(EEventType.OnCoinValueChanged, balance);
                break;
            case ECurrencyType.Gem:
                _dataModel.TotalGem = balance;
                _event.BroadcastEvent(EEventType.OnGemAmountChange, balance);
                break;
            case ECurrencyType.Ticket:
                _dataModel.TotalTicket = balance;
                _event.BroadcastEvent(EEventType.OnTicketAmountChange, balance);
                break;
        }
    }
}
