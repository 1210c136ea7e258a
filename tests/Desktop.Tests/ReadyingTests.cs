using Silk.NET.OpenGL;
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
        var (underSplash, inPlay) = DrawnUnderTheSplashAndAfter();

        // The shadow map, the anti-aliased target and its resolving are all readied before the island first shows.
        Assert.Equal(3, underSplash.Fills.Count);
        Assert.Empty(underSplash.Fills.Except(inPlay.Fills));
    }

    [Fact]
    public void Under_the_splash_each_program_of_the_world_is_drawn_in_the_ways_the_first_frames_draw_it_and_in_a_corner_only()
    {
        var (underSplash, inPlay) = DrawnUnderTheSplashAndAfter();

        var world = inPlay.Draws.Where(draw => draw.Key.Files.StartsWith("World", StringComparison.Ordinal)).ToList();
        Assert.Contains(world, draw => draw.Key.Files.Contains("Ground", StringComparison.Ordinal));
        Assert.All(world, draw => Assert.Empty(draw.Value.Except(underSplash.Draws.GetValueOrDefault(draw.Key, []))));
        Assert.All(world, draw => Assert.InRange(underSplash.LeastReach[draw.Key], 1, 8 * 8));
    }

    // A driver builds each program's code for the context that draws with it, and for each way it is drawn in: a way that
    // no mesh of the level is drawn in yet, such as a line or a cloud-covered shore in a mirrored copy, would otherwise be
    // built in the frame of play that first shows it. Each file has a program for each facing, whatever blending it is drawn with.
    [Fact]
    public void Under_the_splash_the_window_draws_with_every_program_of_the_world_in_every_way_those_that_nothing_in_the_level_uses_yet_too_and_a_billboard()
    {
        var (underSplash, _) = DrawnUnderTheSplashAndAfter();

        var world = underSplash.Draws.Where(draw => draw.Key.Files.StartsWith("World", StringComparison.Ordinal)).ToList();
        Assert.Equal(MeshPainter.Ways.DistinctBy(way => (way.File, way.IsMirrored)).Count(), world.Select(draw => draw.Key.Handle).Distinct().Count());
        var ways = world.SelectMany(draw => draw.Value.Select(state => $"{draw.Key.Files}: {string.Join("; ", state.Split("; ")[1..5])}"));
        Assert.Equal(MeshPainter.Ways.Count, ways.Distinct().Count());
        Assert.Contains(underSplash.States, state => state.StartsWith("Quads: own samples", StringComparison.Ordinal) && state.Contains(" DepthTest;", StringComparison.Ordinal));
    }

    // A model on a screen is resolved into a picture of its own and drawn from it by programs that the world does not use;
    // the frame that first opens such a screen would otherwise build their code for the window.
    [Fact]
    public void Under_the_splash_the_window_draws_a_model_s_picture_as_the_first_screen_that_shows_one_does()
    {
        var (underSplash, inStore) = DrawnUnderTheSplashAndAfter(game => game.Get<IUserInterfaceService>().ShowClothesShopScreen());

        var picture = inStore.Draws.Where(draw => !draw.Key.Files.StartsWith("World", StringComparison.Ordinal)).ToList();
        Assert.Contains(picture, draw => draw.Key.Files.StartsWith("Resolve", StringComparison.Ordinal) && draw.Value.Any(state => state.StartsWith("own", StringComparison.Ordinal)));
        Assert.All(picture, draw => Assert.Empty(draw.Value.Except(underSplash.Draws.GetValueOrDefault(draw.Key, []))));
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
            using var game = Launched(renderer, output, log);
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

    // The driver holds what it took to build each rehearsal's code until the rehearsal is over: the world's own programs
    // and meshes wait for that, and are all ready before the splash has gone.
    [Fact]
    public void While_the_rehearsals_go_on_the_window_builds_no_program_of_the_world_and_sends_no_mesh_and_readies_all_once_they_are_over()
    {
        var (window, output) = Offscreen.Open(nameof(ReadyingTests));
        using var _ = window;
        var rehearsalsBegin = new TaskCompletionSource();
        var renderer = new FrameRenderer(window, new Typeface(), rehearsalsBegin.Task);
        var log = new DrawStateLog();
        var (builtWhileHeld, begunWhileHeld) = (new List<string>(), 0);
        try
        {
            using var game = Launched(renderer, output, log);
            var isLoaded = false;
            game.Events.ListenToEvent<ILevel>(EEventType.OnLevelLoaded, _ => isLoaded = true);
            game.RunUntil(() => isLoaded);
            game.Step(30);
            (builtWhileHeld, begunWhileHeld) = ([.. log.ProgramsBuilt], log.MeshesBegun);

            rehearsalsBegin.SetResult();
            Assert.True(SpinWait.SpinUntil(() => !renderer.IsRehearsing, TimeSpan.FromMinutes(2)));
            var hasSplashEnded = false;
            game.Events.ListenToEvent(EEventType.OnSplashEnd, () => hasSplashEnded = true);
            game.RunUntil(() => hasSplashEnded);
        }
        finally
        {
            rehearsalsBegin.TrySetResult();
            DrawStateLog.Current = null;
            renderer.Dispose();
        }

        Assert.DoesNotContain(builtWhileHeld, files => files.StartsWith("World", StringComparison.Ordinal));
        Assert.Equal(0, begunWhileHeld);
        var world = log.ProgramsBuilt.Where(files => files.StartsWith("World", StringComparison.Ordinal)).ToList();
        Assert.Equal(MeshPainter.Ways.DistinctBy(way => (way.File, way.IsMirrored)).Count(), world.Count);
        Assert.True(log.MeshesBegun > 0);
    }

    // The game launched up to its services, its frames drawn by the renderer and noted in the log.
    private static GameRig Launched(FrameRenderer renderer, Surface output, DrawStateLog log)
    {
        DrawStateLog.Current = log;
        var game = new GameRig([]);
        game.Drawing = () => renderer.Draw(game.Runtime, output);
        game.Launch();
        game.RunUntil(() => MainManager.ServiceProvider is not null);
        return game;
    }

    // What is drawn from the start until the splash has ended, and in the ten frames after, which may begin with something done.
    private static (DrawStateLog UnderSplash, DrawStateLog InPlay) DrawnUnderTheSplashAndAfter(Action<GameRig>? then = null)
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
            then?.Invoke(game);
            game.Step(10);
        }
        finally
        {
            DrawStateLog.Current = null;
        }

        return (underSplash, inPlay);
    }

    [Fact]
    public void The_anti_aliased_target_resolves_each_pixel_to_the_mean_of_its_samples_as_the_driver_s_own_resolve_does()
    {
        var (window, _) = Offscreen.Open(nameof(ReadyingTests));
        using var __ = window;
        var gl = window.Gl;
        var size = new Size(61, 37);
        var (ours, drivers) = (new TextureCanvas(gl, TextureSlot.Picture), new TextureCanvas(gl, TextureSlot.Picture));
        var target = new MultisampleTarget(gl);

        // A white sliver at a slant over blue, so that many pixels are only partly covered.
        var quads = new QuadBatch(gl);
        quads.Atlas.Resize(new Size(1, 1));
        quads.Atlas.Write(0, 0, new Size(1, 1), [255, 255, 255, 255]);
        target.Begin(size, new Color(0, 0, 1, 1));
        var sliver = QuadBatch.Premultiplied(Color.White);
        quads.Begin(Matrix4x4.Identity, testsDepth: false);
        quads.Add(Corner(-0.9f, -0.6f), Corner(0.7f, 0.9f), Corner(0.9f, 0.7f), Corner(-0.7f, -0.9f));
        quads.Flush();

        var samples = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        target.ResolveInto(ours.Sized(size));
        drivers.Sized(size).Bind(gl);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, samples);
        gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);

        var (mine, theirs) = (Read(ours), Read(drivers));
        Assert.Contains(mine, texel => texel is > 0xFFFF0000 and < 0xFFFFFFFF);
        Assert.Equal(theirs, mine);

        QuadVertex Corner(float x, float y) => new(new Vector3(x, y, 0), Vector2.Zero, sliver);

        uint[] Read(TextureCanvas canvas)
        {
            var texels = new uint[size.Width * size.Height];
            canvas.Sized(size).Bind(gl);
            gl.ReadPixels(0, 0, (uint)size.Width, (uint)size.Height, GLEnum.Rgba, GLEnum.UnsignedByte, texels.AsSpan());
            return texels;
        }
    }
}
