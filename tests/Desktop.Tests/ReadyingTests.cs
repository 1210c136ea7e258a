using Tovrenna.Rig;

namespace Tovrenna.Desktop.Tests;

public sealed class ReadyingTests
{
    [Fact]
    public void Under_the_splash_the_targets_are_cleared_and_resolved_only_as_the_island_s_frames_do_it()
    {
        var (window, output) = Offscreen.Open(nameof(ReadyingTests));
        using var _ = window;
        var renderer = new FrameRenderer(window.Gl, new Typeface());
        var (underSplash, inPlay) = (new DrawStateLog(), new DrawStateLog());
        try
        {
            using var game = new GameRig([]);
            game.Drawing = () => renderer.Draw(game.Runtime, output);
            DrawStateLog.Current = underSplash;
            game.Boot();
            DrawStateLog.Current = inPlay;
            game.Step(10);
        }
        finally
        {
            DrawStateLog.Current = null;
        }

        // The shadow map, the anti-aliased target and its resolving are all readied before the island first shows.
        Assert.Equal(3, underSplash.Fills.Count);
        Assert.Empty(underSplash.Fills.Except(inPlay.Fills));
    }
}
