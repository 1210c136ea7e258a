namespace Tovrenna.Services.Data;

/// <summary>A line in a character's speech bubble. It ends with the bubble.</summary>
public sealed class DialogueGameAction : BaseAction
{
    [Authored] private string _dialogue = null!;

    // The id of the speaker's dialogue point: the player's or a survivor's.
    [Authored] private string _targetId = null!;

    // Seconds before the bubble appears.
    [Authored] private float _startDelay;

    // Has no effect: a bubble keeps its own time.
    [Authored] private float _showTime;

    public override void StartAction(Action onActionEnd) => Services.Require<ITaskRunner>().StartDelayTask(_startDelay, () =>
    {
        if (Found(Services.Require<IDialogueService>().GetDialoguePointById(_targetId), _targetId) is { } speaker)
            Services.Require<IUserInterfaceService>().ShowDialogueAt(_dialogue, speaker, onActionEnd);
        else
            onActionEnd();
    });
}

/// <summary>A message at a place in the world. It ends with its bubble.</summary>
public sealed class MessageDialogueGameAction : BaseAction
{
    [Authored] private string _dialogue = null!;

    // The bubble stands at this traceable's position plus the offset.
    [Authored] private string _targetId = null!;
    [Authored] private Vector3 _offset;

    // Has no effect: a bubble keeps its own time.
    [Authored] private float _showTime;

    public override void StartAction(Action onActionEnd)
    {
        if (FindTraceable(_targetId) is { } target)
            Services.Require<IUserInterfaceService>().ShowMessageDialogueAt(_dialogue, target.Position + _offset, onActionEnd);
        else
            onActionEnd();
    }
}
