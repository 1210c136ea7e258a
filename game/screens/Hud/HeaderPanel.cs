/*
 * Gives each section the services it uses, and passes the moment of showing on to the currency
 * section alone, since the backpack strip fills itself while being initialized and the mission
 * panel waits for a progress event. OnInitialized must come before OnShow.
 */
namespace Tovrenna.UI;

/// <summary>The HUD's three sections.</summary>
public sealed class HeaderPanel : Behaviour
{
    [Authored] private HUDBackpackSection _backpackSection = null!;
    [Authored] private HUDCurrencySection _currencySection = null!;
    [Authored] private HUDGameTaskSection _gameTaskSection = null!;

    public void OnInitialized(
        ICurrencyService currency, IEvent events, IPool pool, IBackpackService backpack,
        IGameTaskService gameTasks, ISurvivorService survivors, IBuildingService buildings)
    {
        _backpackSection.Initialization(events, pool, backpack);
        _currencySection.Initialization(currency, events, survivors, buildings);
        _gameTaskSection.Initialization(gameTasks, events);
    }

    public void OnShow() => _currencySection.OnShow();
}
