/*
 * Tests the services that run beneath the screens: saving, reminders, analytics, toasts,
 * particles, sound and the tagged log. Most tests start a GameRig on the fixture, move its time
 * forward and then look at what a player would see or at the files in the data folder. Crash, Quit
 * and Boot end and restart the game on the same data, which separates what was saved from what was
 * only in memory. The log test needs no game, just a HeadlessHost that collects entries.
 */
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;

namespace Tovrenna.Tests.Shell;

public sealed class AppTests
{
    [Fact]
    public void Progress_survives_a_crash_once_the_interval_has_passed_or_focus_was_lost()
    {
        using var game = GameRig.OnFixture();
        // Reads the purse from the game as it stands after the crash, so the result is what had
        // been saved. The calls build on one another: the 1 is lost after one second, the 20 is
        // kept after sixteen, and 300 more make 320 because losing focus saves at once.
        int CoinsAfter(int coins, Action beforeCrash)
        {
            game.Get<ICurrencyService>().AddCoin(coins);
            beforeCrash();
            game.Crash();
            return game.Get<ICurrencyService>().CoinCount;
        }

        Assert.Equal(0, CoinsAfter(1, () => game.Run(1)));
        Assert.Equal(20, CoinsAfter(20, () => game.Run(16)));
        Assert.Equal(320, CoinsAfter(300, () => game.Runtime.SetFocus(false)));
    }

    [Fact]
    public void Two_different_reminders_stand_whenever_the_player_is_away()
    {
        // This clock moves only when told to, so the fire times can be compared exactly.
        var clock = new FakeTimeProvider(new DateTimeOffset(2030, 5, 1, 12, 0, 0, TimeSpan.Zero));
        using var game = new GameRig(Fixture.With(), options => options with { WallClock = clock }).Boot();
        var now = clock.GetLocalNow().LocalDateTime;

        // No frame passes between leaving and coming back, just as in a window without focus.
        for (var visit = 0; visit < 12; visit++)
        {
            Assert.Empty(Reminders(game));
            game.Runtime.SetFocus(false);

            var reminders = Reminders(game);
            Assert.Equal([now.AddHours(24), now.AddHours(48)], reminders.Select(reminder => reminder.FireTime));
            Assert.NotEqual(reminders[0].Title, reminders[1].Title);
            Assert.All(reminders, reminder => Assert.Contains(' ', reminder.Text));
            game.Runtime.SetFocus(true);
        }

        game.Quit();
        Assert.Equal(2, Reminders(game).Length);
        // Starting the game again must clear the reminders that quitting had left.
        Assert.Empty(Reminders(game.Boot()));
    }

    [Fact]
    public void A_single_authored_reminder_is_never_scheduled()
    {
        using var game = GameRig.OnFixture(("NotificationViewData",
            "{ class: NotificationViewData, notificationDataViewItem: [{ notificationTitle: A, notificationContext: B }] }"));
        // Quitting normally leaves two reminders with different titles. With one authored entry no
        // such pair exists, so the file must hold none at all.
        game.Quit();
        Assert.Empty(Reminders(game));
    }

    [Fact]
    public void The_start_and_each_played_minute_are_reported()
    {
        using var game = GameRig.OnFixture();
        // Fewer frames keep the long run short: 125 s take about 1,250 steps. Two full minutes fit
        // into them, and the 5 s left over report nothing.
        game.FramesPerSecond = 10;
        game.Run(125);

        var ids = File.ReadLines(Path.Combine(game.DataFolder, "analytics.jsonl"))
            .Select(line => JsonElement.Parse(line).GetProperty("data").GetProperty("id").GetString());
        Assert.Equal(["START_ANALYTIC_EVENT", "timer:1", "timer:2"], ids);
    }

    [Fact]
    public void A_repeated_toast_keeps_its_timer_and_a_new_text_restarts_it()
    {
        using var game = GameRig.OnFixture();
        var toasts = game.Get<IToastNotificationService>();
        void Show(string text, double thenWait)
        {
            toasts.ShowToast(text, "Coin", 1.5f);
            game.Run(thenWait);
        }

        // The repeat at 1 s does not extend the 1.5 s, so the toast is gone at 1.7 s; a restarted
        // timer would have kept it until 2.5 s.
        Show("First", 1);
        Show("First", 0.7);
        Assert.DoesNotContain("First", game.Labels);

        Show("First", 1);
        Assert.Contains("First", game.Labels);
        // Had the new text inherited the old timer, it would vanish after 0.5 s. It is still there
        // after 1.3 s and gone after 1.6 s.
        Show("Second", 1.3);
        Assert.Equal(["Second"], game.Labels.Intersect(["First", "Second"]));
        game.Run(0.3);
        Assert.DoesNotContain("Second", game.Labels);
    }

    [Fact]
    public void A_coin_burst_goes_back_to_its_pool_after_two_seconds()
    {
        using var game = GameRig.OnFixture();
        var burst = (Component)game.Get<IParticleService>().CreateCoinParticle(new Vector3(100, 200, 0));

        game.Run(1.9);
        Assert.True(burst.IsLive);
        game.Run(0.2);
        Assert.False(burst.IsLive);
    }

    [Fact]
    public void The_falling_coins_are_heard_at_most_once_in_two_seconds()
    {
        using var game = GameRig.OnFixture();
        // Counts the sources that hold the coin clip, and the count adds up over the calls. The
        // sound plays at 1 s, is held back at 2.5 s and plays again at 3.1 s, which is 2.1 s after
        // the first.
        int SoundsAfter(double seconds)
        {
            game.Run(seconds);
            game.Get<IAudioService>().PlayCoinClip();
            return game.FindAll<AudioSource>().Count(source => source.Clip?.AssetName == AudioEffectKey.COIN_FALL);
        }

        Assert.Equal([1, 1, 2], [SoundsAfter(1), SoundsAfter(1.5), SoundsAfter(0.6)]);
    }

    [Fact]
    public void The_tagged_log_speaks_only_for_enabled_tags()
    {
        using var host = new HeadlessHost();
        var log = new LogService();

        log.LogWarning("never enabled", "net");
        log.EnableTag("net");
        log.LogInfo("information", "net");
        log.LogWarning("warning", "net");
        log.LogError("error", "net");
        log.DisableLog("net");
        log.LogError("disabled", "net");

        // Two entries remain of five calls: a tag is silent until enabled and again once disabled,
        // and information is left out even for an enabled tag.
        Assert.Equal([new(LogLevel.Warning, "warning"), new LogEntry(LogLevel.Error, "error")], host.Entries);
    }

    /// <summary>
    /// Reads the saved file and not the running service, so it also works after Quit. The sorted
    /// dictionary puts the reminders in the order of their number, which the checks on the first
    /// and second rely on.
    /// </summary>
    private static LocalNotification[] Reminders(GameRig game) =>
    [
        .. JsonSerializer.Deserialize<SortedDictionary<int, LocalNotification>>(
            File.ReadAllText(Path.Combine(game.DataFolder, "reminders.json")), JsonSerializerOptions.Web)!.Values,
    ];
}
