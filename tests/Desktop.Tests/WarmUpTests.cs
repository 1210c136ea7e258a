/*
 * Checks that the rehearsal covers whatever the game later draws with. Every draw is noted in
 * whichever log is current: first that of three renderers rehearsing a share each, then that of a
 * new renderer that draws the real game. The states of the second log must all be found in the
 * first.
 */
using Tovrenna.Rig;
using Tovrenna.Services.Abstraction;

namespace Tovrenna.Desktop.Tests;

public sealed class WarmUpTests
{
    [Fact]
    public void The_game_draws_only_as_the_rehearsal_drew_and_each_program_with_one_facing()
    {
        var (window, output) = Offscreen.Open(nameof(WarmUpTests));
        using var _ = window;
        var typeface = new Typeface();
        var (rehearsed, drawn) = (new DrawStateLog(), new DrawStateLog());
        try
        {
            DrawStateLog.Current = rehearsed;
            foreach (var index in Enumerable.Range(0, 3))
                new FrameRenderer(window.Gl, typeface).Rehearse(new Size(192, 320), new Share(index, 3));

            // From the first picture to play on the island, with a screen that shows a model; into the window, as it is
            // shown, and into a picture, as it is kept.
            DrawStateLog.Current = drawn;
            var renderer = new FrameRenderer(window.Gl, typeface);
            using var game = new GameRig([]);
            var shown = new Surface(0, output.Size);
            // Even frames go to framebuffer 0, the window itself, and odd ones to the offscreen
            // surface, so one run notes the states of both.
            game.Drawing = () => renderer.Draw(game.Runtime, game.Runtime.Clock.Frame % 2 == 0 ? shown : output);
            game.Boot();
            game.Step(30);
            game.Get<IUserInterfaceService>().ShowClothesShopScreen();
            game.Step(30);
        }
        finally
        {
            // The current log is shared, so it is cleared even on failure, lest later drawing be
            // noted here.
            DrawStateLog.Current = null;
        }

        // These four show that the game reached the kinds of drawing that matter; an empty log
        // would pass the comparison below.
        Assert.Contains(drawn.States, state => state.Contains("Ground", StringComparison.Ordinal));
        Assert.Contains(drawn.States, state => state.Contains("Depth", StringComparison.Ordinal));
        Assert.Contains(drawn.States, state => state.StartsWith("Resolve: window", StringComparison.Ordinal));
        Assert.Contains(drawn.States, state => state.StartsWith("Resolve: own", StringComparison.Ordinal));
        Assert.Empty(drawn.States.Except(rehearsed.States));
        Assert.All(rehearsed.Draws.Concat(drawn.Draws), program => Assert.Single(program.Value.Select(state => state.Split("; ")[3]).Distinct()));
    }
}
