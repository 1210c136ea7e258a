namespace Kelvadan.TrustedTime;

/// <summary>A clock and named timers that do not follow a device clock which has been moved forward.</summary>
public interface ITime
{
    /// <summary>Whether a remote date is known and the device's clock has not run ahead of it.</summary>
    bool IsBaseTimeValid { get; }

    DateTime? RemoteDateTime { get; }

    void RegisterTimeUpdateApi(IDateTimeApi source);

    /// <summary>Moves a known remote date on to a later one.</summary>
    void OverrideMinDate(DateTime date);

    /// <summary>Enters a stored timer. An empty name is ignored, and one that is taken is an error.</summary>
    void MentionTime(string? name, ITimeData data);

    /// <summary>The time left, negative once it has passed; minus one second for an unknown name.</summary>
    TimeSpan TimeOffset(string name);

    /// <summary>False when the name is taken.</summary>
    bool AddNewTime(string name, ITimeData data);

    /// <summary>Makes a timer end that long from now. False for an unknown name.</summary>
    bool UpdateTime(string name, TimeSpan span);

    bool HasKey(string name);

    /// <summary>Asks the sources in turn until one answers. While a check runs, forcing only renews its retries.</summary>
    void UpdateBaseTime(bool force, int retryCount);

    void ClearRemoteDate();
}

/// <summary>A network time source.</summary>
public interface IDateTimeApi
{
    /// <summary>Calls back once, on the main thread, with whether it worked and the UTC date.</summary>
    void GetDateTime(Action<bool, DateTime> onDone);
}

/// <summary>How far the host trusts the device's clock.</summary>
public interface ITimeSystemConfig
{
    /// <summary>The device is trusted while the remote date minus its own, in seconds, is above this.</summary>
    int RemoteAndStaticTimeThreshold { get; }
}

/// <summary>How a check of the time ended.</summary>
public enum ETimeUpdateState
{
    None = 0,
    Success = 1,
    Failed = 2,
    NoInternet = 3,
}
