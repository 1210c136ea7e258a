using SDL;
using Tovrenna.Rig;
using Tovrenna.Services.Abstraction;

namespace Tovrenna.Desktop.Tests;

public sealed class WarmUpTests
{
    private static readonly Size Window = new(540, 960);

    [Fact]
    public void The_game_draws_only_as_the_rehearsal_drew_and_each_program_in_one_way()
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = new GlWindow(nameof(WarmUpTests));
        var typeface = new Typeface();
        var output = new TextureCanvas(window.Gl, TextureSlot.Picture).Sized(Window);
        var (rehearsed, drawn) = (new DrawStateLog(), new DrawStateLog());
        try
        {
            DrawStateLog.Current = rehearsed;
            foreach (var index in Enumerable.Range(0, 3))
                new FrameRenderer(window.Gl, typeface).Rehearse(output, new Share(index, 3));

            // From the first picture to play on the island, with a screen that shows a model.
            DrawStateLog.Current = drawn;
            var renderer = new FrameRenderer(window.Gl, typeface);
            using var game = new GameRig([]);
            game.Drawing = () => renderer.Draw(game.Runtime, output);
            game.Boot();
            game.Step(30);
            game.Get<IUserInterfaceService>().ShowClothesShopScreen();
            game.Step(30);
        }
        finally
        {
            DrawStateLog.Current = null;
        }

        Assert.Contains(drawn.States, state => state.Contains("Ground", StringComparison.Ordinal));
        Assert.Contains(drawn.States, state => state.Contains("Depth", StringComparison.Ordinal));
        Assert.Empty(drawn.States.Except(rehearsed.States));
        Assert.All(rehearsed.Draws.Concat(drawn.Draws), program => Assert.Single(program.Value));
    }
}
