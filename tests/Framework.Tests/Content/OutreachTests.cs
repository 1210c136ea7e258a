/*
 * Checks analytics, engagement and sharing by what they leave behind. The recording handlers write
 * into one shared list, so the joined text shows both the order of loading and which handler got
 * which event, while the engagement and share tests read the headless host's log entries.
 */
namespace Kelvadan.Tests;

public sealed class OutreachTests
{
    [Fact]
    public void Analytics_handlers_load_one_after_the_other_and_custom_events_reach_those_that_take_them()
    {
        using var host = Hosts.With();
        var calls = new List<string>();
        var analytics =
            new AnalyticSystem(new Config([new CustomHandler("a", calls), new Handler("b", calls), new CustomHandler("c", calls)]));

        host.Await(analytics.WaitForLoading());
        analytics.CustomEvent("timer", "minutes", 1);
        analytics.CustomEvent("done", "number", 2, "time", 3f);

        Assert.Equal("a.. a! b.. b! c.. c! a:timer:1 c:timer:1 a:done:2:3 c:done:2:3", string.Join(' ', calls));
    }

    [Fact]
    public void Engagement_without_handlers_hands_out_ids_and_only_logs_what_it_would_share()
    {
        using var host = Hosts.With();
        var engagement = host
            .Build(services => services.AddSingleton<IEngagement, Engagement.EngagementSystem>(system => system.WaitForLoading()))
            .Require<IEngagement>();

        // Two equal requests must still get different ids.
        Assert.NotEqual(engagement.SendNotification(default), engagement.SendNotification(default));
        Assert.True(engagement.IsAppExist(ESocialNetworkType.Sms));
        engagement.SendSms("hello");
        // SendNotification adds no entry; the existence check and the text message each add one.
        Assert.Equal(["GetAppExistence", "ShareSMSText"], host.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void A_page_name_cannot_lead_its_link_elsewhere()
    {
        using var host = Hosts.With();

        new DummyShare().OpenInstagramPage("../a?b");

        // The slash becomes %2F and the question mark %3F, so the name stays a single path segment
        // and starts no query.
        Assert.EndsWith("/..%2Fa%3Fb", Assert.Single(host.Entries).Message);
    }

    private sealed record Config(IAnalyticHandler[] AnalyticHandlers) : IAnalyticConfig;

    private record Handler(string Name, List<string> Calls) : IAnalyticHandler
    {
        public void SetABTestTag(string abTestTag) => Calls.Add(abTestTag);

        public async Task Loading()
        {
            Calls.Add(Name + "..");
            // The pause gives another handler room to start: if loading ran side by side, b..
            // would come before a! in the list.
            await Work.Delay(50);
            Calls.Add(Name + "!");
        }
    }

    private sealed record CustomHandler(string Name, List<string> Calls) : Handler(Name, Calls), ICustomAnalytic
    {
        /// <summary>
        /// The generic overloads fold their values into the name and drop the parameter names, so
        /// handler a records done with 2 and 3f as a:done:2:3.
        /// </summary>
        public void CustomEvent(string eventName) => Calls.Add($"{Name}:{eventName}");
        public void CustomEvent<T1>(string eventName, string param1Name, T1 param1) => CustomEvent($"{eventName}:{param1}");

        public void CustomEvent<T1, T2>(string eventName, string param1Name, T1 param1, string param2Name, T2 param2) =>
            CustomEvent($"{eventName}:{param1}:{param2}");

        public void CustomEvent<T1, T2, T3>(
            string eventName, string param1Name, T1 param1, string param2Name, T2 param2, string param3Name, T3 param3) =>
            CustomEvent($"{eventName}:{param1}:{param2}:{param3}");
    }
}
