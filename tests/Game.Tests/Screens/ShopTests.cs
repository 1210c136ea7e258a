/*
 * Plays through the bazaar and the clothing store by clicking their controls and compares the
 * outcome with coins, row texts and sale events. WithGoods and WithClothes prepare the two kinds
 * of game, the first without opening a screen, the second with the store already open. Sales are
 * written to _sales as short strings by listeners that WithGoods registers, so expected lists show
 * both the order and the amounts. Prices come from ScreenRig: wood 2, stone 3, meat 5.
 */
namespace Tovrenna.Tests.Screens;

public class ShopTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this list starts empty each
    /// time.
    /// </summary>
    private readonly List<string> _sales = [];

    [Fact]
    public void The_slider_chooses_how_many_are_sold_and_the_last_ones_take_the_row_away()
    {
        using var game = WithGoods();
        var bazaar = game.Open<BazaarScreen>(ui => ui.ShowBazaarScreen());
        var wood = bazaar.Shown<BazaarScreenItem>()[0];

        // A click in the middle of the slider, which runs from 1 to 9, chooses 5. After the sale 4
        // are left and the choice is back at 1.
        game.Hand.Click(wood.Child<Slider>("Slider"));
        Assert.Equal(["9", "2", "each", "Sell", "5"], wood.Texts());
        game.Hand.Click(wood.Child<Button>("Sell"));
        Assert.Equal(["4", "2", "each", "Sell", "1"], wood.Texts());

        var slider = wood.Child<WidgetRect>("Slider");
        // Clicks at 99% of the slider's width, which chooses all 4 that are left. Clicking its
        // centre again would leave some wood and keep the row.
        game.Hand.ClickAt(slider.Transform.ToWorld(new Vector3(slider.Bounds.At(new Vector2(0.99f, 0.5f)), 0)).AsVector2());
        game.Hand.Click(wood.Child<Button>("Sell"));

        // Selling the last ones raises two events, the sale and then the sell-out, whose 8 is the
        // coins of that last sale (4 × 2). The total of 18 is 9 × 2.
        Assert.Equal(["Wood 5", "Wood 4", "out of Wood 4 8"], _sales);
        Assert.Equal(18, game.Get<ICurrencyService>().CoinCount);
        Assert.NotSame(wood, Assert.Single(bazaar.Shown<BazaarScreenItem>()));
    }

    [Fact]
    public void Rows_neither_double_nor_sell_twice_after_the_back_key_or_a_popup_above()
    {
        using var game = WithGoods();
        // Escape is pressed without waiting, so each new opening comes while the last closing is
        // still under way. Handlers or rows left over from a round would show up below as extra
        // rows or repeated sales.
        for (int i = 0; i < 4; i++)
        {
            game.Open<BazaarScreen>(ui => ui.ShowBazaarScreen());
            game.Hand.PressKey(Key.Escape);
        }

        var bazaar = game.Open<BazaarScreen>(ui => ui.ShowBazaarScreen());
        game.Open<MainHallScreen>(ui => ui.ShowMainHallScreen());
        game.Hand.PressKey(Key.Escape);
        game.Run(0.5);

        foreach (var row in bazaar.Shown<BazaarScreenItem>())
            game.Hand.Click(row.Child<Button>("Sell"));
        Assert.Equal(["Wood 1", "Stone 1"], _sales);
    }

    [Fact]
    public void Rows_that_were_removed_with_a_second_bazaar_are_not_handed_out_again()
    {
        using var game = ScreenRig.Start();
        game.Give(ECollectableItemType.Wood, 1);
        game.Open<BazaarScreen>(ui => ui.ShowBazaarScreen());
        // The kitchen is shown by a BazaarScreen as well, so two of them are open at once here.
        game.Open<BazaarScreen>(ui => ui.ShowKitchenScreen());

        // Often enough to go round the whole pool.
        for (int i = 0; i < 8; i++)
        {
            game.Hand.PressKey(Key.Escape);
            game.Run(0.5);
            // The single piece of wood is never sold, so exactly one live row is right in each
            // round; a pooled row that had been destroyed would break this.
            Assert.Single(game.Open<BazaarScreen>(ui => ui.ShowBazaarScreen()).Shown<BazaarScreenItem>());
        }
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void Meat_has_a_row_only_with_the_bow_but_selling_all_always_takes_it(bool hasBow, int rows)
    {
        using var game = WithGoods();
        if (hasBow)
            game.Events.BroadcastEvent(EEventType.OnItemActivated, "Bow");
        var bazaar = game.Open<BazaarScreen>(ui => ui.ShowBazaarScreen());
        Assert.Equal(rows, bazaar.Shown<BazaarScreenItem>().Count);

        game.Hand.Click(bazaar.Child<Button>("SellAll"));
        game.Hand.Click(bazaar.Child<Button>("SellAll"));

        // Meat is sold even when it has no row. The second click finds nothing and adds no entry,
        // and selling all raises no sell-out event. The coins are 9 × 2 + 2 × 3 + 3 × 5 = 39.
        Assert.Equal(["Wood 9", "Stone 2", "Meat 3"], _sales);
        Assert.Equal(39, game.Get<ICurrencyService>().CoinCount);
        Assert.Empty(bazaar.Shown<BazaarScreenItem>());
        Assert.Same(bazaar, game.Get<IScreenStack>().LastScreen);
    }

    [Fact]
    public void Repeated_selling_goes_one_at_a_time_until_none_is_left()
    {
        using var game = WithGoods();
        var bazaar = game.Open<BazaarScreen>(ui => ui.ShowBazaarScreen());

        bazaar.Shown<BazaarScreenItem>()[1].StartRepeatSell();
        game.Run(1);
        // Both stones are gone within the first second. The new one must stay unsold, which shows
        // that the repetition ended with the stock instead of waiting for more.
        game.Give(ECollectableItemType.Stone, 1);
        game.Run(1);

        Assert.Equal(["Stone 1", "Stone 1", "out of Stone 1 3"], _sales);
    }

    [Fact]
    public void Clothes_are_paid_for_once_and_then_worn_at_will()
    {
        using var game = WithClothes(out var store, out var plain, out var red);
        var currency = game.Get<ICurrencyService>();
        Assert.Equal(["Selected"], plain.Root.Texts());

        currency.AddCoin(29);
        // 29 coins are one short of the price of 30, so the click must leave the offer as it was
        // and show the toast.
        game.Hand.Click(red.ArrowRoot);
        Assert.Equal(["30", "Buy"], red.Root.Texts());
        Assert.Contains(Toast.NO_COIN, game.Labels);

        currency.AddCoin(1);
        game.Hand.Click(red.ArrowRoot);
        Assert.Equal(["Select", "Selected"], [.. plain.Root.Texts(), .. red.Root.Texts()]);
        Assert.Equal(0, currency.CoinCount);

        // The purse is empty by now, so both changes of clothes succeed only if owned sets cost
        // nothing.
        game.Hand.Click(plain.ArrowRoot);
        game.Hand.Click(red.ArrowRoot);
        Assert.Equal(("red", Color.Hex(0xff0000)), (game.Get<IPlayerService>().CurrentPlayerClothId, PreviewColor(store)));
    }

    [Fact]
    public void Trying_on_changes_only_the_preview_and_only_until_the_store_is_opened_again()
    {
        using var game = WithClothes(out var store, out var plain, out var red);

        game.Hand.Click(red.Root.Child<Button>("TryOn"));
        Assert.Equal(Color.Hex(0xff0000), PreviewColor(store));
        Assert.Equal(["Selected"], plain.Root.Texts());

        game.Hand.PressKey(Key.Escape);
        game.Open<ClothingStoreScreen>(ui => ui.ShowClothesShopScreen());
        // Blue is the set that is actually worn; opening the store again must put it back in place
        // of the red one that was tried on.
        Assert.Equal(Color.Hex(0x0000ff), PreviewColor(store));
    }

    private static Color PreviewColor(ClothingStoreScreen store) => store.Child<BodyRenderer>("Body").Materials[1].Color;

    private static GameRig WithClothes(out ClothingStoreScreen store, out ITaskableScreenItem plain, out ITaskableScreenItem red)
    {
        var game = ScreenRig.Start(
            Fixture.Collection(VariableKey.ClotheSetsCollection, Set("clothe_set_0", "#0000ff"), Set("red", "#ff0000")));
        store = game.Open<ClothingStoreScreen>(ui => ui.ShowClothesShopScreen());
        (plain, red) = (store.GetScreenItem("clothe_set_0")!, store.GetScreenItem("red")!);
        return game;

        // With two dollar signs only doubled braces insert a value, so the single ones stay part
        // of the text. The colour is quoted because YAML would otherwise read the # as the start
        // of a comment.
        static string Set(string id, string color) => $$"""
            { class: ClotheSetData, id: {{id}}, price: 30, clothIcon: IconClothes,
              baseClotheMaterial: { color: "{{color}}" }, secondClotheMaterial: {}, baseSkinMaterial: {} }
            """;
    }

    private GameRig WithGoods()
    {
        var game = ScreenRig.Start();
        game.Give(ECollectableItemType.Wood, 9);
        game.Give(ECollectableItemType.Stone, 2);
        game.Give(ECollectableItemType.Meat, 3);
        // The listeners are added after the goods are given, and before any screen opens, so they
        // hear the sales of the whole test.
        game.Events.ListenToEvent<string, int>(EEventType.OnItemSold, (name, count) => _sales.Add($"{name} {count}"));
        game.Events.ListenToEvent<string, int, int>(
            EEventType.OnItemSoldOut, (name, count, coins) => _sales.Add($"out of {name} {count} {coins}"));
        return game;
    }
}
