/*
 * Runs the game in an offscreen window and measures what the frame renderer leaves behind: managed
 * bytes allocated while the view is steady, and the size of the target kept for a model. Both
 * tests let the game run before they measure.
 */
using Kelvadan.Screens;
using Tovrenna.Rig;
using Tovrenna.Services.Abstraction;

namespace Tovrenna.Desktop.Tests;

public sealed class DrawingGarbageTests
{
    [Fact]
    public void Drawing_a_steady_view_of_the_island_makes_no_garbage()
    {
        var (window, output) = Offscreen.Open(nameof(DrawingGarbageTests));
        using var _ = window;
        var renderer = new FrameRenderer(window.Gl, new Typeface());
        using var game = new GameRig([]);
        game.Boot();

        // The first frames of the world put its meshes and programs on the device, and read the sprites ahead, one a frame.
        game.Drawing = () => renderer.Draw(game.Runtime, output);
        game.Step(30);
        for (var frame = 0; frame < game.Runtime.Assets.SpriteNames.Count(); frame++)
            renderer.Draw(game.Runtime, output);

        // The loop draws without stepping the game, so the game's own allocations stay out of the
        // count, which covers this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
            renderer.Draw(game.Runtime, output);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_screen_that_showed_a_model_leaves_no_target_for_it_behind_a_while_after_it_closed()
    {
        var (window, output) = Offscreen.Open(nameof(DrawingGarbageTests));
        using var _ = window;
        var renderer = new FrameRenderer(window.Gl, new Typeface());
        using var game = new GameRig([]);
        game.Drawing = () => renderer.Draw(game.Runtime, output);
        game.Boot();

        game.Get<IUserInterfaceService>().ShowClothesShopScreen();
        game.Step(30);
        var shown = renderer.ModelTarget;
        // Proves that a model target of real size existed, or the later check for a tiny one would
        // mean nothing.
        Assert.True(shown.Width * shown.Height > 100 * 100, $"{shown}");

        game.Get<IScreenStack>().ClearScreens(isCloseLastScreen: true);
        game.Step(60);
        // The target outlives the screen by at least 60 steps and is given up within the 300 that
        // follow.
        Assert.Equal(shown, renderer.ModelTarget);
        game.Step(300);
        Assert.True(renderer.ModelTarget.Width * renderer.ModelTarget.Height <= 1, $"{renderer.ModelTarget}");

        // Opened again, it is drawn again at its size.
        game.Get<IUserInterfaceService>().ShowClothesShopScreen();
        game.Step(30);
        Assert.Equal(shown, renderer.ModelTarget);
    }
}
