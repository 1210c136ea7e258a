namespace Tovrenna.Services.Abstraction;

/// <summary>Where a character's speech bubble is anchored.</summary>
public interface IDialoguePoint : ITraceable
{
    string Id { get; }
}
