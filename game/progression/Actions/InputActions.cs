namespace Tovrenna.Services.Data;

/// <summary>Takes the controls from the player, until an unlock or the end of a camera flight gives them back.</summary>
public sealed class LockInputGameAction : BaseAction
{
    public override void StartAction(Action onActionEnd)
    {
        Services.Require<IUserInterfaceService>().LockInputs();
        onActionEnd();
    }
}

/// <summary>Gives the controls back to the player.</summary>
public sealed class UnlockInputGameAction : BaseAction
{
    public override void StartAction(Action onActionEnd)
    {
        Services.Require<IUserInterfaceService>().UnlockInputs();
        onActionEnd();
    }
}

/// <summary>Shows how to walk, and ends without waiting for the player to try.</summary>
public sealed class ShowTouchHintGameAction : BaseAction
{
    public override void StartAction(Action onActionEnd)
    {
        Services.Require<IUserInterfaceService>().ShowTouchToMoveScreen();
        onActionEnd();
    }
}
