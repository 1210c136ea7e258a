namespace Tovrenna.Services.Abstraction;

/// <summary>Knows where each character's speech bubble goes, and plays authored dialogues line by line.</summary>
public interface IDialogueService
{
    /// <summary>The first point of an id stays.</summary>
    void RegisterDialoguePoint(string id, IDialoguePoint point);

    IDialoguePoint? GetDialoguePointById(string id);

    /// <summary>Loads the dialogue, ready at its first line; null when there is none of that id.</summary>
    IDialogue? SetupDialogueJourney(string dialogueId);

    /// <summary>Shows the next line at the speaker. True while lines remain.</summary>
    bool PlayDialogue(string dialogueId, ITraceable traceable);

    void DisposeDialogueItem(string id);
}
