/*
 * Checks that finishing a tutorial session starts the sessions it names before its own end is
 * announced. The events are noted in one list, with + for a setup and - for an end, so their order
 * can be compared as a whole.
 */
namespace Kelvadan.Tests;

public sealed class TutorialTests
{
    [Fact]
    public void A_session_runs_once_and_starts_its_unfinished_successors_before_it_is_announced_done()
    {
        using var host = Hosts.With(("Lessons.set", """
            Walk: { class: Lesson, nextSessionName: [Chop, Known, Missing, Build] }
            Chop: { class: Lesson }
            Known: { class: Lesson }
            Build: { class: Lesson }
            """));
        var tutorials = host.Build(services => services.AddSingleton<ITutorial, TutorialSystem>()).Require<ITutorial>();
        var news = new List<string>();
        tutorials.OnTutorialSetup += session => news.Add("+" + session.TutorialKey);
        tutorials.OnTutorialDone += session => news.Add("-" + session.TutorialKey);
        // Known is marked as done and Missing has no asset, so Walk must pass over both and still
        // reach Build.
        tutorials.SetDoneTutorials(["Known", ""]);

        var walk = (Lesson)tutorials.StartTutorialJourney("Walk")!;
        Assert.Null(tutorials.StartTutorialJourney("Walk"));
        walk.OnDone();
        // The second call must change nothing: Walk is announced as done only once and its
        // successors are not started again.
        walk.OnDone();
        Assert.Null(tutorials.StartTutorialJourney("Walk"));

        Assert.Equal(["+Walk", "+Chop", "+Build", "-Walk"], news);
    }

    private sealed class Lesson : TutorialSessionData
    {
        public override string TutorialKey => AssetName;

        public override void Initialization(IServiceProvider serviceProvider) => Assert.NotNull(serviceProvider);
    }
}
