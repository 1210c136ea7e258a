/*
 * Works the terminal as a player does, with Tab, typed text and Enter, in a game on the fixture
 * data. Start creates the game and a TerminalSystem that reports to this class, and has to run
 * before Enter, Type, Screen or Input are used, since they all go through _game. Commands and
 * handler callbacks write to the same list, _heard, which therefore shows what ran and in which
 * order.
 */
using Kelvadan.Terminal;

namespace Tovrenna.Tests.Shell;

public sealed class TerminalTests : IDisposable, ITerminalEventHandler
{
    private readonly List<string> _heard = [];
    private GameRig _game = null!;

    private SceneObject Screen => _game.Find<TerminalUI>().SceneObject;
    private TextField Input => Screen.GetComponentsInChildren<TextField>().Single();

    public void Dispose() => _game.Dispose();
    void ITerminalEventHandler.OnOneArgInvoke(string methodName, string argument) => _heard.Add($"told {methodName} {argument}");
    void ITerminalEventHandler.OnZeroArgInvoke(string methodName) => _heard.Add($"told {methodName}");

    /// <summary>
    /// The number of words must fit as well as the name, so give without an item and heal with one
    /// both count as unregistered. Name and argument are lowered and further words dropped: GIVE
    /// Wood now hands over wood.
    /// </summary>
    [Theory]
    [InlineData("GIVE Wood now", "told give wood, gave wood", "<color=green>Method give : wood has been invoked!</color>")]
    [InlineData("Heal", "told heal, healed", "<color=green>Method heal has been invoked!</color>")]
    [InlineData("give", "", "<color=red>Method give has not been registered yet!</color>")]
    [InlineData("heal me", "", "<color=red>Method heal has not been registered yet!</color>")]
    public void A_typed_line_runs_its_command_and_the_answer_shows_for_four_seconds(string line, string heard, string answer)
    {
        var terminal = Start();
        terminal.Register(item => _heard.Add($"gave {item}"), "Give");
        terminal.Register(() => _heard.Add("healed"), "heal");
        // Leaves an older answer on screen that has one second to go when the tested line is
        // entered. The new answer must get its own four seconds: still there after 3.8, gone after
        // 4.1.
        Enter("earlier");
        _game.Run(3);

        Enter(line);
        _game.Run(3.8);

        Assert.Equal(heard, string.Join(", ", _heard));
        Assert.False(Input.IsLive);
        Assert.Contains(answer, _game.Labels);
        _game.Run(0.3);
        Assert.DoesNotContain(answer, _game.Labels);
    }

    [Fact]
    public void The_button_opens_the_input_a_blank_line_leaves_it_open_and_terminaloff_ends_it_all()
    {
        Start();
        _game.Hand.Click(Screen.GetComponentsInChildren<Button>().Single());
        Type("  ");
        Assert.True(Input.IsLive);

        _game.Hand.PressKey(Key.Tab);
        Assert.False(Input.IsLive);

        Enter("terminaloff");
        Assert.False(Screen.IsActive);
    }

    [Theory]
    [InlineData(60, "green")]
    [InlineData(44, "yellow")]
    [InlineData(36, "orange")]
    [InlineData(20, "red")]
    public void The_readout_measures_from_when_it_is_shown(int rate, string color)
    {
        Start();
        _game.FramesPerSecond = rate;
        // These frames pass before the readout is shown. Counted into its first reading, they
        // would push it far above the rate.
        _game.Run(30);

        Enter("FpS");
        _game.Run(0.6);
        var readout = Assert.Single(_game.Labels, label => label.StartsWith($"<color={color}>FPS ", StringComparison.Ordinal));
        // Splitting at spaces and opening angle brackets gives an empty part, then the colour tag
        // with FPS, then the number at index 2.
        Assert.InRange(int.Parse(readout.Split(' ', '<')[2]), rate, rate + 4);

        Enter("fps");
        Assert.DoesNotContain(_game.Labels, label => label.Contains("FPS"));
    }

    [Fact]
    public void A_bad_registration_only_warns()
    {
        var terminal = Start();

        // The terminal brings its own fps command and compares names in lower case, so this one is
        // refused and the line typed below still runs the built-in.
        terminal.Register(() => _heard.Add("usurper"), "Fps");
        terminal.Register((Action?)null, "empty");
        terminal.Register(_heard.Add, null);
        Enter("fps");

        Assert.Equal(["Method fps has been registered before!", "Method is null!", "MethodName is null!"], _game.Host.Warnings);
        Assert.Equal(["told fps"], _heard);
    }

    [Fact]
    public void Without_its_template_the_wait_fails_instead_of_hanging()
    {
        // Puts an empty collection in place of the Terminal asset, so looking up the template
        // throws, and the wait must pass that on.
        _game = GameRig.OnFixture(("Terminal", "class: DataCollection"));

        Assert.Throws<KeyNotFoundException>(() => _game.Host.Await(new TerminalSystem(null).WaitForLoading()));
        Assert.Equal(["Terminal System Initialize failed!"], _game.Host.Warnings);
    }

    private TerminalSystem Start()
    {
        _game = GameRig.OnFixture();
        Assert.Empty(_game.FindAll<TerminalUI>());
        var terminal = new TerminalSystem(this);
        _game.Host.Await(terminal.WaitForLoading());
        return terminal;
    }

    /// <summary>
    /// Expects the input to be closed, because Tab toggles it and would shut an open one.
    /// </summary>
    private void Enter(string line)
    {
        _game.Hand.PressKey(Key.Tab);
        Type(line);
    }

    private void Type(string line)
    {
        _game.Runtime.Input.QueueText(line);
        _game.Hand.PressKey(Key.Enter);
    }
}
