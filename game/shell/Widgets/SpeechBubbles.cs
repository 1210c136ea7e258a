namespace Tovrenna.UI;

/// <summary>A pooled bubble that shows one line at a place in the world, until its time is up or the player presses.</summary>
public abstract class SpeechBubble : Behaviour, IPoolable, IInitializable
{
    /// <summary>A longer line is broken in two.</summary>
    public const int MAX_LINE_CHARACTER_COUNT = 10;

    /// <summary>Seconds for which a line is shown.</summary>
    public const float DISABLE_TIME = 2;

    [Authored] private Label _dialogueLabel = null!;

    // What is placed at the speaker.
    [Authored] private Transform _root = null!;

    private IPool _pool = null!;
    private Action? _onActionEnd;
    private bool _isShowing;
    private float _disableTimer;
    private long _shownInFrame;

    public abstract string PoolName { get; }

    public void Initialize(IServiceProvider serviceProvider) => _pool = serviceProvider.Require<IPool>();

    public void SetParent(Transform parent) => Transform.SetParentAndResetScale(parent);

    public void OnPopOut()
    {
    }

    public void OnPushBack()
    {
    }

    protected void Show(string line, Vector3 position, Action? onEnd)
    {
        _onActionEnd = onEnd;
        _isShowing = true;
        _root.Position = position;
        _dialogueLabel.Text = BreakInTwo(line);
        _disableTimer = DISABLE_TIME;
        _shownInFrame = Time.Frame;
    }

    protected override void OnFrame()
    {
        // The press that ended one line must not also end the line that follows it.
        if (!_isShowing || _shownInFrame == Time.Frame)
            return;

        _disableTimer = Runtime.Current.Input.WasPointerPressed ? 0 : _disableTimer - Time.Delta;
        if (_disableTimer > 0)
            return;

        _isShowing = false;
        _onActionEnd?.Invoke();
        _pool.AddGameBehavior(this);
        _onActionEnd = null;
    }

    private static string BreakInTwo(string line) =>
        line.Length > MAX_LINE_CHARACTER_COUNT && line.IndexOf(' ', line.Length / 2) is >= 0 and var space
            ? $"{line[..space]}\n{line[(space + 1)..]}"
            : line;
}

/// <summary>A line spoken by someone.</summary>
public sealed class DialogueScreenItem : SpeechBubble
{
    public const string POOL_NAME = "DialogueScreenItem";

    public override string PoolName => POOL_NAME;

    public void ShowDialogue(string line, ITraceable speaker, Action? onEnd) => Show(line, speaker.Position, onEnd);
}

/// <summary>A message about a place.</summary>
public sealed class DialogueMessageScreenItem : SpeechBubble
{
    public const string POOL_NAME = "DialogueMessageScreenItem";

    public override string PoolName => POOL_NAME;

    public void ShowDialogue(string line, Vector3 position, Action? onEnd) => Show(line, position, onEnd);
}
