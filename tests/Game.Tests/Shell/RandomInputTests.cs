/*
 * Plays the island with 1500 random moves per seed, mixing raw input, clicks on live controls, new
 * screen sizes and, now and then, focus changes and screens opened from code. Every choice is
 * drawn from one seeded generator, so adding a move or a draw changes what a seed plays.
 */
using Tovrenna.Tests.Npcs;

namespace Tovrenna.Tests.Shell;

public sealed class RandomInputTests
{
    /// <summary>
    /// Two sizes of 9:16, one very wide and one very tall.
    /// </summary>
    private static readonly Vector2[] Sizes = [new(540, 960), new(225, 400), new(1920, 400), new(225, 1400)];

    // The rig fails on any error in the log.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_order_of_presses_keys_resizes_and_focus_changes_breaks_the_game(int seed)
    {
        using var game = GameRig.OnIsland();
        var (random, input, screens) = (new Random(seed), game.Runtime.Input, game.Get<IUserInterfaceService>());
        game.Get<ICurrencyService>().AddCoin(5000);
        game.Get<IWeaponService>().OnWeaponCollected("AxeWeapon");

        T Any<T>(params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
        // Across, points run from -0.1 to 1.1 of the width, so on a screen 540 wide some lie up to
        // 54 outside.
        Vector2 AnyPoint() => game.Runtime.ScreenSize * new Vector2((random.NextSingle() * 1.2f) - 0.1f, random.NextSingle());
        Vector2 AnyControl() => Any([AnyPoint(), .. game.Live<Control>().Select(Hand.CenterOf)]);
        Action[] moves =
        [
            () => input.QueueMouse(AnyPoint(), true),
            () => input.QueueMouse(AnyPoint(), Any(true, false)),
            () => input.QueueTouch(random.Next(3), AnyPoint(), Any(true, false, false)),
            () => input.QueueKey(Any(Key.Escape, Key.Enter, Key.T), Any(true, false, false)),
            () => game.Hand.ClickAt(AnyControl()),
            () => game.Runtime.ScreenSize = Any(Sizes),
        ];
        Action[] rareMoves =
        [
            () => Array.ForEach([false, true], game.Runtime.SetFocus),
            () => screens.ShowBazaarScreen(),
            () => screens.ShowMainHallScreen(),
            () => screens.ShowClothesShopScreen(),
            () => screens.ShowPickaxeSmithScreen(),
        ];

        for (var i = 0; i < 1500; i++)
        {
            // Every 25th turn takes a rare move, 60 in all.
            Any(i % 25 == 0 ? rareMoves : moves)();
            // Zero frames lets several inputs pile up before the game sees them.
            game.Step(Any(0, 1, 1, 10));
        }

        // At most 4999 means that the clicks bought something, and at least 0 that nothing was
        // overspent.
        Assert.InRange(game.Get<ICurrencyService>().CoinCount, 0, 4999);
    }
}
