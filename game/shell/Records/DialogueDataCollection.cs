namespace Tovrenna.Services.Data;

/// <summary>The lines of one dialogue, and how many of them have been spoken.</summary>
public sealed class DialogueDataCollection : Asset, IDialogue
{
    public const string ASSET_PATERN_NAME = "Dialogue_{0}";

    // Code may set a dialogue without lines; it is then over before it starts.
    [Authored] private string[]? _dialogues = [];
    private int _dialogueCounter;

    public DialogueDataCollection()
    {
    }

    public DialogueDataCollection(string name, string[]? lines) => SetData(name, lines);

    public IReadOnlyList<string> Context => _dialogues ?? [];
    public int DialogueCount => _dialogues?.Length ?? 0;
    public bool IsEnd => _dialogueCounter >= DialogueCount;

    public string NextDialogue() => IsEnd ? "" : _dialogues![_dialogueCounter++];

    public void SetData(string name, string[]? lines) => (AssetName, _dialogues) = (name, lines);
}
