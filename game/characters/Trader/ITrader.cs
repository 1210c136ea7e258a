namespace Tovrenna.Services.Abstraction;

/// <summary>A worker who earns coins at the bazaar.</summary>
public interface ITrader : IWorker
{
    /// <summary>Its number among the traders, which picks its place at the bazaar.</summary>
    int TraderIndex { get; }

    /// <summary>Where it appeared, and where it brings its coins.</summary>
    Vector3 TentPosition { get; }

    Vector3 TradingPosition { get; }

    /// <summary>The coins it carries.</summary>
    int TradedItems { get; set; }

    bool ActiveTradingUI { get; set; }

    void SetTradingPosition(Vector3 position);

    void PlayRandomTradingAnimation();
}
