/*
 * Plays the opening minutes as one long scenario, driving a game built from the Shore fixture only
 * through the simulated hand. The steps depend on one another: the axe is needed for the palms,
 * their wood pays for the cove, and the cove holds the chest whose coins go towards the ridge.
 * Each helper checks its own result before the next one starts, so a failure points at the step
 * that broke. The game is then restarted in the middle of the ridge payment, and what is held and
 * what is owed must both come back unchanged.
 */
namespace Tovrenna.Tests;

/// <summary>The game's first minutes, played with the mouse alone.</summary>
public sealed class FirstStepsTests
{
    private const int CAPACITY = 10;

    private static readonly Vector3 Axe = new(27, 0, -1);
    private static readonly Vector3 CovePrice = new(30, 0, -6);
    /// <summary>
    /// The chest sits inside the cove, so its place is a sum: the cove's z of -20 plus the chest's
    /// own 5 gives -15. Moving either in the fixture means changing this too.
    /// </summary>
    private static readonly Vector3 Chest = new(30, 0, -15);
    private static readonly Vector3 RidgePrice = new(52, 0, -6);

    /// <summary>
    /// The amounts are chosen to fit together: 10 wood fills the backpack, the cove takes 4, and
    /// the remaining 6 wood and 5 coins cannot cover the ridge's 8 and 9. The last payment
    /// therefore stays partial.
    /// </summary>
    private static readonly (string, string)[] Shore =
    [
        Fixture.Level("""
            - { template: Palm, name: Palm1, position: [22, 0, 0] }
            - { template: Palm, name: Palm2, position: [22, 0, 6] }
            - { template: Palm, name: Palm3, position: [16, 0, 3] }
            - { template: Palm, name: Palm4, position: [16, 0, 9] }
            - template: Area
              components: { AreaSection: { areaData: { id: shore } } }
              children:
                - template: Part
                  name: Cove
                  position: [30, 0, -20]
                  components: { PartSection: { id: cove } }
                  children:
                    - name: Props
                      children: [{ template: Chest, position: [0, 0, 5], components: { ChestItem: { chestData: CoveChest } } }]
                - { template: Part, name: Ridge, position: [52, 0, -20], components: { PartSection: { id: ridge } } }
            """, "areaSections: [/Area], initializeableItem: [/Palm1, /Palm2, /Palm3, /Palm4]"),
        Fixture.Collection("GameTaskLevel_01", """
            { class: FindToolsGameTask, asset: FindAxe, taskTitle: Find the axe, gameTaskDataItems: [{ itemId: AxeWeapon }],
              createTheTool: true, toolPoolName: AxePickup, initPoint: [27, 0, -1] }
            """),
        ("CoveChest", "{ class: ChestData, id: cove_chest, chestResourcesInfo: [{ collectableItemType: Coin, id: Coin, amount: 5 }] }"),
        ("BackPackConfigData", $"{{ class: BackPackConfigData, defaultCapacity: {CAPACITY} }}"),
        ("PartitionDataConfigs", """
            class: PartitionDataConfigs
            configsItem:
              - { id: cove, resources: [{ id: Wood, amount: 4 }] }
              - { id: ridge, resources: [{ id: Wood, amount: 8 }, { id: Coin, amount: 9 }] }
            """),
    ];

    /// <summary>
    /// The exact amounts below must come out the same at a low and a high frame rate.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void From_the_axe_to_a_payment_that_a_quit_interrupts(int framesPerSecond)
    {
        using var game = GameRig.OnFixture(Shore);
        game.FramesPerSecond = framesPerSecond;

        TakeTheAxe(game);
        FillTheBackpack(game);
        PayForTheCove(game);
        EmptyTheChest(game);

        game.Hand.WalkTo(RidgePrice);
        // Stops in the middle of the payment. From 6 wood and 5 coins, two of each have gone by
        // then, which leaves 4 and 3 held, and 8 - 2 = 6 and 9 - 2 = 7 owed.
        game.RunUntil(() => Held(game).Wood <= 4);
        var (held, owed) = (Held(game), OwedForTheRidge(game));
        Assert.Equal(((4, 3), (6, 7)), (held, owed));

        game.Restart();

        Assert.Equal((held, owed), (Held(game), OwedForTheRidge(game)));
        Assert.True(game.Get<IWeaponService>().HaveWeapon("AxeWeapon"));
        // Standing at the emptied chest again must yield nothing, or a restart would hand out its
        // coins twice.
        game.Hand.WalkTo(Chest + new Vector3(0, 0, 1.2f));
        game.Run(4);
        Assert.Equal(held, Held(game));
        Assert.Empty(Loose(game));
    }

    private static void TakeTheAxe(GameRig game)
    {
        var screens = game.Get<IScreenStack>();
        game.RunUntil(() => game.Labels.Contains("Find the axe"));
        // The result of the walk is ignored because the screen may open before the hand arrives;
        // the assertion on the screen decides.
        game.Hand.TryWalkTo(Axe, seconds: 5, until: () => screens.LastScreen is AchievementScreen);
        Assert.IsType<AchievementScreen>(screens.LastScreen);

        game.Run(1);
        game.Hand.Click(game.Find<AchievementScreen>().CloseButton.RequireComponent<Button>());
        game.RunUntil(() => screens.LastScreen is MainMenuScreen, seconds: 2);
    }

    private static void FillTheBackpack(GameRig game)
    {
        var wasToldOfFullBackpack = false;
        // Checked after each frame and latched, so the message counts even if it has gone by the
        // time the walk ends. It must appear while the backpack is really full.
        game.FrameEnded = () => wasToldOfFullBackpack |= Held(game).Wood == CAPACITY && game.Labels.Contains("Backpack is full");
        foreach (var tree in game.FindAll<ResourceGeneratorItem>())
        {
            game.Hand.WalkTo(tree.Position, within: 1.1f);
            game.RunUntil(() => tree.IsCollingDown, seconds: 6);
            PickUpAll(game, until: () => wasToldOfFullBackpack);
        }
        game.FrameEnded = null;

        Assert.True(wasToldOfFullBackpack);
        Assert.Equal(CAPACITY, Held(game).Wood);
        // The palms gave 16 wood in total, so the 6 that did not fit must still lie on the ground.
        Assert.Equal(16 - CAPACITY, Loose(game).Length);
    }

    private static void PayForTheCove(GameRig game)
    {
        // Looked up before paying, because the wait below needs a reference to the cloud that
        // disappears.
        var cloud = game.Find<CloudParticle>(cloud => cloud.Transform.Parent?.SceneObject.Name == "Cove");
        // Passes 3 to the side of the price point, so the failed walk to the chest shows that the
        // unpaid cove is closed and no wood is spent by accident.
        game.Hand.WalkTo(CovePrice + new Vector3(3, 0, 0));
        Assert.False(game.Hand.TryWalkTo(Chest + new Vector3(3, 0, 0), seconds: 3));

        game.Hand.WalkTo(CovePrice);
        game.RunUntil(() => !cloud.IsLive);
        Assert.Equal(CAPACITY - 4, Held(game).Wood);
    }

    private static void EmptyTheChest(GameRig game)
    {
        game.Hand.WalkTo(Chest + new Vector3(0, 0, 1.2f));
        game.Run(3);
        PickUpAll(game, until: () => Held(game).Coins == 5);
        Assert.Equal(5, Held(game).Coins);
    }

    private static void PickUpAll(GameRig game, Func<bool> until)
    {
        game.Run(1.5);
        // The array is a snapshot: walking collects items, which changes the set of live ones
        // during the loop. Each walk ends early once its item is gone or the caller's condition
        // holds.
        foreach (var item in Loose(game).Where(item => Vector3.Distance(item.Position, game.Player) < 8).ToArray())
            game.Hand.TryWalkTo(item.Position, within: 1, seconds: 5, until: () => until() || !item.IsLive);
        game.Run(1);
    }

    private static CollectableItem[] Loose(GameRig game) => [.. game.FindAll<CollectableItem>().Where(item => item.IsLive)];

    private static (int Wood, int Coins) Held(GameRig game) =>
        (game.Get<IBackpackService>().ItemCount(ECollectableItemType.Wood), game.Get<ICurrencyService>().CoinCount);

    private static (int Wood, int Coins) OwedForTheRidge(GameRig game)
    {
        // Read by position: wood comes first and coins second, as in the ridge's entry in the
        // fixture.
        var owed = game.Get<IPartitionService>().GetPartitionUnlockResource("ridge")!.ToArray();
        return (owed[0].Amount, owed[1].Amount);
    }
}
