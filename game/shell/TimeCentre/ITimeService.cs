namespace Tovrenna.Services.Abstraction;

/// <summary>Trusted time, and named countdowns that survive a restart. The game does not start it.</summary>
public interface ITimeService
{
    bool IsTimeValid { get; }
    bool HasRemoteTime { get; }
    DateTime DefaultIdleCoin { get; }

    /// <summary>The device's time, unless it lags a minute or more behind the network's.</summary>
    DateTime UtcNow { get; }

    DateTime FestivalIdleCoin { get; }

    /// <summary>Negative once the timer has run out, and for an unknown key.</summary>
    TimeSpan RemainTime(string? key);

    /// <summary>False, and no change, when the key is taken.</summary>
    bool StartTime(string key, TimeSpan offset);

    /// <summary>Adds to what is left of a timer, or starts it.</summary>
    void RefreshTime(string? key, TimeSpan offset);

    bool HasKey(string key);
    void UpdateIdelCoin(DateTime date);

    /// <summary>Makes a timer end that long from now, whether or not it exists.</summary>
    void UpdateTime(string? key, TimeSpan offset);

    /// <summary>Runs a timer out and keeps its key. False for an unknown key.</summary>
    bool EndTime(string key);

    void ForceUpdateRemoteTime();
    void UpdateFestivalIdelCoin(DateTime date);
}
