namespace Tovrenna.Services.Abstraction;

/// <summary>Lines of dialogue, handed out one at a time.</summary>
public interface IDialogue
{
    bool IsEnd { get; }

    /// <summary>The next line, or the empty text at the end.</summary>
    string NextDialogue();
}
