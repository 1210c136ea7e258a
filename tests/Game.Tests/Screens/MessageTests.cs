/*
 * Checks the timed and transient parts of the interface: dialogue lines, toasts, the splash, the
 * debug speed keys and translated labels. Tests start their own game through ScreenRig, act
 * through its services, events or simulated input, and advance its time with Run or Step. Timings
 * are pinned from both sides, with one check shortly before the expected moment and one shortly
 * after it.
 */
namespace Tovrenna.Tests.Screens;

public class MessageTests
{
    [Fact]
    public void A_long_line_breaks_at_the_first_space_of_its_second_half_and_ends_after_two_seconds()
    {
        // "Hello there" has 11 characters and its space at index 5, where the second half begins,
        // so it breaks. "Hello, you" has its space in the second half too but, at 10 characters,
        // stays whole. "A woodcutter" has no space after index 1. In the 17-character line the
        // spaces at 1, 4 and 7 are passed over for the one at 12.
        using var game = ScreenRig.Start();
        (string Line, string Shown)[] cases =
        [
            ("Hello there", "Hello\nthere"), ("Hello, you", "Hello, you"),
            ("A woodcutter", "A woodcutter"), ("I am so very cold", "I am so very\ncold"),
        ];

        foreach (var (line, shown) in cases)
        {
            int ends = 0;
            game.Get<IUserInterfaceService>().ShowDialogueAt(line, game.Get<IPlayerService>().PlayerTraceablePoint, () => ends++);
            game.Run(1.9);
            Assert.Contains(shown, game.Labels);
            game.Run(0.2);
            Assert.DoesNotContain(shown, game.Labels);
            Assert.Equal(1, ends);
        }
    }

    [Fact]
    public void One_press_ends_one_line_and_not_the_line_that_follows_it()
    {
        using var game = ScreenRig.Start();
        int ends = 0;
        Say();

        for (int presses = 1; presses <= 5; presses++)
        {
            game.Hand.ClickAt(new Vector2(100, 100));
            Assert.Equal(presses, ends);
        }

        // Opens the next line from inside the end callback of the previous one, while the press is
        // still being handled. If the new line reacted to that same press, the count would run
        // ahead of the presses.
        void Say() => game.Get<IUserInterfaceService>().ShowMessageDialogueAt("Next", Vector3.Zero, () =>
        {
            ends++;
            Say();
        });
    }

    [Fact]
    public void A_framework_toast_shows_without_an_icon_and_a_second_one_gets_its_own_time()
    {
        using var game = ScreenRig.Start();

        // The first toast would end at 1.0 s. The second replaces it at 0.8 s, so it must still
        // stand at 1.6 s and be gone at 1.9 s.
        game.Get<IToast>().ShowToast("First", 1);
        game.Run(0.8);
        game.Get<IToast>().ShowToast("Second", 1);
        game.Run(0.8);
        Assert.Equal(["Second"], game.Find<ToastItem>().Texts());
        Assert.False(game.Find<ToastItem>().Child<Image>("Icon").IsLive);

        game.Run(0.3);
        Assert.Empty(game.Find<ToastItem>().Texts());
    }

    [Fact]
    public void The_splash_ends_as_long_after_the_loading_as_that_took_and_two_seconds_more()
    {
        using var game = ScreenRig.Start();
        var splash = game.Runtime.Assets.Load<Template>("Splash").Instantiate();
        int ends = 0;
        game.Events.ListenToEvent(EEventType.OnSplashEnd, () => ends++);

        // Loading takes 3 s here, so the end is due 3 + 2 = 5 s after the event: not yet at 4.9 s,
        // but done at 5.1 s.
        splash.RequireComponent<SplashScreen>().Initialize(game.Services);
        game.Run(3);
        game.Events.BroadcastEvent(EEventType.OnLevelLoadLineDone);
        game.Run(4.9);
        Assert.Equal(0, ends);

        game.Run(0.2);
        Assert.Equal((1, true), (ends, splash.IsDestroyed));
    }

    [Fact]
    public void Holding_T_speeds_the_game_up_and_shift_more_so()
    {
        using var game = ScreenRig.Start();

        // The keys build on each other: shift is pressed while T is still held, and T is then
        // released with shift still down, which shows that shift alone does not speed anything up.
        foreach (var (key, isDown, scale) in new[] { (Key.T, true, 5f), (Key.LeftShift, true, 50f), (Key.T, false, 1f) })
        {
            game.Runtime.Input.QueueKey(key, isDown);
            game.Step();
            Assert.Equal(scale, Time.Scale);
        }
    }

    [Fact]
    public void Authored_labels_are_translated_and_follow_the_language()
    {
        using var game = ScreenRig.Start(
            ("LocalizationData_En", "{ class: LocalizationData, termList: [{ key: Greeting, content: Hello }] }"),
            ("LocalizationData_Fr", "{ class: LocalizationData, termList: [{ key: Greeting, content: Salut }] }"),
            ("Sign", """
                label: {}
                components: { LocalizationUpdateText: { localizationTextTable: [{ label: ., key: Greeting }] } }
                """));
        var label = game.Runtime.Assets.Load<Template>("Sign").Instantiate().RequireComponent<Label>();
        game.Step();
        Assert.Equal("Hello", label.Text);

        game.Get<ILocalize>().ChangeLanguage(ELanguageType.Fr);
        game.Run(0.5);
        Assert.Equal("Salut", label.Text);
    }
}
