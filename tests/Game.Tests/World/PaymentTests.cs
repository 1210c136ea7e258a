/*
 * Pays prices at cost points and checks what is taken, what stays owed and what opens. WithHedge
 * puts a hedge with a given cost in front of the player; the tests then pay through Pay or by
 * walking to the cost point, and listen to withdrawal events or read the labels. One test compares
 * the marks on the ground with the trigger zones, moving the player by hand and using a listener
 * of its own for the ring. Restarts show which progress is kept.
 */
using static Tovrenna.Tests.World.WorldFixture;

namespace Tovrenna.Tests.World;

public sealed class PaymentTests
{
    /// <summary>
    /// The chunks add up to the price: 3 + 2 + 2 and nine times 1 make 16. What is owed goes 16,
    /// 13, 11, 9 and then down by one, so the last chunk never takes more than is left, and 4 of
    /// the 20 wood remain.
    /// </summary>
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

        // The open door has to come from saved progress, since nothing is paid after the restart.
        // No live price label may be left either.
        game.Restart();
        Assert.False(game.Find<HedgeSection>().Child("Door").IsActive);
        Assert.DoesNotContain(game.FindAll<ResourceCostUI>(), label => label.IsLive);
    }

    [Fact]
    public void A_payer_who_runs_out_is_told_and_the_rest_is_still_owed_after_a_restart()
    {
        // Wood can be paid in full, 4 of 9, while only 3 of the 100 stone are there. That leaves 5
        // wood in hand and 97 stone owed, and the paid wood no longer appears in the price.
        using var game = WithHedge("{ resourcesInfo: [{ id: Wood, amount: 4 }, { id: Stone, amount: 100 }] }");
        game.Give("Wood", 9);
        game.Give("Stone", 3);

        game.Hand.WalkTo(game.Find<ResourceUpgradeController>().Position);
        game.RunUntil(() => game.Labels.Contains("Stone needed"), seconds: 3);
        Assert.Equal(["97"], PriceShown(game));

        // One visit is one payment.
        game.Give("Stone", 7);
        game.Run(2);
        // Part payments have to survive the restart: a price set back to its start would show 100
        // stone and the wood again.
        game.Restart();

        Assert.Equal((5, 7), (game.Held("Wood"), game.Held("Stone")));
        Assert.Equal(["97"], PriceShown(game));
        Assert.True(game.Find<HedgeSection>().Child("Door").IsActive);
    }

    [Fact]
    public void Walking_off_a_cost_point_stops_the_payment()
    {
        // The price is far too high to be paid off during the visit, so the payment can stop only
        // because the player leaves.
        using var game = WithHedge(Price(1_000_000));
        game.Give("Wood", 1_000_000);
        var start = game.Player;

        game.Hand.WalkTo(game.Find<ResourceUpgradeController>().Position);
        game.RunUntil(() => game.Held("Wood") < 1_000_000);
        game.Hand.WalkTo(start);
        // Read once the player is back at the start. The range below proves that some was paid but
        // not all, and the second reading that nothing more is taken in the next two seconds.
        var held = game.Held("Wood");
        game.Run(2);

        Assert.InRange(held, 1, 999_999);
        Assert.Equal(held, game.Held("Wood"));
    }

    // Across each mark, in parts of its half-width: its corners, its middle, and the half toward the camera.
    private static readonly Vector2[] OnTheMark =
        [new(-0.95f, -0.95f), new(0.95f, -0.95f), new(-0.95f, 0.95f), new(0.95f, 0.95f), new(0, 0), new(0, 0.5f), new(-0.6f, 0.8f)];

    [Fact]
    public void Whoever_stands_or_is_seen_on_a_square_or_a_ring_is_served_as_soon_as_the_stay_time_is_up()
    {
        using var game = WithProps(
            $$"""
            { template: Hedge, {{AHEAD}}, components: { HedgeSection: { hedgeData: { id: hedge, cost: {{Price(1_000_000)}} } } } },
            { template: RingZone, name: Ring, position: [40, 0, -2] }
            """);
        game.Give("Wood", 1_000_000);
        var served = false;
        game.Events.ListenToEvent<ECollectableItemType, int, bool>(EEventType.OnCollectableItemWithdrawed, (_, _, _) => served = true);
        var variables = game.Get<IVariableDatabase>();
        // The waiting time and the sending interval are read from the game's variables, so the
        // limit below follows when they are tuned.
        var (stay, tick) = (variables.GetVariable<float>(VariableKey.ManaPoolRequiredStayTimeKey),
            variables.GetVariable<float>(VariableKey.SendingResourceIntervalKey));
        var ring = game.Find<BaseTriggerSection>(zone => zone.SceneObject.Name == "Ring");
        // The ring has no price to pay, so this listener sets the same flag that a withdrawal sets
        // for the hedge, and one loop can check both.
        ring.Initialize(null, null, new StayListener(stay, () => served = true));

        // Each entry pairs the zone that reacts with the mesh the player sees, since the test is
        // about the two agreeing.
        var marks = new (Component Zone, MeshRenderer Mark, bool IsRound)[]
        {
            (game.Find<ResourceUpgradeController>(), game.Find<ResourceCostUI>().Pad!, false),
            (ring, ring.Transform.Find("Ring")!.SceneObject.RequireComponent<MeshRenderer>(), true),
        };
        var missed = new List<string>();
        foreach (var (zone, mark, isRound) in marks)
        {
            // The camera holds still over the mark, as it does over a player who stands there.
            var middle = zone.Transform.Position;
            // The position of the camera decides which feet belong to a body seen on the mark, so
            // it is moved and given three seconds to settle before any point is worked out.
            game.Get<ICameraService>().ChangeCameraTarget(new Spot(middle));
            game.Run(3);
            var half = mark.Mesh!.Bounds.Size.XZ() / 2;
            // On a ring the corners lie outside the circle, so points beyond 0.95 are pulled back
            // to that radius: (0.95, 0.95) has length 1.34 and becomes about (0.67, 0.67). The
            // middle is left alone and never divided by its zero length.
            var points = OnTheMark.Select(spot => isRound && spot.Length() > 0.95f ? spot / spot.Length() * 0.95f : spot);
            foreach (var point in points.Select(spot => middle + (spot * half).AtHeight()))
            {
                // Each point is tried with the feet on it and with the feet where the body's
                // middle covers it on screen.
                foreach (var (how, feet) in new[] { ("standing", point), ("seen", FeetOfBodySeenAt(point)) })
                {
                    // The player first leaves the zone for three frames, so that the earlier stay
                    // is over before the flag is cleared. Otherwise a late response to the last
                    // point could pass for this one.
                    Place(game, middle + new Vector3(0, 0, -5));
                    game.Step(3);
                    served = false;
                    Place(game, feet);
                    // A payment may have to wait for the next sending tick after the stay time, so
                    // one interval is allowed on top.
                    if (!game.TryRunUntil(() => served, stay + tick + (1 / game.FramesPerSecond)))
                        missed.Add($"{zone.SceneObject.Name} {how} at {point - middle}");
                }
            }
        }

        // Misses are gathered first, so one run names all points that fail.
        Assert.Empty(missed);
    }

    [Fact]
    public void A_population_need_is_shown_and_holds_back_a_price_that_is_paid()
    {
        using var game = WithHedge(Price(2));
        var (hedge, costPoint) = (game.Find<HedgeSection>(), game.Find<HedgeSection>().Child("Cost"));
        // The hedge comes with a controller that has no population need, so it is disposed and
        // replaced by one that asks for three.
        costPoint.RequireComponent<ResourceUpgradeController>().Dispose();
        costPoint.AddComponent<ResourceUpgradeController>().Initialization(hedge, population: 3, transferRate: 1, game.Get<IPool>(),
            game.Get<IResourceGeneratorService>(), game.Get<IVibrationService>(), game.Get<ISurvivorService>());
        game.Give("Wood", 2);

        game.Pay(hedge);

        // The price label is gone and only the need is left, with none of three present, so the
        // door stays shut.
        Assert.Equal(["0/3"], PriceShown(game));
        Assert.True(hedge.Child("Door").IsActive);
    }

    // Where the feet are of a body whose middle the camera draws over the point on the ground.
    private static Vector3 FeetOfBodySeenAt(Vector3 point)
    {
        var eye = Camera.Main!.Transform.Position;
        // Walks from the eye toward the ground point until the height is that of the body's
        // middle. With an eye 10 high and a middle 1 high the fraction is 0.9, which leaves a
        // height of 1. This holds for points at height zero.
        var middle = Vector3.Lerp(eye, point, (eye.Y - GroundMark.BODY_MIDDLE) / eye.Y);
        return middle with { Y = 0 };
    }

    /// <summary>
    /// Keeps the player's current height, so feet given at ground level do not sink the character.
    /// </summary>
    private static void Place(GameRig game, Vector3 feet) =>
        game.Find<MainCharacter>().Transform.Position = feet with { Y = game.Player.Y };

    /// <summary>
    /// The camera follows a traceable target, and this gives it a fixed one.
    /// </summary>
    private sealed record Spot(Vector3 Position) : ITraceable;

    private sealed class StayListener(float stay, Action onStayed) : ITriggerStayLongEnoughListener
    {
        public float RequiredStayTime => stay;

        public void OnStayedLongEnough(Collider other) => onStayed();
    }

    /// <summary>
    /// The cost is inserted as written, so it may come from Price or be spelled out with several
    /// resources.
    /// </summary>
    private static GameRig WithHedge(string cost) =>
        WithProps($$"""{ template: Hedge, {{AHEAD}}, components: { HedgeSection: { hedgeData: { id: hedge, cost: {{cost}} } } } }""");

    private static IEnumerable<string> PriceShown(GameRig game) =>
        game.Find<ResourceCostUI>().SceneObject.GetComponentsInChildren<Label>().Select(label => label.Text);
}
