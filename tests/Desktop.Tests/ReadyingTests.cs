using Tovrenna.Common.Extensions;
using Tovrenna.Managements;
using Tovrenna.Rig;
using Tovrenna.Services.Abstraction;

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

    [Fact]
    public void The_frame_that_brings_the_level_in_begins_none_of_its_meshes_for_the_device_and_the_frames_after_it_do()
    {
        var (window, output) = Offscreen.Open(nameof(ReadyingTests));
        using var _ = window;
        var renderer = new FrameRenderer(window.Gl, new Typeface());
        var log = new DrawStateLog();
        var (atLoad, inThatFrame) = ((int?)null, (int?)null);
        try
        {
            DrawStateLog.Current = log;
            using var game = new GameRig([]);
            game.Drawing = () => renderer.Draw(game.Runtime, output);
            game.Launch();
            game.RunUntil(() => MainManager.ServiceProvider is not null);
            game.Events.ListenToEvent<ILevel>(EEventType.OnLevelLoaded, _ => atLoad = log.MeshesBegun);
            game.FrameEnded = () => inThatFrame ??= log.MeshesBegun - atLoad;
            game.RunUntil(() => inThatFrame is not null);
            game.Step(10);
        }
        finally
        {
            DrawStateLog.Current = null;
        }

        Assert.Equal(0, inThatFrame);
        Assert.True(log.MeshesBegun > atLoad);
    }
}
