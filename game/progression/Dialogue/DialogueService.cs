/*
 * Plays dialogues line by line from private copies of authored assets. SetupDialogueJourney must
 * come first, since PlayDialogue finds its dialogue only in the table which that call fills. Each
 * play shows one line through the user interface service, and the asset is unloaded when the
 * dialogue ends.
 */
using System.Globalization;
using System.Text;

namespace Tovrenna.Services.Core;

/// <summary>Keeps the speech-bubble anchors by id, and the dialogues that have been set up.</summary>
public sealed class DialogueService(IContentDatabase contentDatabase, IUserInterfaceService uiService) : IDialogueService
{
    /// <summary>
    /// Parsed once, so that building an asset name does not parse the pattern again.
    /// </summary>
    private static readonly CompositeFormat _contentName = CompositeFormat.Parse(DialogueDataCollection.ASSET_PATERN_NAME);

    private readonly Dictionary<string, IDialogue> _dialogueTable = [];
    private readonly Dictionary<string, IDialoguePoint> _dialoguePoints = [];

    public void RegisterDialoguePoint(string id, IDialoguePoint point) => _dialoguePoints.TryAdd(id, point);

    public IDialoguePoint? GetDialoguePointById(string id) => _dialoguePoints.GetValueOrDefault(id);

    public IDialogue? SetupDialogueJourney(string dialogueId)
    {
        if (contentDatabase.GetContent<DialogueDataCollection>(ContentNameOf(dialogueId)) is not { } authored)
            return null;

        // A copy: a dialogue counts the lines it has spoken, and the asset is shared for the whole run.
        return _dialogueTable[dialogueId] = new DialogueDataCollection(authored.AssetName, [.. authored.Context]);
    }

    public bool PlayDialogue(string dialogueId, ITraceable traceable)
    {
        if (!_dialogueTable.TryGetValue(dialogueId, out var dialogue))
            return false;

        // IsEnd is tested first, so a finished dialogue is not asked for another line. An empty
        // line shows no bubble.
        if (!dialogue.IsEnd && dialogue.NextDialogue() is { Length: > 0 } line)
            uiService.ShowDialogueAt(line, traceable, null);
        // Asked again because NextDialogue may just have given the last line.
        if (dialogue.IsEnd)
            DisposeDialogueItem(dialogueId);
        return !dialogue.IsEnd;
    }

    /// <summary>
    /// Unloads the asset only. The copy stays in the table until the next setup of the same id
    /// replaces it.
    /// </summary>
    public void DisposeDialogueItem(string id) => contentDatabase.UnloadContent(ContentNameOf(id), false);

    private static string ContentNameOf(string id) => string.Format(CultureInfo.InvariantCulture, _contentName, id);
}
