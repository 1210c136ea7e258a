/*
 * Checks the task loop frame by frame on a headless host: lists of actions, timers, delays, and
 * routines bridged to tasks. Most callbacks append to _calls; CallsOf empties it, steps the host
 * and returns what was added, so an expected string gives both the calls and their order. Actions
 * and timers are stopped by passing the same delegate again, which is why the tests hold on to
 * them. The action lists wait for EnableUpdate, whereas timers and delays run without it.
 */
namespace Kelvadan.Tests;

public sealed class FrameLoopTests : IDisposable
{
    private readonly HeadlessHost _host = Hosts.With();
    /// <summary>
    /// Initialisers run in the order they are written, so the host exists before the scene object
    /// that carries the loop is made.
    /// </summary>
    private readonly TaskSystem _loop = new SceneObject("Loop").AddComponent<TaskSystem>();
    private string _calls = "";

    public void Dispose() => _host.Dispose();

    // A to D are registered; the actor, when first called, unregisters (-) and registers (+) the others named.
    [Theory]
    [InlineData('A', "-B", "ADC", "ADC")]
    [InlineData('A', "-D", "ABC", "ABC")]
    [InlineData('A', "-A", "ABCD", "DBC")]
    [InlineData('C', "-A", "ABCD", "DBC")]
    [InlineData('A', "-A -D", "ABC", "CB")]
    [InlineData('B', "-A +E", "ABCD", "DBCE")]
    [InlineData('B', "+A", "ABCD", "ABCDA")]
    public void A_pass_runs_each_remaining_registration_once(char actor, string changes, string thisPass, string nextPass)
    {
        var pending = new Queue<string>(changes.Split(' '));
        var actions = new Dictionary<char, Action>();
        foreach (var name in "ABCDE")
            actions[name] = () => Call(name);
        Assert.Equal([0, 1, 2, 3], "ABCD".Select(name => _loop.RegisterUpdateTask(actions[name])).ToArray());
        _loop.EnableUpdate();

        // A removal moves the last entry into the gap. When A removes itself, ABCD becomes DBC, as
        // the second pass shows, yet D still runs in the first. When A removes B, D takes B's
        // place and runs before C. An addition waits for the next pass.
        Assert.Equal(thisPass, CallsOf(frames: 1));
        Assert.Equal(nextPass, CallsOf(frames: 1));

        void Call(char name)
        {
            _calls += name;
            // The name is compared first, so the other actions leave the queue alone. It is empty
            // after the actor's first call, and the second pass shows the new order undisturbed.
            while (name == actor && pending.TryDequeue(out var change))
            {
                if (change[0] == '-')
                    _loop.UnRegisterUpdateTask(actions[change[1]]);
                else
                    _loop.RegisterUpdateTask(actions[change[1]]);
            }
        }
    }

    [Fact]
    public void A_fixed_step_runs_a_newcomer_at_once_and_once_an_action_that_keeps_registering_itself_anew()
    {
        var (renewals, hasInvited) = (100, false);
        _host.FramesPerSecond = 40;
        _loop.RegisterFixedUpdateTask(Invite);
        _loop.RegisterFixedUpdateTask(Renew);
        _loop.EnableUpdate();

        // One fixed step per frame at this rate.
        Assert.Equal("ixn", CallsOf(frames: 1));
        // Invite makes the list i, x, n. Renew then removes itself, n moves into its place, and x
        // is added again at the end: i, n, x. The renewed x must wait for the next step although
        // it now stands behind n.
        Assert.Equal("inx", CallsOf(frames: 1));

        void Invite()
        {
            _calls += "i";
            if (!hasInvited)
                _loop.RegisterFixedUpdateTask(Newcomer);
            hasInvited = true;
        }

        void Newcomer() => _calls += "n";

        void Renew()
        {
            _calls += "x";
            _loop.UnRegisterFixedUpdateTask(Renew);
            if (renewals-- > 0)
                _loop.RegisterFixedUpdateTask(Renew);
        }
    }

    [Fact]
    public void Timers_and_delays_run_before_the_lists_are_switched_on()
    {
        _host.FramesPerSecond = 40;
        _loop.RegisterLateUpdateTask(() => _calls += "L");
        _loop.RegisterUpdateTask(() => _calls += "U");
        _loop.RegisterFixedUpdateTask(() => _calls += "F");
        _loop.StartLoopTimerTask(() => _calls += "t", 0);
        _loop.StartDelayTask(0.04f, () => _calls += "d");
        _loop.StopCoroutineTask(_loop.StartDelayTask(0.01f, () => _calls += "stopped"));

        // A frame lasts 0.025 s. The timer with interval 0 fires in both frames, and the delay of
        // 0.04 s is due in the second, at 0.05 s. The stopped delay would have been due in the
        // first.
        Assert.Equal("ttd", CallsOf(frames: 2));
        _loop.EnableUpdate();
        // The order within a frame is fixed step, update list, timers, late list.
        Assert.Equal("FUtL", CallsOf(frames: 1));
    }

    [Fact]
    public void A_loop_timer_carries_over_the_time_beyond_its_interval()
    {
        _host.FramesPerSecond = 1 / 0.03;
        _loop.StartLoopTimerTask(() => _calls += Time.Frame + " ", 0.1f);
        // Frames of 0.03 s reach 0.12 s in frame 4, and 0.02 s is carried over. Three more frames
        // make 0.11 s, so frame 7 is next; without the carry it would be frame 8.
        Assert.Equal("4 7 ", CallsOf(frames: 8));
    }

    [Fact]
    public void A_repeat_timer_idles_after_its_count_until_it_is_stopped()
    {
        _loop.StartRepeatTimerTask(Tick, 0, 3);
        Assert.Equal("xxx", CallsOf(frames: 5));

        // The finished timer still holds its action, so starting it again has no effect until
        // StopRepeatTimerTask has removed it.
        _loop.StartRepeatTimerTask(Tick, 0, 1);
        Assert.Equal("", CallsOf(frames: 2));

        Assert.True(_loop.StopRepeatTimerTask(Tick));
        _loop.StartRepeatTimerTask(Tick, 0, 1);
        Assert.Equal("x", CallsOf(frames: 2));

        // More than the record's sixteen bits hold must not wrap round to none.
        _loop.StopRepeatTimerTask(Tick);
        // Read as a signed 16-bit number, 40,000 would be -25,536.
        _loop.StartRepeatTimerTask(Tick, 0, 40_000);
        Assert.Equal("xx", CallsOf(frames: 2));

        void Tick() => _calls += "x";
    }

    [Fact]
    public void Timers_keep_their_keys_through_growth_and_clean_up()
    {
        var timers = "abcdefghijklmnopqrstuvw".ToDictionary(name => name, name => (Action)(() => _calls += name));
        foreach (var timer in timers.Values)
            _loop.StartLoopTimerTask(timer, 0);
        // Twenty of the 23 timers go, which leaves a, c and v.
        Assert.All("bdefghijklmnopqrstuw", name => Assert.True(_loop.StopLoopTimerTask(timers[name])));

        // Clearing out the stopped timers moves v ahead of c for the second frame. Stopping v
        // afterwards must still find it in its new place.
        Assert.Equal("acv" + "avc", CallsOf(frames: 2));
        _loop.StopLoopTimerTask(timers['v']);
        Assert.Equal("ac" + "ac", CallsOf(frames: 2));
    }

    [Fact]
    public void A_timer_keeps_its_pace_when_its_callback_makes_the_group_grow()
    {
        _host.FramesPerSecond = 1 / 0.03;
        _loop.StartLoopTimerTask(Crowd, 0.1f);

        Assert.Equal("4 7 ", CallsOf(frames: 8));

        void Crowd()
        {
            _calls += Time.Frame + " ";
            // Thirty more timers join while this one is being handled, and their 100 s do not run
            // out here. If the 0.02 s left over were lost in the growth, the second call would
            // come in frame 8 instead of 7.
            foreach (var other in Enumerable.Range(0, 30))
                _loop.StartLoopTimerTask(() => _calls += other, 100);
        }
    }

    [Fact]
    public void A_timer_that_restarts_itself_lets_the_frame_end_and_stays_one_timer()
    {
        var restarts = 100;
        _loop.StartLoopTimerTask(Restart, 0.001f);
        // The limit of 100 restarts ends the chain even if a restarted timer ran again at once, so
        // that would show as a long string and not as a hang.
        Assert.InRange(CallsOf(frames: 1).Length, 1, 2);

        restarts = 0;
        // One call per frame: a second timer left behind by the restarts would add more.
        Assert.Equal("xxx", CallsOf(frames: 3));

        void Restart()
        {
            _calls += "x";
            if (restarts-- > 0 && _loop.StopLoopTimerTask(Restart))
                _loop.StartLoopTimerTask(Restart, 0.001f);
        }
    }

    [Fact]
    public void Tasks_and_routines_can_wait_for_each_other()
    {
        var source = new TaskCompletionSource();
        var ended = _loop.CoroutineToTaskAsync(_loop.TaskToCoroutineAsync(source.Task));
        _host.Step(3);
        Assert.False(ended.IsCompleted);

        source.SetException(new FormatException());
        _host.Step();
        // The fault of the source ends the wait but is not passed on. The routine finishes
        // normally, so the outer task succeeds.
        Assert.True(ended.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData("ends", TaskStatus.RanToCompletion)]
    [InlineData("throws", TaskStatus.Faulted)]
    [InlineData("breaks in a routine it waits for", TaskStatus.Canceled)]
    [InlineData("is stopped with all the others", TaskStatus.Canceled)]
    public void A_routine_awaited_as_a_task_ends_the_task_however_it_ends(string how, TaskStatus expected)
    {
        var ended = _loop.CoroutineToTaskAsync(Steps());
        _host.Step(3);
        if (how == "is stopped with all the others")
            _loop.StopAllTasks();
        Assert.Equal(expected, ended.Status);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.NextFrame;
            if (how == "throws")
                throw new FormatException();
            // The inner fault does not reach the waiting routine as an exception; its task ends as
            // cancelled, not as faulted.
            if (how == "breaks in a routine it waits for")
                yield return Wait.For(Broken());
            if (how == "is stopped with all the others")
                yield return Wait.Until(() => false);
        }

        static IEnumerator<Wait> Broken()
        {
            yield return Wait.NextFrame;
            throw new FormatException();
        }
    }

    [Fact]
    public void A_frame_of_actions_and_timers_allocates_nothing()
    {
        var count = 0;
        _host.FramesPerSecond = 49;
        _loop.RegisterUpdateTask(() => count++);
        _loop.RegisterLateUpdateTask(() => count++);
        _loop.RegisterFixedUpdateTask(() => count++);
        _loop.StartLoopTimerTask(() => count++, 0);
        _loop.EnableUpdate();

        Assert.Equal(0, Hosts.Allocated(() => _host.Step()));
        // A frame makes four calls, one fixed step among them, so 12 stands for three frames.
        Assert.Equal(12, count);
    }

    private string CallsOf(int frames)
    {
        _calls = "";
        _host.Step(frames);
        return _calls;
    }
}
