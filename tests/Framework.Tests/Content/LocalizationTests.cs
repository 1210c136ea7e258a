/*
 * Checks the text system against in-memory English and French tables of one term each. Start
 * builds a LocalizationSystem and drives the host until its first table has loaded; an
 * asynchronous switch after that needs further host steps before its texts answer. The chosen
 * language is kept in the host's preferences under LCID, so a test can set it before Start or read
 * it back. xUnit makes a new instance per test, so no host is shared.
 */
namespace Kelvadan.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly HeadlessHost _host = Hosts.With(
        ("LocalizationData_En", "{ class: LocalizationData, termList: [{ key: Hi, content: Hello }] }"),
        ("LocalizationData_Fr", "{ class: LocalizationData, termList: [{ key: Hi, content: Salut }] }"));

    private Preferences Preferences => _host.Runtime.Platform.Preferences;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_first_start_is_in_English_and_a_missing_term_shows_its_key()
    {
        var texts = Start();

        Assert.Equal(1, Preferences.GetInt("LCID"));
        Assert.Equal(["Hello", "", "Bye"], new[] { "Hi", "", "Bye" }.Select(term => texts.GetTermTranslation(term)));
        Assert.Equal(["Localization -> key:Bye was not found!"], _host.Warnings);
    }

    [Fact]
    public void A_language_without_terms_falls_back_to_English_with_one_warning()
    {
        // The stored 0 selects Fa, which has no table here: the language and its direction stay Fa
        // while the English texts answer.
        Preferences.SetInt("LCID", 0);
        var texts = Start();

        Assert.Equal((ELanguageType.Fa, true, "Hello"), (texts.CurrentLanguage, texts.IsRTL, texts.GetTermTranslation("Hi")));
        Assert.Single(_host.Warnings);
    }

    [Fact]
    public void Listeners_hear_of_a_real_change_once_its_table_is_in_place()
    {
        var texts = Start();
        var heard = new List<string?>();
        texts.OnLanguageChanged += () => heard.Add(texts.GetTermTranslation("Hi"));

        // English is already current, so this call must raise no event.
        texts.ChangeLanguage(ELanguageType.En);
        texts.ChangeLanguageAsync(ELanguageType.Fr);
        Assert.Equal((2, "Hello"), (Preferences.GetInt("LCID"), texts.GetTermTranslation("Hi")));
        _host.Step(3);

        // The switch to French overtakes this one before a frame passes, so listeners hear Salut
        // again and no Hello.
        texts.ChangeLanguageAsync(ELanguageType.En);
        texts.ChangeLanguage(ELanguageType.Fr);
        _host.Step(3);

        Assert.Equal(["Salut", "Salut"], heard);
    }

    [Fact]
    public void A_language_chosen_before_the_first_table_arrives_keeps_its_own_texts()
    {
        var texts = new LocalizationSystem(null);
        texts.ChangeLanguage(ELanguageType.Fr);
        _host.Await(texts.WaitForLoading());
        _host.Step(3);

        Assert.Equal((ELanguageType.Fr, "Salut"), (texts.CurrentLanguage, texts.GetTermTranslation("Hi")));
    }

    /// <summary>
    /// A width of 0 leaves the line unbroken. At width 5 the line breaks, since one and two take 7
    /// characters with their space; the &gt; inside the quotes does not end its tag.
    /// </summary>
    [Theory]
    [InlineData("plain text", 0, false, "plain text")]
    [InlineData("1 of 25", 0, true, "25 of 1")]
    [InlineData("a <ignoreRTL>b c</ignoreRTL> [d]", 0, false, "a b c [d]")]
    [InlineData("<color=\"a > b\">one</color> two", 5, false, "<color=\"a > b\">one</color> \ntwo\n")]
    public void Right_to_left_lines_wrap_around_their_markup(string line, int width, bool ignoreNumbers, string expected) =>
        Assert.Equal(expected, Start().ApplyRTLfix(line, width, ignoreNumbers));

    private LocalizationSystem Start()
    {
        var texts = new LocalizationSystem(null);
        _host.Await(texts.WaitForLoading());
        return texts;
    }
}
