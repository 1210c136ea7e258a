/*
 * Runs the services that talk to a phone against a RecordingPhone and compares the calls it wrote
 * down, in order. On makes a headless host with that phone as its device; this has to happen
 * before the service is created, since the services are not given the phone themselves. The
 * desktop case uses a host with no phone set, and the last test checks the hours for notifications
 * on times alone.
 */
using System.Globalization;

namespace Tovrenna.Tests.Shell;

public sealed class PhoneTests
{
    /// <summary>
    /// The two levels lie on either side of the change: 25 takes plain durations and patterns, 26
    /// wraps the same ones in effect objects.
    /// </summary>
    [Theory]
    [InlineData(25, "vibrate(50)", "vibrate(100)", "vibrate([0 50 50 50], -1)")]
    [InlineData(26, "vibrate(createOneShot(50, -1))", "vibrate(createOneShot(100, -1))", "vibrate(createWaveform([0 50 50 50], -1))")]
    public void Vibrations_use_effects_from_API_level_26(int apiLevel, string pop, string peek, string nope)
    {
        var phone = new RecordingPhone(apiLevel: apiLevel);
        using var host = On(phone);
        var vibration = new VibrationService();

        vibration.VibratePop();
        vibration.VibratePeek();
        vibration.VibrateNope();
        vibration.Cancel();

        Assert.Equal([pop, peek, nope, "cancel()"], phone.Calls);
        // The recording phone answers every call for a bool with true and does not note it.
        Assert.True(vibration.HasVibrator());
    }

    [Fact]
    public void A_desktop_admits_to_having_no_vibrator()
    {
        using var host = new HeadlessHost();
        Assert.False(new VibrationService().HasVibrator());
    }

    [Fact]
    public void Analytics_events_become_names_joined_by_colons()
    {
        var phone = new RecordingPhone();
        using var host = On(phone);
        var handler = new GameAnalyticHandler("");

        handler.CustomEvent("timer", "minuets", 3);
        handler.CustomEvent("lap", "seconds", 2.5f);
        handler.CustomEvent("MissionDone", "MissionNum", 4, "MissionTime", 2.5f);
        handler.PurchaseFailedResult("sku1", "Gems", "EUR", 2_000_000, "o7", "declined");
        handler.LoadAdSuccess("banner");
        handler.SpendCurrency("Coin", 5, "Upgrade", "Spear");

        // The whole number 3 becomes part of the name, while the fraction 2.5 does not, leaving
        // only lap. A mission's values are both joined. The price is given in millionths, so
        // 2,000,000 is reported as 2.
        Assert.Equal(
            [
                "initialize", "timer:3", "lap", "MissionDone:4:" + 2.5f.ToString(CultureInfo.CurrentCulture),
                "purchase_failed_result sku=sku1 packName=Gems currency=EUR price=2 orderId=o7 reason=declined",
                "ad_load_result success=1 ad_format=banner", "Sink Coin 5 Upgrade Spear",
            ],
            phone.Calls);
    }

    [Fact]
    public void On_an_iPhone_analytics_start_only_once_the_player_has_answered()
    {
        var phone = new RecordingPhone(SystemKind.IPhone);
        using var host = On(phone);

        _ = new GameAnalyticHandler("Start");
        Assert.Empty(phone.Calls);

        // A refusal is an answer too: analytics start after it, and the event given to the
        // constructor follows the initialisation.
        phone.AwaitingPermission!.OnTrackingDenied();
        Assert.Equal(["initialize", "Start"], phone.Calls);
    }

    [Fact]
    public void Notifications_default_their_channel_and_ignore_ids_that_are_not_numbers()
    {
        var phone = new RecordingPhone();
        using var host = On(phone);
        var handler = new AndroidNotificationHandler();
        var plain = new NotificationData(DateTime.Now, "Title", "Text", "", null, null);

        Assert.Equal("41", handler.AddNotification(plain));
        // The same three calls are made with both ids, but only 7 shows up in the list; seven is
        // dropped without an exception.
        foreach (var id in new[] { "7", "seven" })
        {
            handler.AddNotification(id, plain with { ChannelId = "news" });
            handler.UpdateNotification(id, plain);
            handler.RemoveNotification(id);
        }

        Assert.Equal(
            ["channel default_channel 3", "schedule 41 default_channel", "schedule 7 news", "replace 7 default_channel", "cancel 7"],
            phone.Calls);
    }

    /// <summary>
    /// Minutes are kept and whole hours added: 03:20 moves five hours to 08:20, and 23:00 moves
    /// ten, past 08:00, to 09:00 on the next day. 22:59 and 09:30 stay as they are.
    /// </summary>
    [Theory]
    [InlineData("01 10:00", "01 10:00")]
    [InlineData("01 22:59", "01 22:59")]
    [InlineData("01 09:30", "01 09:30")]
    [InlineData("01 03:20", "01 08:20")]
    [InlineData("01 23:00", "02 09:00")]
    public void A_time_at_night_moves_toward_the_morning_by_whole_hours(string time, string expected)
    {
        // Puts day and time into one fixed month and reads them as local time, whatever the
        // culture of the machine.
        static DateTime Local(string text) =>
            DateTime.Parse("2030-01-" + text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);

        Assert.Equal(Local(expected), new NotificationService(null).IntoWakingHours(Local(time)));
    }

    private static HeadlessHost On(IDevice phone) => new(new RuntimeOptions { Device = phone });
}
