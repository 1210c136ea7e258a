namespace Tovrenna.Services.Abstraction;

/// <summary>
/// The coin, gem and ticket balances. Adding returns the new balance. Removing leaves no less than 0 and returns
/// held minus asked, which is negative when the balance was short.
/// </summary>
public interface ICurrencyService
{
    int CoinCount { get; }
    int GemCount { get; }
    int TicketCount { get; }

    int AddCoin(int amount);
    bool HaveCoin(int cost);
    int RemoveCoin(int cost);
    int AddGem(int amount);
    bool HaveGem(int cost);
    int RemoveGem(int cost);
    int AddTicket(int amount);
    bool HaveTicket(int cost);
    int RemoveTicket(int cost);
    void AddCurrency(ECurrencyType type, int amount);
    bool HaveCurrency(ECurrencyType type, int amount);
    int RemoveCurrency(ECurrencyType type, int amount);
    void RegisterCurrencyIconTransform(ECurrencyType type, Transform icon);
    Vector3 GetCurrencyUIPosition(ECurrencyType type);
    ECurrencyType GetCurrencyTypeById(string id);
}
