/*
 * Shows the input line and the answers of the terminal. Initialize must come first, as it hooks up
 * the events and stores the function that runs a line. The button and the Tab key both go through
 * SetInputOpen, which keeps the flag and the field in step; a finished edit is run, its answer
 * shown, and the field closed.
 */
namespace Kelvadan.Terminal;

/// <summary>The terminal on the screen: an input line that its button or the Tab key opens, and the last answer.</summary>
public sealed class TerminalUI : Behaviour
{
    private const float OUTPUT_SECONDS = 4;

    [Authored] private Button _terminalButton = null!;
    [Authored] private Label _outputText = null!;
    [Authored] private TextField _termialInput = null!;
    [Authored] private FpsCounter _fpsCounter = null!;

    private Func<string, string>? _onInvoke;
    private bool _isActive;
    private float _outputTimeLeft;

    /// <param name="onInvoke">Takes a typed line and gives its answer.</param>
    public void Initialize(ITerminal terminal, Func<string, string>? onInvoke)
    {
        _onInvoke = onInvoke;
        _outputText.SceneObject.SetActive(false);
        SetInputOpen(false);
        _terminalButton.SceneObject.SetActive(true);
        _terminalButton.Clicked += ToggleInput;
        _termialInput.EditEnded += OnEditEnded;
        _fpsCounter.Initialize(terminal);
        terminal.Register(() => SceneObject.SetActive(false), "terminaloff");
        SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (Runtime.Current.Input.WasKeyPressed(Key.Tab)) ToggleInput();
        // Counts down only while an answer is showing, so the label is hidden once. A new answer
        // sets the full four seconds again.
        if (_outputTimeLeft > 0 && (_outputTimeLeft -= Time.Delta) <= 0) _outputText.SceneObject.SetActive(false);
    }

    private void ToggleInput() => SetInputOpen(!_isActive);

    private void SetInputOpen(bool isOpen)
    {
        _isActive = isOpen;
        _termialInput.SceneObject.SetActive(isOpen);
        if (!isOpen) return;

        // Emptied on opening, so the previous command is not left in the line.
        _termialInput.Text = "";
        _termialInput.Focus();
    }

    private void OnEditEnded(string text)
    {
        // A blank line leaves the input open and runs nothing.
        if (!_isActive || string.IsNullOrWhiteSpace(text)) return;

        ShowOutput(_onInvoke?.Invoke(text) ?? "");
        SetInputOpen(false);
    }

    private void ShowOutput(string text)
    {
        _outputText.Text = text;
        _outputText.SceneObject.SetActive(true);
        _outputTimeLeft = OUTPUT_SECONDS;
    }
}
