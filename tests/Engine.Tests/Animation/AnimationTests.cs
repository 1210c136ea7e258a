/*
 * Runs clips and state graphs end to end: YAML held in memory is loaded as a template, spawned in
 * a headless host and stepped for a set time, and the transforms are compared with poses worked
 * out by hand. Host comes before Spawn, because its runtime loads the template. ClipPlayer is told
 * which clip to play, while Animator chooses by parameters and triggers. The expected numbers
 * follow from the keys in the two YAML constants, so the two change together.
 */
namespace Kelvadan.Engine.Tests.Animation;

public sealed class AnimationTests
{
    /// <summary>
    /// Open plays once and lasts until its last key at 1 s. Its offset track adds to where the lid
    /// stands, so the lid ends at a height of 1 + 2 = 3. Bob is 1 s long though its last key is at
    /// 0.5, which leaves half a second for the way back to the first key.
    /// </summary>
    private const string CHEST = """
        components:
          Light: { intensity: 2 }
          ClipPlayer:
            clips:
              - asset: Open
                tracks:
                  Lid.rotation.y: { 0: 0, 0.5: 90, 1: 90 }
                  Lid.offset.y: { 0: 0, 1: 2 }
                  Glow.active: { 0: 0, 0.75: 1 }
                  .Light.Intensity: { 0: 5, 1: 7 }
              - asset: Bob
                loop: true
                linear: true
                length: 1
                tracks:
                  Lid.position.x: { 0: 0, 0.5: 4 }
                  Glow.position.x: { copy: Lid.position.x, delay: 0.25 }
        children: [{ name: Lid, position: [0, 1, 3] }, { name: Glow }]
        """;

    /// <summary>
    /// Move blends its clips by Pace, so the leg's height goes from 0 at Pace 0 to 8 at Pace 1.
    /// Swing has a track for the arm alone and lies over Move, which keeps posing the leg. The way
    /// into Sulk names no state to come from, unlike the other two transitions.
    /// </summary>
    private const string WALKER = """
        components:
          Animator:
            graph:
              values: { Pace: 0, Speed: 1, Mood: 0 }
              triggers: [Hit]
              states:
                Move:
                  blend: Pace
                  clips:
                    0: { loop: true, length: 1, tracks: { Leg.position.y: { 0: 0 } } }
                    1: { loop: true, stride: 2, linear: true, tracks: { Leg.position.y: { 0: 8 }, Leg.position.x: { 0: 0, 1: 1 } } }
                Swing: { clip: { tracks: { Arm.position.y: { 0: 10, 1: 10 } } }, speed: Speed, over: Move, next: Move, fade: 0.2 }
                Sulk: { clip: { tracks: { Arm.position.y: { 0: -1 } } } }
              transitions:
                - { when: Hit, from: Move, to: Swing }
                - { when: Mood = 2, to: Sulk }
                - { when: Mood < 2, from: Sulk, to: Move }
        children: [{ name: Leg }, { name: Arm }]
        """;

    [Fact]
    public void A_clip_started_while_off_plays_once_on_never_overshoots_and_leaves_its_last_pose()
    {
        using var host = Host(CHEST);
        var chest = Spawn(host);
        var (player, lid, glow) = (chest.RequireComponent<ClipPlayer>(), chest.Transform.Find("Lid")!, chest.Transform.Find("Glow")!);
        chest.SetActive(false);
        player.Play();
        host.Run(2);

        chest.SetActive(true);
        // The 2 s spent switched off did not count, or this 1 s clip would be over. Switching on
        // sets the first pose itself, before any step.
        Assert.Equal(5, chest.RequireComponent<Light>().Intensity);
        // At 0.7 s the lid is between two keys of 90, where a smoothed curve could swing past, and
        // the glow's key at 0.75 is still ahead.
        host.Run(0.7);
        Assert.Equal(90, Rotations.YawOf(lid.Forward), 0.01f);
        Assert.False(glow.SceneObject.IsActive);

        host.Run(1);
        Assert.False(player.IsPlaying);
        Assert.True(glow.SceneObject.IsActive);
        Assert.Equal(new Vector3(0, 3, 3), lid.LocalPosition);
        Assert.Equal((1, 0), (player.LengthOf("Open"), player.LengthOf("Shut")));
    }

    [Fact]
    public void A_clip_cut_short_by_switching_off_is_found_at_its_end()
    {
        using var host = Host(CHEST);
        var chest = Spawn(host);
        chest.RequireComponent<ClipPlayer>().Play("Open");
        host.Run(0.1);
        chest.SetActive(false);
        Assert.Equal(3, chest.Transform.Find("Lid")!.LocalPosition.Y);
    }

    [Fact]
    public void A_loop_runs_from_its_last_key_into_its_first_and_a_copy_follows_late()
    {
        using var host = Host(CHEST);
        var chest = Spawn(host);
        chest.RequireComponent<ClipPlayer>().Play("Bob");
        host.Run(3.1);
        // 3.1 s is 0.1 into the fourth round: 4 * 0.1 / 0.5 = 0.8. The copy is 0.25 behind, at
        // 0.85 of the round before, with 0.15 of the 0.5 s way back still to go: 4 * 0.3 = 1.2.
        Assert.Equal(0.8f, chest.Transform.Find("Lid")!.LocalPosition.X, 0.01f);
        Assert.Equal(1.2f, chest.Transform.Find("Glow")!.LocalPosition.X, 0.01f);
        Assert.Equal(1, chest.Transform.Find("Lid")!.LocalPosition.Y);
    }

    [Fact]
    public void A_trigger_changes_the_state_at_once_and_the_swing_fades_in_over_the_legs_and_ends_at_its_speed()
    {
        using var host = Host(WALKER);
        var walker = Spawn(host);
        var (animator, leg, arm) = (walker.RequireComponent<Animator>(), walker.Transform.Find("Leg")!, walker.Transform.Find("Arm")!);
        animator.SetFloat("Pace", 0.25f);
        host.Run(1);

        animator.SetFloat("Speed", 2);
        animator.SetTrigger(Animator.Hash("Hit"));
        // No step comes between the trigger and this check, so SetTrigger itself must change the
        // state. The 1 s clip lasts 0.5 s at speed 2.
        Assert.Equal(("Swing", 0.5f), (animator.StateName, animator.StateLength));
        host.Run(0.1);
        // 0.1 s is half of the 0.2 s fade, so the arm has half of its 10.
        Assert.Equal(5, arm.LocalPosition.Y, 0.01f);
        host.Run(0.3);
        Assert.Equal(10, arm.LocalPosition.Y, 0.01f);
        Assert.Equal(2, leg.LocalPosition.Y, 0.01f);

        host.Run(0.3);
        Assert.Equal(("Move", 0), (animator.StateName, arm.LocalPosition.Y));
    }

    [Fact]
    public void A_trigger_waits_for_a_state_that_takes_it_unless_it_is_reset()
    {
        using var host = Host(WALKER);
        var animator = Spawn(host).RequireComponent<Animator>();
        foreach (var (isReset, expected) in new[] { (true, "Move"), (false, "Swing") })
        {
            animator.SetInt("Mood", 2);
            host.Step();
            animator.SetTrigger("Hit");
            host.Run(0.5);
            // Hit leads out of Move alone, so in Sulk it stays pending until Move comes back or it
            // is reset.
            Assert.Equal("Sulk", animator.StateName);

            if (isReset)
                animator.ResetTrigger("Hit");
            animator.SetInt("Mood", 1);
            host.Step(2);
            Assert.Equal(expected, animator.StateName);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void A_gait_keeps_step_with_the_ground_covered_and_allocates_nothing(float speed)
    {
        using var host = Host(WALKER);
        var walker = Spawn(host).Transform;
        var leg = walker.Find("Leg")!;
        walker.SceneObject.RequireComponent<Animator>().SetFloat("Pace", 1);
        host.Run(1);

        // The second run before this is the warm-up. The byte count is read last, so that setting
        // up the test stays out of the measured frames.
        var (phase, allocated) = (leg.LocalPosition.X, GC.GetAllocatedBytesForCurrentThread());
        for (var frame = 0; frame < 30; frame++)
        {
            walker.Position += Vector3.UnitZ * speed / 60;
            host.Step();
        }

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        // A round covers a stride of 2, and x is the part of the round that is done. At speed 7
        // the 30 frames cover 3.5, or 1.75 rounds; the remainder by 1 drops whole rounds, so the
        // loop's wrap does not matter.
        Assert.Equal(0, MathF.IEEERemainder(leg.LocalPosition.X - phase - (walker.Position.Z / 2), 1), 0.01f);
    }

    [Fact]
    public void Out_of_view_the_bones_rest_while_the_states_run_on()
    {
        using var host = Host(WALKER);
        new SceneObject("Camera").AddComponent<Camera>();
        var walker = Spawn(host).Transform;
        var (animator, leg) = (walker.SceneObject.RequireComponent<Animator>(), walker.Find("Leg")!);
        walker.Position = new Vector3(100, 0, 20);
        animator.SetFloat("Pace", 1);
        animator.SetTrigger("Hit");
        Assert.Equal("Swing", animator.StateName);

        host.Run(2);
        // The swing has run out, yet the leg is at 0 and not at the 8 that Pace 1 asks for, since
        // no pose is written outside the camera's view.
        Assert.Equal(("Move", 0), (animator.StateName, leg.LocalPosition.Y));

        walker.Position = new Vector3(0, 0, 20);
        host.Step();
        Assert.Equal(8, leg.LocalPosition.Y, 0.01f);
    }

    [Theory]
    [InlineData("ClipPlayer: { clips: [{ tracks: { .scale: { 1: 1, 0: 2 } } }] }", "a time later")]
    [InlineData("ClipPlayer: { clips: [{ tracks: { .scale: { copy: Nothing } } }] }", "another track")]
    [InlineData("ClipPlayer: { autoPlay: true, clips: [{ tracks: { Nobody.scale: { 0: 1 } } }] }", "the path of an object")]
    [InlineData("ClipPlayer: { autoPlay: true, clips: [{ tracks: { .colour: { 0: 1 } } }] }", "position, offset")]
    [InlineData("Animator: { graph: { states: { A: { clip: { tracks: {} }, next: B } } } }", "the name of a state")]
    [InlineData("Animator: { graph: { states: { A: { clip: { tracks: {} } } }, transitions: [{ when: Go, to: A }] } }", "a parameter")]
    public void A_mistake_is_told_with_its_file_and_line(string component, string expected)
    {
        using var host = Host($"components:\n  {component}");
        Log.Guard(() => Spawn(host));
        // The component stands on the second line of the file. Single also fails if one mistake is
        // reported twice.
        var error = Assert.Single(host.Errors);
        Assert.Contains("Thing.yaml:2", error);
        Assert.Contains(expected, error);
    }

    private static HeadlessHost Host(string template) =>
        new(new RuntimeOptions { AssetFolders = [AssetFolder.InMemory(("Thing.yaml", template))] });

    private static SceneObject Spawn(HeadlessHost host) => host.Runtime.Assets.Load<Template>("Thing").Instantiate();
}
