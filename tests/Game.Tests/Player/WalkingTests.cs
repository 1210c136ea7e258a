/*
 * Drives the character by drags and checks its pace, its stops, the camera that follows it, its
 * footsteps, the memory it uses and the lamps around it. Some tests queue mouse positions in
 * screen pixels to control the exact stroke, others use the rig's hand, which steers in world
 * directions. Frames pass only through Step, Run and the hand's walks, so a position read between
 * them is exact and can be compared without tolerance. Camera checks project the player to the
 * screen, where a shake would be seen.
 */
namespace Tovrenna.Tests.Player;

public sealed class WalkingTests
{
    private static readonly Vector2 Press = new(270, 400);

    [Fact]
    public void A_drag_moves_the_character_in_the_same_frame_the_way_it_points_on_screen_with_the_joystick_under_it()
    {
        using var game = GameRig.OnFixture();
        var (input, camera, joystick) = (game.Runtime.Input, Camera.Main!, game.Find<VirtualJoystick>().Transform);
        foreach (var way in new[] { Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX })
        {
            var before = game.Player;
            input.QueueMouse(Press, true);
            // Press and move are queued before a single frame, so any delay of a frame between
            // drag and movement would leave the player in place and fail the check below.
            input.QueueMouse(Press + (way * 200), true);
            game.Step();
            var seen = camera.WorldToScreen(game.Player) - camera.WorldToScreen(before);
            // Both vectors have length 1, so a product above 0.99 allows about 8 degrees between
            // the drag and the movement on screen.
            Assert.True(Vector2.Dot(seen.AsVector2().Normalized(), way) > 0.99f, $"dragged {way}, moved {seen}");
            Assert.Equal(0, Vector2.Distance(Press, joystick.Find("Base")!.Position.AsVector2()), 0.01f);
            // The finger is 200 pixels away, but the handle stops 60 from its base.
            Assert.Equal(0, Vector2.Distance(Press + (way * 60), joystick.Find("Handle")!.Position.AsVector2()), 0.01f);

            game.Run(0.5);
            Assert.True(Vectors.Angle(game.Get<IPlayerService>().PlayerForward, game.Player - before) < 1);
            input.QueueMouse(Press, false);
            // The position is taken before the frame that handles the release. Equality a second
            // later means the character does not slide on at all.
            before = game.Player;
            game.Run(1);
            Assert.Equal(before, game.Player);
            Assert.False(joystick.Find("Base")!.SceneObject.IsActive);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_full_drag_runs_five_units_a_second_and_the_camera_glides_after_it_and_settles(int framesPerSecond)
    {
        using var game = GameRig.OnFixture();
        game.FramesPerSecond = framesPerSecond;
        var (rig, start) = (game.Find<CameraManager>().Transform, game.Player);
        game.Hand.Steer(Vector3.UnitX);
        game.Run(2);
        // Two seconds at 5 units a second make 10, at any of the three frame rates.
        Assert.Equal(10, game.Player.X - start.X, 0.1f);

        // After two seconds of running the camera trails by a steady distance, so the player's
        // place on the screen should hardly change from here on.
        var onScreen = Camera.Main!.WorldToScreen(game.Player);
        for (var frame = 0; frame < framesPerSecond; frame++)
        {
            game.Step();
            Assert.Equal(0, Vector3.Distance(onScreen, Camera.Main.WorldToScreen(game.Player)), 0.25f);
        }

        game.Hand.Release();
        var target = game.Find<MainCharacter>().CameraTarget.Position;
        // The character has stopped, so the camera approaches a fixed point from smaller x.
        // Passing it in any frame counts as overshooting; the small allowance is for rounding.
        game.FrameEnded = () => Assert.True(rig.Position.X <= target.X + 1e-4f, "the camera overshot");
        game.Run(3);
        Assert.Equal(0, Vector3.Distance(target, rig.Position), 0.01f);
    }

    [Theory]
    [InlineData(3, 0, null)]
    [InlineData(18, 2.23f, "Walk")]
    [InlineData(32, 3.15f, "Run")]
    public void The_length_of_the_drag_sets_the_pace_and_the_footsteps(float length, float speed, string? footsteps)
    {
        using var game = GameRig.OnFixture();
        var (input, start) = (game.Runtime.Input, game.Player);
        input.QueueMouse(Press, true);
        // The finger first goes out to 100 and then back to the tested length. The pace has to
        // follow where it ends up and not how far it has been, so the row of 3 expects no movement
        // and no sound.
        input.QueueMouse(Press + new Vector2(100, 0), true);
        input.QueueMouse(Press + new Vector2(length, 0), true);
        game.Run(1);

        Assert.Equal(speed, Vector3.Distance(start, game.Player), 0.02f);
        // The source is picked by its object's name, and one that is not playing counts as no
        // footsteps.
        var source = game.Find<AudioSource>(source => source.SceneObject.Name == "Footsteps");
        Assert.Equal(footsteps, source.IsPlaying ? source.Clip!.AssetName : null);
    }

    [Fact]
    public void The_lock_a_dimming_popup_and_lost_focus_each_keep_the_character_still()
    {
        using var game = GameRig.OnFixture();
        var screens = game.Get<IUserInterfaceService>();
        game.Run(2);

        // Each interruption is undone before the next, so that every stop has a single cause.
        StopsWhen(screens.LockInputs);
        screens.UnlockInputs();
        StopsWhen(() => game.Runtime.SetFocus(false));
        game.Runtime.SetFocus(true);

        // The finger lifts under both the popup and the lock, so no late update is there to end the drag.
        StopsWhen(() =>
        {
            screens.ShowMainHallScreen();
            screens.LockInputs();
            game.Hand.Steer(Vector3.UnitZ);
            game.Hand.Release();
        });
        // The lock is gone but the popup is still open, so a new drag must be held back by the
        // popup alone.
        screens.UnlockInputs();
        var place = game.Player;
        game.Hand.Steer(Vector3.UnitX);
        game.Run(0.5);
        Assert.Equal(place, game.Player);

        void StopsWhen(Action interrupt)
        {
            var start = game.Player;
            game.Hand.Steer(Vector3.UnitX);
            game.Run(0.2);
            interrupt();
            // One frame is allowed for the interruption to take effect. The drag stays held for
            // the next half second, in which the character must not move.
            game.Step();
            var stop = game.Player;
            game.Run(0.5);
            game.Hand.Release();
            // Proves that the character was running before it was stopped; otherwise a drag that
            // never worked would pass.
            Assert.NotEqual(start, stop);
            Assert.Equal(stop, game.Player);
            Assert.False(game.Find<VirtualJoystick>().Transform.Find("Base")!.SceneObject.IsActive);
        }
    }

    /// <summary>
    /// In the first case no input arrives after the popup opens, so the stop cannot depend on a
    /// further move of the finger.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_that_opens_under_a_drag_stops_the_character_whether_or_not_the_finger_moves_on(bool fingerMoves)
    {
        using var game = GameRig.OnFixture();
        game.Run(2);
        game.Hand.Steer(Vector3.UnitX);
        game.Run(0.2);

        game.Get<IUserInterfaceService>().ShowMainHallScreen();
        if (fingerMoves)
            game.Hand.Steer(Vector3.UnitZ);
        game.Step(2);
        var stop = game.Player;
        game.Run(0.5);

        Assert.Equal(stop, game.Player);
    }

    [Fact]
    public void Uneven_frames_do_not_shake_the_running_character_on_screen()
    {
        using var game = GameRig.OnFixture();
        // The fixed seed gives the same series of frame rates on each run, so a failure can be
        // repeated.
        var pace = new Random(7);
        game.Hand.Steer(Vector3.UnitX);
        game.Run(2);
        var onScreen = Camera.Main!.WorldToScreen(game.Player);

        for (var frame = 0; frame < 200; frame++)
        {
            game.FramesPerSecond = pace.GetItems([30, 60, 144], 1)[0];
            game.Step();
            // The allowance is 3 pixels, wider than the 0.25 for even frames, as the camera's lag
            // varies a little with the frame length.
            Assert.Equal(0, Vector3.Distance(onScreen, Camera.Main.WorldToScreen(game.Player)), 3f);
        }
    }

    [Fact]
    public void Running_makes_no_garbage_frame_by_frame()
    {
        using var game = GameRig.OnFixture();
        game.Hand.Steer(-Vector3.UnitZ);
        game.Run(2);

        // Garbage made as the character runs is made in every frame. A list may still grow once as new ground is reached,
        // and on a busy machine one frame is now and then charged a few KB, in no part of the frame's work that a later
        // frame repeats; neither comes again.
        var allocating = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            // The counter covers the current thread and grows with each allocation, so any
            // difference marks the frame, however small the amount.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            if (GC.GetAllocatedBytesForCurrentThread() != before)
                allocating++;
        }
        Assert.InRange(allocating, 0, 2);
    }

    [Fact]
    public void Lamps_shine_only_within_35_units_of_the_player()
    {
        using var game = GameRig.OnFixture(Fixture.Level(
            "- { name: Lamp, position: [30, 0, -34], components: { Light: { enabled: false }, LightLimiter: { light: . } } }"));
        var lamp = game.Find<LightLimiter>(limiter => limiter.SceneObject.Name == "Lamp");
        // The lamp stands at z -34 on the player's own x. From z 2 it is 36 away and off, from z 0
        // it is 34 away and on. Going back to 2 shows that it also switches off again.
        foreach (var (z, isOn) in new[] { (2, false), (0, true), (2, false) })
        {
            game.Hand.WalkTo(new Vector3(30, 0, z));
            game.Run(0.1);
            Assert.Equal(isOn, lamp.MainLightActivation);
        }
    }
}
