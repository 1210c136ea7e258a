/*
 * Keeps the latest date heard from network sources and checks the device's clock against it.
 * BaseUtcNow picks one of the two, and timers are both set and measured by it. UpdateBaseTime
 * starts a check, AskNextSource asks one source, and OnAnswer either stores the date or goes on to
 * the next source until the retries are used up. Listeners of OnTimeUpdate learn the outcome.
 */
namespace Kelvadan.TrustedTime;

/// <inheritdoc cref="ITime"/>
public sealed class TimeSystem(ITimeSystemConfig? config) : ITime
{
    private const int DEFAULT_THRESHOLD = -30;

    private readonly Dictionary<string, ITimeData> _startTimeTable = [];
    private readonly List<IDateTimeApi> _apiList = [];
    private DateTime? _minDataTime;
    /// <summary>
    /// Survives ClearRemoteDate, so after clearing only a source date later than this one is taken
    /// up.
    /// </summary>
    private DateTime _lastValidOnlineDate;
    private bool _isCheckingTime;
    private int _retryCount;
    private int _apiIndex;

    public event Action<ETimeUpdateState>? OnTimeUpdate;

    /// <inheritdoc cref="ITimeSystemConfig.RemoteAndStaticTimeThreshold"/>
    public int RemoteAndStaticThreshold { get; } = config?.RemoteAndStaticTimeThreshold ?? DEFAULT_THRESHOLD;

    public DateTime? RemoteDateTime => _minDataTime;
    /// <summary>
    /// With the default of -30, a device 29 seconds ahead gives -29 and is valid; at 30 seconds
    /// ahead it no longer is. A device that is behind passes.
    /// </summary>
    public bool IsBaseTimeValid => _minDataTime is { } remote && (remote - DeviceNow).TotalSeconds > RemoteAndStaticThreshold;

    /// <summary>The device's time, or the remote date once the device has run too far ahead of it.</summary>
    public DateTime BaseUtcNow => _minDataTime is { } remote && !IsBaseTimeValid ? remote : DeviceNow;

    private static DateTime DeviceNow => Runtime.Current.Platform.UtcNow;

    public void RegisterTimeUpdateApi(IDateTimeApi source) => _apiList.Add(source);

    public void OverrideMinDate(DateTime date)
    {
        // Comparing with null is false, so an unknown remote date stays unknown.
        if (date > _minDataTime) _minDataTime = date;
    }

    public void ClearRemoteDate() => _minDataTime = null;

    public void MentionTime(string? name, ITimeData data)
    {
        if (!string.IsNullOrEmpty(name)) _startTimeTable.Add(name, data);
    }

    public bool AddNewTime(string name, ITimeData data) => _startTimeTable.TryAdd(name, data);

    public bool HasKey(string name) => _startTimeTable.ContainsKey(name);

    /// <summary>
    /// A timer that ended a second ago gives the same value as an unknown name; HasKey tells them
    /// apart.
    /// </summary>
    public TimeSpan TimeOffset(string name) =>
        _startTimeTable.TryGetValue(name, out var data) ? data.EndDate - BaseUtcNow : TimeSpan.FromSeconds(-1);

    public bool UpdateTime(string name, TimeSpan span)
    {
        if (!_startTimeTable.TryGetValue(name, out var data)) return false;

        data.SetEndDate(BaseUtcNow + span);
        return true;
    }

    public void UpdateBaseTime(bool force, int retryCount)
    {
        if (_apiList.Count == 0) throw new InvalidOperationException("No time source is registered");

        if (force || !_isCheckingTime) _retryCount = retryCount;
        if (!_isCheckingTime) AskNextSource();
    }

    private void AskNextSource()
    {
        if (!Runtime.Current.Platform.Device.IsNetworkReachable)
        {
            // No check is marked as running at this point, so a later call can start one.
            OnTimeUpdate?.Invoke(ETimeUpdateState.NoInternet);
            return;
        }

        _isCheckingTime = true;
        _apiList[_apiIndex].GetDateTime(OnAnswer);
    }

    private void OnAnswer(bool isSuccess, DateTime date)
    {
        // Moves on after success and failure alike: three sources are asked in the order 0, 1, 2,
        // 0.
        _apiIndex = (_apiIndex + 1) % _apiList.Count;
        // Cleared before the event, so a listener may start a new check from its handler.
        _isCheckingTime = false;

        if (isSuccess)
        {
            // An answer that is not later than the last one still counts as success but leaves the
            // dates alone.
            if (date > _lastValidOnlineDate) _minDataTime = _lastValidOnlineDate = date;
            _retryCount = 0;
            OnTimeUpdate?.Invoke(ETimeUpdateState.Success);
        }
        else if (--_retryCount > 0)
        {
            // The first ask is part of the count: 3 allows three asks, while 1 and 0 both allow
            // one.
            AskNextSource();
        }
        else
        {
            OnTimeUpdate?.Invoke(ETimeUpdateState.Failed);
        }
    }
}
