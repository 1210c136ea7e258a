namespace Tovrenna.Services.Abstraction;

/// <summary>One scripted step after a mission.</summary>
public interface IGameAction
{
    /// <summary>Calls back exactly once, perhaps before it returns.</summary>
    void StartAction(Action onActionEnd);
}
