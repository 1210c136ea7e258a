/*
 * Tests the time service with a fake wall clock and a local server that plays all four remote time
 * services, refusing with 503 until a test sets its Answer. Construct builds a service whose save
 * is still unread, Start adds the step in which it is read, and Restart does the same in a
 * restarted game, where only saved state is left. Check runs one remote check to its result by way
 * of _time, which belongs to the service built last.
 */
using Kelvadan.Tests;
using Microsoft.Extensions.Time.Testing;

namespace Tovrenna.Tests.Shell;

public sealed class TimeCentreTests : IDisposable
{
    private static readonly DateTime Noon = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly FakeTimeProvider _clock = new(Noon);
    private readonly RecordingPhone _phone = new();
    private readonly LoopbackServer _server = new(request => request.Reply(503, ""));
    private readonly GameRig _game;
    private TimeSystem _time = null!;

    public TimeCentreTests()
    {
        var at = _server.Address;
        var servers = $"class: TimeServers\nzone: {at}\nclock: {at}\nunix: {at}\nutc: {at}";
        _game = new GameRig(Fixture.With((TimeServers.ASSET_NAME, servers)), options => options with { WallClock = _clock, Device = _phone });
        _game.Boot();
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// All four replies mean 12:30 UTC, each in its own form: without a zone, with a Z, as Unix
    /// seconds in a string, and as 14:30 at an offset of two hours.
    /// </summary>
    [Theory]
    [InlineData("/api/Time/current/zone?timeZone=Etc/UTC", """{"year":2030,"dateTime":"2030-05-01T12:30:00.0000000"}""")]
    [InlineData("/api/json/utc/now", """{"$id":"1","currentDateTime":"2030-05-01T12:30Z","serviceResponse":null}""")]
    [InlineData("/UnixTime/tounixtimestamp?datetime=now", """{"UnixTimeStamp":"1903869000"}""")]
    [InlineData("/api/timezone/Etc/UTC", """{"dst_from":null,"utc_datetime":"2030-05-01T14:30:00.000000+02:00"}""")]
    public void Any_one_service_that_answers_gives_the_time(string path, string reply)
    {
        // The other services get a 404, so the time can come only from the one in this row.
        _server.Answer = request => request.Reply(request.Path == path ? 200 : 404, reply);
        var service = Start();

        Assert.Equal(ETimeUpdateState.Success, Check(service.ForceUpdateRemoteTime));
        Assert.Equal(Noon.AddMinutes(30), service.UtcNow);
    }

    /// <summary>
    /// The third row is valid JSON without a usable time in it: a word, an empty text and a count
    /// of seconds far beyond the range of DateTime. A null row means that no reply is sent.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("""{"dateTime":"soon","currentDateTime":"","UnixTimeStamp":"99999999999999999"}""")]
    [InlineData(null)]
    public void Garbage_or_silence_from_every_service_is_a_failed_check(string? reply)
    {
        _server.Answer = request =>
        {
            // Moves the fake clock on so that the request runs into its time limit without a real
            // wait.
            if (reply is null) _clock.Advance(TimeSpan.FromSeconds(10));
            else request.Reply(200, reply);
            request.KeepSilent();
        };
        var service = Start();

        Assert.Equal(ETimeUpdateState.Failed, Check(service.ForceUpdateRemoteTime));
        Assert.Equal((false, 5), (service.HasRemoteTime, _server.Requests.Count));
    }

    [Fact]
    public void The_remote_time_is_fetched_unasked_carried_by_frames_and_dropped_when_the_focus_returns()
    {
        _server.Answer = request => request.Reply(200, """{"dateTime":"2030-05-01T12:00:58","currentDateTime":"2030-05-01T13:00Z"}""");
        var service = Start();

        // Only frames are run here, with no call that asks for the time, so the check must come
        // from the service itself.
        Check(() => _game.Run(5.05));
        Assert.Equal((true, Noon), (service.IsTimeValid, service.UtcNow));

        // The test does not advance _clock; the gain comes from the three seconds of frames.
        _game.Run(3);
        Assert.InRange(service.UtcNow, Noon.AddSeconds(60.4), Noon.AddSeconds(61.1));

        _game.Runtime.SetFocus(false);
        Check(() =>
        {
            _game.Runtime.SetFocus(true);
            // The old time must be gone as soon as the focus is back, before any new answer. The
            // hour expected afterwards is that of currentDateTime, so it cannot be the first
            // answer kept on.
            Assert.False(service.HasRemoteTime);
        });
        Assert.Equal(Noon.AddHours(1), service.UtcNow);
    }

    /// <summary>
    /// Ten minutes are saved and five are given. Starting again is refused and keeps 10, an update
    /// replaces them with 5, and a refresh adds up to 15. An hour later the timer has run out, so a
    /// refresh counts its 5 from now.
    /// </summary>
    [Theory]
    [InlineData("start again", 10)]
    [InlineData("update", 5)]
    [InlineData("refresh", 15)]
    [InlineData("refresh late", 5)]
    [InlineData("end", 0)]
    public void A_change_to_a_saved_timer_survives_a_restart(string change, int minutesLeft)
    {
        Start().UpdateTime("chest", TimeSpan.FromMinutes(10));
        // Restarted before the change as well as after it, so the change works on a timer read
        // from the save and the result is read from one too.
        var service = Restart();
        var five = TimeSpan.FromMinutes(5);

        if (change == "refresh late") _clock.Advance(TimeSpan.FromHours(1));
        if (change == "start again") Assert.False(service.StartTime("chest", five));
        else if (change == "update") service.UpdateTime("chest", five);
        else if (change == "end") Assert.True(service.EndTime("chest"));
        else service.RefreshTime("chest", five);

        Assert.Equal(TimeSpan.FromMinutes(minutesLeft), Restart().RemainTime("chest"));
    }

    [Fact]
    public void The_festival_date_is_saved_on_its_own_and_an_empty_key_is_no_timer()
    {
        Start().RefreshTime("", TimeSpan.FromHours(1));
        // The date is the only change in this run, so setting it must be enough to get the model
        // saved.
        Restart().UpdateFestivalIdelCoin(Noon);

        var service = Restart();
        Assert.Equal(Noon, service.FestivalIdleCoin);
        // An unknown key gives minus one second, whereas a timer that was ended gives zero.
        Assert.Equal((TimeSpan.Zero, TimeSpan.FromSeconds(-1), false), (service.RemainTime(""), service.RemainTime("?"), service.EndTime("?")));
    }

    [Fact]
    public void What_is_asked_before_the_save_has_been_read_takes_effect_once_it_has()
    {
        Start().UpdateTime("chest", TimeSpan.FromMinutes(10));
        _game.Restart();
        // Construct instead of Start, so the calls below come before the saved chest timer is
        // known. Its 10 minutes become 15 only if the refresh is held back and applied after the
        // read in Step.
        var service = Construct();

        Assert.True(service.StartTime("gate", TimeSpan.FromMinutes(3)));
        service.RefreshTime("chest", TimeSpan.FromMinutes(5));
        service.UpdateFestivalIdelCoin(Noon);
        _game.Step();

        var minutes = (TimeSpan.FromMinutes(15), TimeSpan.FromMinutes(3), Noon);
        Assert.Equal(minutes, (service.RemainTime("chest"), service.RemainTime("gate"), service.FestivalIdleCoin));
        var again = Restart();
        Assert.Equal(minutes, (again.RemainTime("chest"), again.RemainTime("gate"), again.FestivalIdleCoin));
    }

    private TimeService Start()
    {
        var service = Construct();
        _game.Step();
        return service;
    }

    // Storage has yet to read the model when this returns.
    private TimeService Construct()
    {
        Assert.Null(_game.Services.GetService<ITimeService>());
        _time = new TimeSystem(null);
        return new TimeService(_time, _game.Get<IStorage>(), _game.Events, _game.Get<ITaskRunner>(), _game.Get<IAppService>());
    }

    private TimeService Restart()
    {
        _game.Restart();
        return Start();
    }

    private ETimeUpdateState Check(Action start)
    {
        // None stands for no result yet. The handler is attached before start runs, so that an
        // early result is not missed, and even a failed check must log no error.
        var result = ETimeUpdateState.None;
        _time.OnTimeUpdate += state => result = state;
        _phone.IsNetworkReachable = true;
        start();
        LoopbackServer.StepUntil(_game.Host, () => result != ETimeUpdateState.None);
        Assert.Empty(_game.Host.Errors);
        return result;
    }
}
