using Tovrenna.Rig;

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

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
            renderer.Draw(game.Runtime, output);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
