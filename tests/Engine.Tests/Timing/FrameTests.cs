/*
 * Checks how a frame divides time and when routines and awaited work go on. Tests drive the host
 * by Step, by Await or by a direct call of Runtime.Frame, and compare the static Time values seen
 * inside hooks, routines and async methods with the expected ones.
 */
namespace Kelvadan.Engine.Tests;

public class FrameTests
{
    /// <summary>
    /// Three seconds are capped to 0.1 s, which gives 5 steps of 0.02 s. The scale comes after the
    /// cap: 0.1 s times 50 is 5 s, or 250 steps. A NaN duration counts as no time.
    /// </summary>
    [Theory]
    [InlineData(0.04, 1, 2)]
    [InlineData(3, 1, 5)]
    [InlineData(3, 50, 250)]
    [InlineData(0.04, 0, 0)]
    [InlineData(double.NaN, 1, 0)]
    public void Real_time_is_capped_then_scaled_then_cut_into_fixed_steps(double realSeconds, float scale, int steps)
    {
        using var host = new HeadlessHost();
        var deltas = new List<float>();
        new SceneObject("Spy").AddComponent<HookSpy>().React = hook =>
        {
            if (hook is "fixed" or "frame")
                deltas.Add(Time.Delta);
        };
        Time.Scale = scale;

        host.Runtime.Frame(realSeconds);

        // The "frame" hook runs after the fixed steps, so the last entry is the frame's own delta
        // and those before it are fixed ones.
        Assert.Equal(Enumerable.Repeat(0.02f, steps), deltas[..^1]);
        Assert.Equal(steps * 0.02f, deltas[^1], 0.001f);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_when_each_wait_is_over()
    {
        using var host = new HeadlessHost { FramesPerSecond = 10 };
        var frames = new List<int>();

        new SceneObject("Owner").AddComponent<HookSpy>().StartRoutine(Outer());
        host.Step(12);

        // Frames last 0.1 s. The start records 0, the wait of zero seconds ends in frame 1, the
        // end of that same frame gives 1 again, the inner 0.5 s takes five frames to 6, and the
        // condition holds at 9.
        Assert.Equal([0, 1, 1, 6, 9], frames);

        IEnumerator<Wait> Outer()
        {
            foreach (var wait in new[] { Wait.Seconds(0), Wait.EndOfFrame, Wait.For(Inner()), Wait.Until(() => Time.Frame >= 9) })
            {
                frames.Add(Time.Frame);
                yield return wait;
            }

            frames.Add(Time.Frame);
        }

        static IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(0.5f);
        }
    }

    [Fact]
    public void A_routine_ends_for_good_when_its_object_is_switched_off()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("Owner").AddComponent<HookSpy>();
        var ticks = 0;
        var routine = owner.StartRoutine(Tick());

        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        host.Step(3);

        // StartRoutine ran Tick up to its first wait, which set ticks to 1; a routine that came
        // back with its object would have counted on during the three steps.
        Assert.Equal(1, ticks);
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Tick()
        {
            for (ticks = 1; ; ticks++)
                yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void Awaits_resume_on_the_main_thread_in_the_order_the_work_was_asked_for()
    {
        using var host = new HeadlessHost();
        var main = Environment.CurrentManagedThreadId;
        var resumed = new List<(int Number, int Frame, int Thread)>();

        host.Await(Task.WhenAll(Job(0, sleep: 30), Job(1, sleep: 0)));

        // Job 0 sleeps longer and so finishes its work last, yet it resumes first, and both resume
        // within frame 1.
        Assert.Equal([(0, 1, main), (1, 1, main)], resumed);

        async Task Job(int number, int sleep)
        {
            await Work.Run(() => Thread.Sleep(sleep));
            resumed.Add((number, Time.Frame, Environment.CurrentManagedThreadId));
            await Work.Delay(100);
            Assert.Equal(main, Environment.CurrentManagedThreadId);
            Assert.InRange(Time.Frame, 7, 8);
        }
    }
}
