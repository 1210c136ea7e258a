/*
 * Checks the rules for paying, carrying and upgrading through the services of a booted game. Each
 * test boots its own GameRig, acts through the ledger, backpack, currency or player service or
 * through a broadcast event, and compares the results with exact numbers. Where events matter, a
 * listener collects their values in a list, so their order is checked too. The numbers for weight
 * and capacity rest on the small configuration in Boot, so a change there can move the expected
 * values.
 */
using static Tovrenna.Services.Abstraction.ECollectableItemType;

namespace Tovrenna.Tests.Progression;

public sealed class EconomyTests
{
    [Fact]
    public void The_ledger_counts_a_price_as_paid_only_once_its_record_owes_nothing()
    {
        using var game = Boot();
        var ledger = game.Get<IUpgradeService>();
        // A name without a record has level 0 and counts as unpaid, so a missing price is not
        // taken for a settled one.
        Assert.Equal((0, false), (ledger.GetUpgradeLevel("tent"), ledger.IsItemCostPaid("tent")));

        var record = ledger.AddNewResourceInfo("tent", [new ResourceInfo("Wood", 5), new ResourceInfo("Coin", 1)]);
        // Seven Wood against five overpays that resource, but the surplus does not cover the Coin
        // that is still owed.
        record.FillResource("Wood", 7);
        Assert.False(ledger.IsItemCostPaid("tent"));
        record.FillResource("Coin", 1);
        Assert.True(ledger.IsItemCostPaid("tent"));
    }

    [Fact]
    public void The_ledger_hears_an_activation_first_and_only_once()
    {
        using var game = Boot();
        var wasKnown = false;
        // The test subscribes after Boot and asks the service from inside its own listener. That
        // gives true only if the service has already handled the same broadcast, so its handler
        // must run before later ones.
        game.Events.ListenToEvent(
            EEventType.OnItemActivated, (string id) => wasKnown = game.Get<IUpgradeService>().IsItemActivated(id));

        game.Events.BroadcastEvent(EEventType.OnItemActivated, "cove");

        Assert.True(wasKnown);
        // A repeated activation is logged as an error; the space at the end belongs to the
        // expected text.
        Assert.Equal(["cove was activated "], game.ExpectErrors(() => game.Events.BroadcastEvent(EEventType.OnItemActivated, "cove")));
    }

    [Fact]
    public void Paying_takes_what_is_there_and_returns_held_minus_asked()
    {
        using var game = Boot();
        var (backpack, currency) = (game.Get<IBackpackService>(), game.Get<ICurrencyService>());
        var heard = new List<string>();
        game.Events.ListenToEvent(EEventType.OnCoinValueChanged, (int total) => heard.Add($"coins {total}"));
        game.Events.ListenToEvent(EEventType.OnGemAmountChange, (int total) => heard.Add($"gems {total}"));
        game.Events.ListenToEvent(EEventType.OnTicketAmountChange, (int total) => heard.Add($"tickets {total}"));
        currency.AddCoin(4);
        currency.AddCurrency(ECurrencyType.Gem, 9);
        game.Get<IInventoryService>().AddItem("Wood", 8);

        (string Id, int Asked, int Left)[] payments =
            [("Wood", 5, 3), ("Wood", 5, -2), ("Wood", 1, -1), ("Coin", 10, -6), ("Gem", 2, 7), ("Ticket", 1, -1), ("coin", 1, -1)];
        // The payments run in row order as the sequence is enumerated, so each starts from what
        // the last one left. Wood goes 8 - 5 = 3, then 3 - 5 = -2 takes the remaining three, then
        // 0 - 1 = -1. A negative result is the shortfall. Ids are case-sensitive: "coin" does not
        // reach the currency and adds nothing to the list.
        Assert.Equal(payments,
            payments.Select(payment => payment with { Left = backpack.RemoveCollectible(payment.Id, payment.Asked) }));

        Assert.Equal((0, false), (currency.RemoveCurrency(ECurrencyType.None, 4), currency.HaveCurrency(ECurrencyType.None, 0)));
        Assert.Equal(["coins 4", "gems 9", "coins 0", "gems 7", "tickets 0"], heard);
        // A resource that is used up has no entry left, so its amount is null and not 0.
        Assert.Null(game.Get<IInventoryService>().GetItemAmount("Wood"));
    }

    [Fact]
    public void The_backpack_takes_pickups_up_to_its_weight_and_coins_always()
    {
        using var game = Boot();
        var backpack = game.Get<IBackpackService>();
        game.Get<IInventoryService>().AddItem("Wood", 7);
        game.Get<IInventoryService>().AddItem("Feather", 50);
        bool Take(ECollectableItemType kind) => backpack.TryAddItem(
            game.Get<IResourceGeneratorService>().GetNewCollectableItem(kind, Vector3.Zero, Quaternion.Identity),
            game.Get<IPlayerService>().PlayerTraceablePoint);

        // The load starts at 7, since Feather has no entry in the collection and adds nothing.
        // Stone makes 9, a second would make 11 and is refused, Wood makes exactly 10, another is
        // refused, and the Coin is taken at full load despite its weight of 5.
        Assert.Equal([true, false, true, false, true], new[] { Stone, Stone, Wood, Wood, Coin }.Select(Take));

        Assert.Equal((10, 1), (backpack.GetCollectedItemsWeight(), game.Get<ICurrencyService>().CoinCount));
        Assert.Equal([Wood, Stone], backpack.GetCollectedItemsType());
    }

    [Fact]
    public void Withdrawals_report_what_is_left_or_what_was_taken_and_refusals_report_nothing()
    {
        using var game = Boot();
        var backpack = game.Get<IBackpackService>();
        var reported = new List<int>();
        game.Events.ListenToEvent(
            EEventType.OnCollectableItemWithdrawed, (ECollectableItemType _, int count, bool _) => reported.Add(count));
        game.Get<IInventoryService>().AddItem("Wood", 10);

        Assert.Equal((true, 9), (backpack.TryWithdrawItem(Wood, false, out var result), result));
        Assert.Equal((true, 7), (backpack.TryWithdrawMultipleItem(Wood, false, 2, out result), result));
        Assert.Equal((false, 7), (backpack.TryWithdrawMultipleItem(Wood, false, 8, out result), result));
        // Here the two numbers part: the out value is the 4 that are left, while the event reports
        // the 3 that were taken.
        Assert.Equal((true, 4), (backpack.TryWithdrawItemsByCount(Wood, 3, false, out result), result));
        Assert.Equal((false, 0), (backpack.TryWithdrawItemsByCount(Wood, 5, false, out result), result));
        Assert.Equal((true, 4), (backpack.TryWithdrawAllItems(Wood, false, out result), result));
        Assert.Equal((false, 0), (backpack.TryWithdrawAllItems(Wood, false, out result), result));
        Assert.Equal((false, 0), (backpack.TryWithdrawItem(Wood, false, out result), result));
        Assert.Equal([9, 7, 3, 4], reported);
    }

    [Fact]
    public void Upgrades_cost_more_with_each_level_and_are_refused_without_the_coins()
    {
        using var game = Boot();
        var (backpack, player, currency) = (game.Get<IBackpackService>(), game.Get<IPlayerService>(), game.Get<ICurrencyService>());
        currency.AddCoin(30 + 60 + 50 + 100);

        for (var i = 0; i < 2; i++)
        {
            backpack.UpgradeBackpackCapacity();
            player.UpgradeMoveSpeedLevel();
        }
        Assert.Equal(0, currency.CoinCount);
        Assert.DoesNotContain("Not enough coin", game.Labels);

        // Two steps of each upgrade used up 30 + 60 and 50 + 100 coins. If the capacity price
        // keeps growing by 30, the third step costs 90, so 89 is one coin short.
        currency.AddCoin(89);
        backpack.UpgradeBackpackCapacity();
        player.UpgradeMoveSpeedLevel();

        Assert.Contains("Not enough coin", game.Labels);
        Assert.Equal((89, 15, 17), (currency.CoinCount, backpack.BackpackCapacity, backpack.NextLevelBackpackCapacity));
        Assert.Equal(1.56f, player.MoveSpeed, 0.0001f);
    }

    [Fact]
    public void A_fainted_player_cannot_walk_and_wakes_on_the_beach()
    {
        using var game = Boot();
        // The start is read before the walk, because the fainted player is expected back there
        // before waking.
        var (player, start) = (game.Get<IPlayerService>(), game.Player);
        game.Hand.WalkTo(new Vector3(24, 0, -4));

        game.Events.BroadcastEvent(EEventType.OnStaminaUpdated, 0f, true);
        game.Run(10);
        Assert.Equal((false, start), (player.IsPlayerAlive, game.Player));

        game.Run(1);
        Assert.True(player.IsPlayerAlive);
    }

    private static GameRig Boot() => GameRig.OnFixture(
        ("BackPackConfigData", "{ class: BackPackConfigData, defaultCapacity: 10, upgradeCapacityCost: 30, maxUpgradeLevel: 1 }"),
        Fixture.Collection("CollectablesCollection",
            "{ class: CollectableData, type: Wood, weight: 1, iconSprite: Wood_HUD }",
            "{ class: CollectableData, type: Stone, weight: 2, iconSprite: Stone_HUD }",
            "{ class: CollectableData, type: Coin, weight: 5, iconSprite: Coin_HUD }"));
}
