using static Tovrenna.Tests.World.WorldFixture;

namespace Tovrenna.Tests.World;

public sealed class PaymentTests
{
    [Fact]
    public void A_price_drains_in_shrinking_chunks_and_opens_its_hedge_once_and_for_good()
    {
        using var game = WithHedge(Price(16));
        var chunks = new List<int>();
        game.Events.ListenToEvent<ECollectableItemType, int, bool>(
            EEventType.OnCollectableItemWithdrawed, (_, paid, _) => chunks.Add(paid));
        var heard = game.Record(EEventType.OnHedgeUnlocked);
        game.Give("Wood", 20);

        game.Pay(game.Find<HedgeSection>());

        Assert.Equal([3, 2, 2, 1, 1, 1, 1, 1, 1, 1, 1, 1], chunks);
        Assert.Equal(4, game.Held("Wood"));
        Assert.Equal(["OnHedgeUnlocked hedge"], heard);
        Assert.False(game.Find<HedgeSection>().Child("Door").IsActive);

        game.Restart();
        Assert.False(game.Find<HedgeSection>().Child("Door").IsActive);
        Assert.DoesNotContain(game.FindAll<ResourceCostUI>(), label => label.IsLive);
    }

    [Fact]
    public void A_payer_who_runs_out_is_told_and_the_rest_is_still_owed_after_a_restart()
    {
        using var game = WithHedge("{ resourcesInfo: [{ id: Wood, amount: 4 }, { id: Stone, amount: 100 }] }");
        game.Give("Wood", 9);
        game.Give("Stone", 3);

        game.Hand.WalkTo(game.Find<ResourceUpgradeController>().Position);
        game.RunUntil(() => game.Labels.Contains("Stone needed"), seconds: 3);
        Assert.Equal(["97"], PriceShown(game));

        // One visit is one payment.
        game.Give("Stone", 7);
        game.Run(2);
        game.Restart();

        Assert.Equal((5, 7), (game.Held("Wood"), game.Held("Stone")));
        Assert.Equal(["97"], PriceShown(game));
        Assert.True(game.Find<HedgeSection>().Child("Door").IsActive);
    }

    [Fact]
    public void Walking_off_a_cost_point_stops_the_payment()
    {
        using var game = WithHedge(Price(1_000_000));
        game.Give("Wood", 1_000_000);
        var start = game.Player;

        game.Hand.WalkTo(game.Find<ResourceUpgradeController>().Position);
        game.RunUntil(() => game.Held("Wood") < 1_000_000);
        game.Hand.WalkTo(start);
        var held = game.Held("Wood");
        game.Run(2);

        Assert.InRange(held, 1, 999_999);
        Assert.Equal(held, game.Held("Wood"));
    }

    [Fact]
    public void A_population_need_is_shown_and_holds_back_a_price_that_is_paid()
    {
        using var game = WithHedge(Price(2));
        var (hedge, costPoint) = (game.Find<HedgeSection>(), game.Find<HedgeSection>().Child("Cost"));
        costPoint.RequireComponent<ResourceUpgradeController>().Dispose();
        costPoint.AddComponent<ResourceUpgradeController>().Initialization(hedge, population: 3, transferRate: 1, game.Get<IPool>(),
            game.Get<IResourceGeneratorService>(), game.Get<IVibrationService>(), game.Get<ISurvivorService>());
        game.Give("Wood", 2);

        game.Pay(hedge);

        Assert.Equal(["0/3"], PriceShown(game));
        Assert.True(hedge.Child("Door").IsActive);
    }

    private static GameRig WithHedge(string cost) =>
        WithProps($$"""{ template: Hedge, {{AHEAD}}, components: { HedgeSection: { hedgeData: { id: hedge, cost: {{cost}} } } } }""");

    private static IEnumerable<string> PriceShown(GameRig game) =>
        game.Find<ResourceCostUI>().SceneObject.GetComponentsInChildren<Label>().Select(label => label.Text);
}
