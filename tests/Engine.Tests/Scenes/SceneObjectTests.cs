/*
 * Checks the life cycle, lookup, error handling and placement of scene objects. Each test builds
 * its own HeadlessHost before any object and moves time on by calling Step. HookSpy components
 * record which hooks arrive, and their React lets a test act from inside a running hook.
 */
namespace Kelvadan.Engine.Tests;

public class SceneObjectTests
{
    [Fact]
    public void Hooks_wait_for_the_hierarchy_and_creation_and_start_come_once()
    {
        using var host = new HeadlessHost { FramesPerSecond = 50 };
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        var spy = new SceneObject("Child", parent.Transform).AddComponent<HookSpy>();
        host.Step();
        Assert.Empty(spy.Calls);

        // At 50 frames per second a frame lasts exactly one fixed step of 0.02 s, so each step
        // from here on gives one "fixed", one "frame" and one "late".
        parent.SetActive(true);
        host.Step();
        parent.SetActive(false);
        parent.SetActive(true);
        host.Step();
        host.Runtime.Quit();
        // The second call must add nothing: the expected list holds a single "quit".
        host.Runtime.Quit();
        parent.Destroy();
        host.Step();

        Assert.Equal(
            "created enabled started fixed frame late disabled enabled fixed frame late quit disabled destroyed",
            string.Join(' ', spy.Calls));
    }

    [Fact]
    public void A_destroyed_object_is_neither_found_nor_called_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        var killer = new SceneObject("Killer").AddComponent<HookSpy>();
        var victim = new SceneObject("Victim") { Tag = "Prey" }.AddComponent<HookSpy>();
        killer.React = hook =>
        {
            // Acting in "frame" lets the victim be created, enabled and started first; its own
            // "frame" and "late" must then be missing.
            if (hook != "frame")
                return;
            victim.SceneObject.Destroy();
            Assert.Null(host.Runtime.Scenes.FindByTag("Prey"));
            Assert.Null(victim.GetComponent<HookSpy>());
        };

        host.Step();

        Assert.Equal(["created", "enabled", "started", "disabled", "destroyed"], victim.Calls);
        // An exception thrown in a hook ends up in host.Errors and does not reach the test, so
        // without this line a failed assertion inside React would go unnoticed.
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void An_exception_ends_only_its_own_hook()
    {
        using var host = new HeadlessHost();
        var faulty = new SceneObject("Faulty").AddComponent<HookSpy>();
        var sound = new SceneObject("Sound").AddComponent<HookSpy>();
        faulty.React = hook => _ = hook == "frame" ? throw new InvalidOperationException("boom") : 0;

        host.Step();

        Assert.Contains("frame", sound.Calls);
        Assert.Contains("late", faulty.Calls);
        // (?s) lets the dot cross line breaks, so the one logged error must hold the message and,
        // after it, a stack trace.
        Assert.Matches("(?s)boom.* at ", Assert.Single(host.Errors));
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_told_otherwise()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent").Transform;
        (parent.Position, parent.Rotation, parent.LocalScale) = (new Vector3(10, 0, 0), Rotations.Yaw(90), new Vector3(2));
        var (kept, carried) = (new SceneObject("Kept").Transform, new SceneObject("Carried").Transform);
        kept.Position = carried.Position = Vector3.UnitZ;

        kept.SetParent(parent);
        carried.SetParent(parent, keepWorldPlacement: false);

        AssertNear(Vector3.UnitZ, kept.Position);
        AssertNear(Vector3.UnitZ, kept.Forward);
        AssertNear(Vector3.One, kept.Scale);
        // The old position (0, 0, 1) is now read as local: scaled by 2 it is (0, 0, 2), the yaw of
        // 90 degrees turns that to (2, 0, 0), and the parent's (10, 0, 0) makes it 12.
        AssertNear(new Vector3(12, 0, 0), carried.Position);
        AssertNear(Vector3.UnitX, carried.Forward);
        // kept is already a child of parent, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(kept));
    }

    [Fact]
    public void Broken_numbers_never_reach_a_transform()
    {
        using var host = new HeadlessHost();
        var transform = new SceneObject("Thing").Transform;
        transform.Position = Vector3.One;

        // Three inputs without a usable meaning: a position that is not a number, a quaternion of
        // zero length, and a look at the object's own position, which gives no direction. Each
        // must leave the last good placement as it was.
        transform.Position = new Vector3(float.NaN);
        transform.Rotation = default;
        transform.LookAt(transform.Position);

        Assert.Equal(Matrix4x4.CreateTranslation(Vector3.One), transform.Matrix);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.InRange(Vector3.Distance(expected, actual), 0, 1e-4f);
}
