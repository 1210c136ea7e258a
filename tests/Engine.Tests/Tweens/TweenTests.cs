/*
 * Checks tweens by running a host for a stretch of time and comparing the target's state with the
 * goal, halfway or after the end. Callbacks add to local counters and lists, which show whether a
 * tween completed, and how often. Tweens go on only while the host runs, so the order of creating,
 * running and killing matters.
 */
namespace Kelvadan.Engine.Tests.Tweens;

public sealed class TweenTests
{
    [Fact]
    public void A_jump_arcs_to_its_goal_while_its_object_is_off_and_completes_once()
    {
        using var host = new HeadlessHost();
        var thing = new SceneObject("Thing");
        var completions = 0;
        thing.Transform.TweenJump(new Vector3(4, 0, 0), 3, 1).OnComplete(() => completions++);
        thing.SetActive(false);

        host.Run(0.5);
        // Halfway through the one second the jump is halfway along x, at 2, and at the top of its
        // arc, at 3.
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 3, 0), thing.Transform.Position), 0.01f);

        // Runs well past the end, so that a second completion would be counted.
        host.Run(2);
        Assert.Equal(new Vector3(4, 0, 0), thing.Transform.Position);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Killing_or_destroying_a_target_ends_only_its_tweens_and_calls_nobody_back()
    {
        using var host = new HeadlessHost();
        SceneObject[] things = [new("Killed"), new("Destroyed"), new("Spared")];
        var completed = new List<string>();
        foreach (var thing in things)
            thing.Transform.TweenMove(Vector3.One, 1).OnComplete(() => completed.Add(thing.Name));

        host.Run(0.5);
        things[0].Transform.KillTweens();
        things[1].Destroy();
        host.Run(1);

        Assert.Equal(["Spared"], completed);
        // The killed tween leaves its target where it was stopped, without jumping to the goal.
        Assert.NotEqual(Vector3.One, things[0].Transform.Position);
    }

    [Fact]
    public void Overlapping_shakes_end_at_the_original_scale()
    {
        using var host = new HeadlessHost();
        var tree = new SceneObject("Tree").Transform;
        tree.LocalScale = new Vector3(2);

        for (var blow = 0; blow < 3; blow++)
        {
            tree.ShakeScale(0.2f, 0.3f, 1);
            // Three frames are too few for a shake to end, so the next blow starts from a
            // distorted scale. If a blow took that for the scale to return to, the tree would not
            // end at exactly 2.
            host.Step(3);
            Assert.NotEqual(new Vector3(2), tree.LocalScale);
        }

        host.Run(1);
        Assert.Equal(new Vector3(2), tree.LocalScale);
    }

    [Fact]
    public void A_looped_sequence_plays_its_steps_in_turn_again_and_again()
    {
        using var host = new HeadlessHost();
        var value = 0f;
        Tween.Sequence(null,
            Tween.Pause(1),
            Tween.Value(null, 0, 10, 1, v => value = v).Eased(Ease.Linear),
            Tween.Value(null, 10, -1, 0, v => value = v)).Looped();

        // A round lasts 2 s: a pause of 1 s, a rise from 0 to 10 over 1 s, and a jump to -1 that
        // takes no time. At 1.5 s the rise is halfway, at 5.
        host.Run(1.5);
        for (var round = 0; round < 3; round++)
        {
            Assert.Equal(5, value, 0.2f);
            host.Run(1);
            // Now 0.5 s into the next round's pause, where the value still stands as the last step
            // left it.
            Assert.Equal(-1, value);
            host.Run(1);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(float.NaN)]
    public void Bad_durations_and_goals_end_at_once_and_leave_the_transform_sound(float duration)
    {
        using var host = new HeadlessHost();
        var thing = new SceneObject("Thing").Transform;
        Tween[] tweens =
        [
            thing.TweenMove(Vector3.One, duration),
            thing.TweenJump(Vector3.NaN, 1, duration),
            thing.TweenLookAt(thing.Position, duration),
            thing.TweenRotation(default, duration),
        ];

        host.Step();

        Assert.DoesNotContain(tweens, tween => tween.IsRunning);
        // The move reaches its goal in spite of its duration, while the NaN goal, the look at its
        // own position and the zero quaternion leave no trace.
        Assert.Equal((Vector3.One, Quaternion.Identity), (thing.Position, thing.Rotation));
    }

    [Fact]
    public void A_throwing_callback_is_logged_once_and_spares_the_other_tweens()
    {
        using var host = new HeadlessHost();
        var isDone = false;
        Tween.Pause(1).OnUpdate(() => throw new InvalidOperationException("broken"));
        Tween.Pause(0.1f).OnComplete(() => isDone = true);

        host.Run(2);

        Assert.True(isDone);
        // The pause lasts 1 s and would update in many frames, so a single error shows that the
        // callback is not heard again after its first throw.
        Assert.Contains("broken", Assert.Single(host.Errors));
    }
}
