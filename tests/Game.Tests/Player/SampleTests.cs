/*
 * Checks two small pieces that run beside the main game: a camera panned by dragging, with an
 * object that follows it, and a switcher that cycles through scenes. Both tests describe their
 * objects in YAML, start a GameRig on them and read the outcome after some frames.
 */
namespace Tovrenna.Tests.Player;

public sealed class SampleTests
{
    [Fact]
    public void A_drag_pans_the_free_camera_until_it_is_let_go_and_a_follower_sticks_to_it()
    {
        using var game = GameRig.OnFixture(Fixture.Level("""
            - name: Free
              components:
                PointerInputManager: {}
                GestureManager: { inputManager: . }
                CameraMovementController: { gestureManager: ., moveSpeed: 4 }
            - { name: Follower, components: { CameraFollower: { target: /Free } } }
            """));

        game.Runtime.Input.QueueMouse(new Vector2(270, 400), true);
        game.Runtime.Input.QueueMouse(new Vector2(300, 440), true);
        game.Run(1);
        game.Runtime.Input.QueueMouse(new Vector2(300, 440), false);
        game.Run(1);

        // The drag goes 30 right and 40 up, a direction of (0.6, 0.8). One second at speed 4 gives
        // (2.4, 3.2) on the ground. The second after the release must add nothing.
        Assert.Equal(0, Vector3.Distance(new Vector3(2.4f, 0, 3.2f), game.Find<CameraFollower>().Transform.Position), 0.01f);
    }

    [Fact]
    public void The_switcher_goes_round_its_scenes_one_at_a_time_and_each_sets_its_own_frame_rate()
    {
        static string Scene(int rate) => $"objects: [{{ components: {{ FrameRateSetter: {{ targetFrameRate: {rate} }} }} }}]";
        using var game = GameRig.OnFixture(
            Fixture.Level("- { name: Switcher, components: { SceneSwitcher: { scenes: [Slow, Fast] } } }"),
            ("Slow", Scene(30)), ("Fast", Scene(90)));

        // The third switch has to come back to the first scene. Finding a single FrameRateSetter
        // each time shows that the scene before it is gone.
        foreach (var rate in new[] { 30, 90, 30 })
        {
            game.Find<SceneSwitcher>().LoadNextScene();
            game.Step(5);
            Assert.Single(game.FindAll<FrameRateSetter>());
            Assert.Equal(rate, game.Runtime.Platform.TargetFrameRate);
        }
    }
}
