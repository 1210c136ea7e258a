namespace Tovrenna.Services.Core;

/// <inheritdoc cref="ITimeService"/>
public sealed class TimeService : ITimeService
{
    public const int FETCHING_TIME_RETRY_COUNT = 5;

    /// <summary>In seconds.</summary>
    public const float FETCHING_TIME_UPDATE_INTERVAL = 5;

    /// <summary>In minutes.</summary>
    public const float TIME_IGNORE_THRESHOLD = 1;

    // Between answers, the remote date is carried forward by frame time in steps of this many seconds.
    private const float CARRY_INTERVAL = 0.5f;

    private readonly ITime _time;
    private readonly IAppService _appService;

    // Storage reads the model on a worker; what is asked of it before then waits here, in order, under the lock.
    private readonly Lock _modelLock = new();
    private readonly List<Action<TimeDataModel>> _waitingForModel = [];
    private TimeDataModel? _dataModel;
    private float _startTime;
    private float _updateBuffer;

    public TimeService(ITime time, IStorage storage, IEvent eventBus, ITaskRunner taskRunner, IAppService appService)
    {
        (_time, _appService) = (time, appService);
        storage.LoadingModelAsync<TimeDataModel>(TimeDataModel.FILE_NAME, false, OnModelLoaded);
        eventBus.ListenToEvent<bool>(EEventType.OnApplicationStateChange, OnApplicationStateChange);

        var servers = Runtime.Current.Assets.Load<TimeServers>(TimeServers.ASSET_NAME);
        time.RegisterTimeUpdateApi(new ZoneTimeApi(servers.Zone));
        time.RegisterTimeUpdateApi(new ClockTimeApi(servers.Clock));
        time.RegisterTimeUpdateApi(new UnixTimeApi(servers.Unix));
        time.RegisterTimeUpdateApi(new UtcTimeApi(servers.Utc));
        taskRunner.StartCoroutineTask(KeepTime());
    }

    public bool IsTimeValid => _time.IsBaseTimeValid;
    public bool HasRemoteTime => _time.RemoteDateTime.HasValue;
    /// <summary>No date is known before the save has been read.</summary>
    public DateTime DefaultIdleCoin => ReadModel(model => model.IdleCoinTime);

    /// <inheritdoc cref="DefaultIdleCoin"/>
    public DateTime FestivalIdleCoin => ReadModel(model => model.FestivalIdleDate);

    public DateTime UtcNow =>
        _time.RemoteDateTime is { } remote && (remote - DeviceNow).TotalMinutes >= TIME_IGNORE_THRESHOLD ? remote : DeviceNow;

    private static DateTime DeviceNow => Runtime.Current.Platform.UtcNow;

    public bool HasKey(string key) => _time.HasKey(key);

    public TimeSpan RemainTime(string? key) => string.IsNullOrEmpty(key) ? TimeSpan.Zero : _time.TimeOffset(key);

    public bool StartTime(string key, TimeSpan offset)
    {
        var data = new DefaultTimeData(DeviceNow + offset);
        if (!_time.AddNewTime(key, data)) return false;

        WithModel(model => model.AddItem(key, data));
        return true;
    }

    public void UpdateTime(string? key, TimeSpan offset)
    {
        if (!string.IsNullOrEmpty(key) && !StartTime(key, offset)) ChangeTime(key, offset);
    }

    /// <summary>Before the save has been read, a saved timer's time left is not known yet, so this waits for it.</summary>
    public void RefreshTime(string? key, TimeSpan offset) => WithModel(_ =>
    {
        var left = RemainTime(key);
        UpdateTime(key, left > TimeSpan.Zero ? left + offset : offset);
    });

    public bool EndTime(string key) => ChangeTime(key, TimeSpan.Zero);

    public void ForceUpdateRemoteTime() => _time.UpdateBaseTime(true, FETCHING_TIME_RETRY_COUNT);

    public void UpdateIdelCoin(DateTime date) => WithModel(model => model.IdleCoinTime = date);

    public void UpdateFestivalIdelCoin(DateTime date) => WithModel(model =>
    {
        model.FestivalIdleDate = date;
        model.SetAsChange();
    });

    // The time system and the model share each timer's record, so the model only needs telling.
    private bool ChangeTime(string key, TimeSpan left)
    {
        if (!_time.UpdateTime(key, left)) return false;

        WithModel(model => model.SetAsChange());
        return true;
    }

    private void WithModel(Action<TimeDataModel> use)
    {
        lock (_modelLock)
        {
            if (_dataModel is null) _waitingForModel.Add(use);
            else use(_dataModel);
        }
    }

    private DateTime ReadModel(Func<TimeDataModel, DateTime> read)
    {
        lock (_modelLock)
            return _dataModel is null ? default : read(_dataModel);
    }

    // A timer started in this run before the save was read is newer than the saved one of its key, and stands.
    private void OnModelLoaded(TimeDataModel model)
    {
        lock (_modelLock)
        {
            _dataModel = model;
            for (var i = 0; i < model.DataCount; i++)
            {
                var id = model[i].Id;
                if (!string.IsNullOrEmpty(id) && !_time.HasKey(id)) _time.MentionTime(id, model[i].Data);
            }

            if (DeviceNow > model.MinDate) model.MinDate = DeviceNow;
            foreach (var use in _waitingForModel)
                use(model);
            _waitingForModel.Clear();
        }
    }

    // No frames ran while the focus was away, so the remote date has fallen behind.
    private void OnApplicationStateChange(bool hasFocus)
    {
        if (!hasFocus) return;

        _time.ClearRemoteDate();
        ForceUpdateRemoteTime();
    }

    private IEnumerator<Wait> KeepTime()
    {
        while (!Runtime.Current.HasQuit)
        {
            if (_time.RemoteDateTime is { } remote && (_startTime += Time.Delta) > CARRY_INTERVAL)
            {
                _time.OverrideMinDate(remote.AddSeconds(_startTime));
                _startTime = 0;
            }

            yield return Wait.EndOfFrame;

            if ((_updateBuffer += Time.Delta) > FETCHING_TIME_UPDATE_INTERVAL && _appService.IsInternetAvailable)
            {
                _updateBuffer = 0;
                _time.UpdateBaseTime(false, FETCHING_TIME_RETRY_COUNT);
            }
        }
    }
}
