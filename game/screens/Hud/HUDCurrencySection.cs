/*
 * Keeps the top counters in step with the services in two ways: events change a counter while the
 * game runs, and OnShow reads every value afresh. The coin, gem and ticket events carry the number
 * to show, so their labels take it directly. The survivor and tent events carry nothing, so their
 * handlers ask the service for the count. Initialization has to run before OnShow, which uses the
 * services stored there.
 */
namespace Tovrenna.UI;

/// <summary>The counters along the top: coins, gems, tickets, people and empty tents.</summary>
public sealed class HUDCurrencySection : Behaviour
{
    [Authored] private Label _coinsLabel = null!;
    [Authored] private Label _gemsLabel = null!;
    [Authored] private Label _ticketsLabel = null!;
    [Authored] private Label _populationLabel = null!;
    [Authored] private Label _emptyTentLabel = null!;

    // Where flying currency is drawn to.
    [Authored] private Transform _coinsIconCenter = null!;
    [Authored] private Transform _gemsIconCenter = null!;
    [Authored] private Transform _ticketsIconCenter = null!;

    private ICurrencyService _currencyService = null!;
    private ISurvivorService _survivorService = null!;
    private IBuildingService _buildingService = null!;

    public void Initialization(ICurrencyService currency, IEvent events, ISurvivorService survivors, IBuildingService buildings)
    {
        (_currencyService, _survivorService, _buildingService) = (currency, survivors, buildings);

        events.ListenToEvent<int>(EEventType.OnCoinValueChanged, _coinsLabel.ShowNumber);
        events.ListenToEvent<int>(EEventType.OnGemAmountChange, _gemsLabel.ShowNumber);
        events.ListenToEvent<int>(EEventType.OnTicketAmountChange, _ticketsLabel.ShowNumber);
        events.ListenToEvent(EEventType.OnSurvivorCountChanged, ShowPopulation);
        events.ListenToEvent(EEventType.OnEmptyTentCountChanged, ShowEmptyTents);

        // Each icon is registered under its own currency, so the pairs here must match the labels
        // above.
        currency.RegisterCurrencyIconTransform(ECurrencyType.Coin, _coinsIconCenter);
        currency.RegisterCurrencyIconTransform(ECurrencyType.Gem, _gemsIconCenter);
        currency.RegisterCurrencyIconTransform(ECurrencyType.Ticket, _ticketsIconCenter);
    }

    /// <summary>
    /// Initialization only listens for changes and writes no number, so without this the labels
    /// would keep the template's text until the first event of each kind.
    /// </summary>
    public void OnShow()
    {
        _gemsLabel.ShowNumber(_currencyService.GemCount);
        _ticketsLabel.ShowNumber(_currencyService.TicketCount);
        _coinsLabel.ShowNumber(_currencyService.CoinCount);
        ShowEmptyTents();
        ShowPopulation();
    }

    private void ShowPopulation() => _populationLabel.ShowNumber(_survivorService.SurvivorCount);

    private void ShowEmptyTents() => _emptyTentLabel.ShowNumber(_buildingService.GetEmptyTentCount());
}
