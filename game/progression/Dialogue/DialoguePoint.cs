namespace Tovrenna.Managements;

/// <summary>The anchor of a character's speech bubble.</summary>
public sealed class DialoguePoint : Behaviour, IDialoguePoint
{
    // The anchor; this object when left out.
    [Authored] private Transform? _transform;

    public string Id { get; private set; } = "";
    public Vector3 Position => (_transform ?? Transform).Position;

    public void Initialization(string id, IDialogueService? dialogueService)
    {
        Id = id;
        dialogueService?.RegisterDialoguePoint(id, this);
    }
}
