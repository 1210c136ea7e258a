/*
 * Checks a TimeSystem against three sources that do nothing but queue the callback they are given,
 * so a test decides when a source answers and with what. The constructor registers sources 0 to 2
 * and collects the reported states in _news. Report starts a check and answers the callback at the
 * head of _asked. Time comes from a fake clock and stands still until a test advances it.
 */
using Kelvadan.TrustedTime;
using Microsoft.Extensions.Time.Testing;

namespace Kelvadan.Tests;

public sealed class TrustedTimeTests : IDisposable
{
    private static readonly DateTime Noon = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly FakeTimeProvider _clock = new(Noon);
    private readonly TestDevice _device = new();
    private readonly HeadlessHost _host;
    private readonly TimeSystem _time = new(null);
    /// <summary>
    /// Callbacks still waiting for an answer, in the order of asking, with the number of the source
    /// that was asked.
    /// </summary>
    private readonly Queue<(int Source, Action<bool, DateTime> Answer)> _asked = [];
    private readonly List<ETimeUpdateState> _news = [];

    public TrustedTimeTests()
    {
        _host = new HeadlessHost(new RuntimeOptions { WallClock = _clock, Device = _device });
        _time.OnTimeUpdate += _news.Add;
        // The loop variable is new in each round, so each lambda keeps its own number.
        foreach (var number in Enumerable.Range(0, 3))
            _time.RegisterTimeUpdateApi(new Source(answer => _asked.Enqueue((number, answer))));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_device_clock_moved_forward_does_not_run_a_timer_down()
    {
        _time.AddNewTime("chest", new DefaultTimeData(Noon.AddHours(1)));
        Assert.False(_time.IsBaseTimeValid);
        Report(Noon);

        // The timer ends 3600 seconds after the reported noon, so 29 seconds later 3571 are left.
        _clock.Advance(TimeSpan.FromSeconds(29));
        Assert.Equal((true, 3571), (_time.IsBaseTimeValid, _time.TimeOffset("chest").TotalSeconds));

        // The thirtieth second ends the validity of the base time. The timer then shows its full
        // 3600 seconds again instead of following the device clock.
        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((false, 3600), (_time.IsBaseTimeValid, _time.TimeOffset("chest").TotalSeconds));
    }

    [Fact]
    public void The_remote_date_only_moves_forward_and_only_a_source_can_give_the_first()
    {
        _time.OverrideMinDate(Noon);
        Assert.Null(_time.RemoteDateTime);

        Report(Noon);
        // An older date still counts as a Success, but RemoteDateTime stays at noon.
        Report(Noon.AddDays(-1));
        _time.OverrideMinDate(Noon.AddDays(-1));

        Assert.Equal(Noon, _time.RemoteDateTime);
        Assert.Equal([ETimeUpdateState.Success, ETimeUpdateState.Success], _news);
    }

    [Theory]
    [InlineData(false, "012")]
    [InlineData(true, "01201")]
    public void Failing_sources_are_asked_in_turn_and_only_force_renews_a_running_check(bool force, string order)
    {
        _time.UpdateBaseTime(false, 3);
        // Without force this call changes nothing and the three asks of the first check remain.
        // With force the asks go on to five, round the three sources and with the first one
        // counted in.
        _time.UpdateBaseTime(force, 5);

        var sources = "";
        // A false answer can queue the next source, so the queue is drained until nothing new
        // comes.
        while (_asked.TryDequeue(out var next))
        {
            sources += next.Source;
            next.Answer(false, Noon);
        }

        Assert.Equal(order, sources);
        Assert.Equal([ETimeUpdateState.Failed], _news);
    }

    [Fact]
    public void Without_a_network_nobody_is_asked_and_a_later_check_still_works()
    {
        _device.IsNetworkReachable = false;
        // This check must not count as still running, because Report below asks without force.
        _time.UpdateBaseTime(true, 3);
        Assert.Empty(_asked);

        _device.IsNetworkReachable = true;
        Report(Noon);
        Assert.Equal([ETimeUpdateState.NoInternet, ETimeUpdateState.Success], _news);
    }

    /// <summary>
    /// Needs a source to be asked before UpdateBaseTime returns, since Dequeue throws on an empty
    /// queue.
    /// </summary>
    private void Report(DateTime date)
    {
        _time.UpdateBaseTime(false, 1);
        _asked.Dequeue().Answer(true, date);
    }

    private sealed class Source(Action<Action<bool, DateTime>> ask) : IDateTimeApi
    {
        public void GetDateTime(Action<bool, DateTime> onDone) => ask(onDone);
    }
}
