/*
 * Buys upgrades on the smith and main hall screens and compares each row's texts with the purse
 * and the upgrade ledger. The private Open method turns a screen name into the matching call and
 * returns the screen as ITaskableScreen, so one test can serve all three. Rows are found by
 * upgrade key, and a purchase is a click on the row's ArrowRoot.
 */
namespace Tovrenna.Tests.Screens;

public class UpgradeScreenTests
{
    [Theory]
    [InlineData("SpearSmithScreen", "Spear_DamageLevel Spear_FireRateLevel Spear_RangeLevel")]
    [InlineData("PickaxeSmithScreen", "PickaxeWeapon_AnimationSpeedLevel PickaxeWeapon_FireRateLevel")]
    [InlineData("MainHallScreen", "PlayerWalkingLevel PlayerBackPackCapacityLevel")]
    public void Each_row_sells_its_own_upgrade_for_exactly_the_price_it_shows(string screenName, string keys)
    {
        using var game = ScreenRig.Start();
        var (currency, ledger) = (game.Get<ICurrencyService>(), game.Get<IUpgradeService>());
        string[]? keysWhenAnnounced = null;
        // Takes the keys at the moment of the announcement, because listeners may look up rows
        // right then; filling the screen after the event would fail here.
        game.Events.ListenToEvent<string>(
            EEventType.OnScreenOpened, _ => keysWhenAnnounced = [.. game.Find<ITaskableScreen>().ScreenItems.Keys]);
        var screen = Open(game, screenName);
        Assert.Equal(keys.Split(' '), keysWhenAnnounced);

        foreach (var (key, row) in screen.ScreenItems)
        {
            string offer = row.Root.Child<Label>("Change").Text;
            // The purse is empty at the start of each row, so this leaves it exactly one coin
            // short. The coin added later makes the price exact, and a balance of 0 proves that
            // the shown price was charged.
            currency.AddCoin(int.Parse(row.Root.Child<Label>("Cost").Text, null) - 1);
            game.Hand.Click(row.ArrowRoot);
            Assert.Equal(0, ledger.GetUpgradeLevel(key));
            Assert.Contains(Toast.NO_COIN, game.Labels);

            int levelWhenTold = 0;
            // Reads the level inside the callback, so the ledger must already be updated when the
            // row reports its upgrade. The label counts from 1, hence level 1 reads "LVL. 2".
            row.OnUpgraded = () => levelWhenTold = ledger.GetUpgradeLevel(key);
            currency.AddCoin(1);
            game.Hand.Click(row.ArrowRoot);
            Assert.Equal((1, 0, "LVL. 2"), (levelWhenTold, currency.CoinCount, row.Root.Child<Label>("Level").Text));
            Assert.StartsWith(offer.Split(" => ")[1] + " => ", row.Root.Child<Label>("Change").Text);
            // Lets the toast run out, so that the next row's check cannot be met by this row's
            // message.
            game.Run(Toast.LIFE_TIME + 0.1);
        }
    }

    [Fact]
    public void The_backpack_row_shows_capacities_with_two_decimals()
    {
        using var game = ScreenRig.Start();

        var row = Open(game, MainHallScreen.SCREEN_NAME).GetScreenItem(UpgradeItemKey.PLAYER_BACKPACK_CAPACITY_LEVEL_ID)!;

        Assert.Equal(["20.00 => 25.00", "LVL. 1", "40"], row.Root.Texts()[1..]);
    }

    [Fact]
    public void The_fire_rate_ends_at_MAX_and_takes_no_more_coins()
    {
        using var game = ScreenRig.Start();
        var currency = game.Get<ICurrencyService>();
        // Enough coins that the price cannot be what stops the upgrades. The seventeenth click
        // must have reached the end at the latest, since the one after it may not cost anything.
        currency.AddCoin(1_000_000);
        var row = Open(game, SpearSmithScreen.SCREEN_NAME).GetScreenItem("Spear_FireRateLevel")!;

        for (int i = 0; i < 17; i++)
            game.Hand.Click(row.ArrowRoot);
        int coins = currency.CoinCount;
        game.Hand.Click(row.ArrowRoot);

        Assert.Equal(["MAX", "MAX"], row.Root.Texts()[1..]);
        Assert.Equal(coins, currency.CoinCount);
    }

    /// <summary>
    /// Any name other than the two smiths opens the main hall, so a new screen needs its own arm
    /// here.
    /// </summary>
    private static ITaskableScreen Open(GameRig game, string screenName) => screenName switch
    {
        SpearSmithScreen.SCREEN_NAME => game.Open<SpearSmithScreen>(ui => ui.ShowSpearSmithScreen("Spear")),
        PickaxeSmithScreen.SCREEN_NAME => game.Open<PickaxeSmithScreen>(ui => ui.ShowPickaxeSmithScreen()),
        _ => game.Open<MainHallScreen>(ui => ui.ShowMainHallScreen()),
    };
}
