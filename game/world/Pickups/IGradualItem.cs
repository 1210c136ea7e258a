namespace Tovrenna.Services.Abstraction;

/// <summary>A pickup that is only taken after the player has stood by it for a while.</summary>
public interface IGradualItem : ICollectableItem
{
    bool IsCollectTimeUp { get; }

    void AddTimer(float seconds);
    void ResetTimer();
}
