/*
 * Keeps timers in an array with spare slots, looked up by key, beside a few separate dates. The
 * dates are saved as the long values of DateTime.ToBinary, which keep the DateTime's kind as well
 * as its ticks. AddItem and IdleCoinTime mark the model as changed.
 */
namespace Tovrenna.Services.Data;

/// <summary>The time centre's timers and dates.</summary>
public sealed class TimeDataModel : SaveModel
{
    public const string FILE_NAME = "TDoM.bin";

    [JsonInclude] private TimeDataItem[] _timeItems = [];
    [JsonInclude] private int _counter;
    [JsonInclude] private long _minDate;
    [JsonInclude] private long _idleCoinTime;
    [JsonInclude] private long _fIdleCoinDate;

    public override string ModelName => FILE_NAME;

    /// <summary>The number of slots, the free ones included.</summary>
    public int DataCount => _timeItems.Length;

    /// <summary>
    /// Setting this date does not mark the model, so the caller has to do it, as Initialization
    /// does.
    /// </summary>
    public DateTime MinDate { get => DateTime.FromBinary(_minDate); set => _minDate = value.ToBinary(); }
    public DateTime FestivalIdleDate { get => DateTime.FromBinary(_fIdleCoinDate); set => _fIdleCoinDate = value.ToBinary(); }
    public DateTime IdleCoinTime { get => DateTime.FromBinary(_idleCoinTime); set => Change(out _idleCoinTime, value.ToBinary()); }

    /// <summary>
    /// Reaches free slots too, up to DataCount; their Id is null.
    /// </summary>
    public TimeDataItem this[int index] => _timeItems[index];

    public override void Initialization()
    {
        (_timeItems, _counter) = (new TimeDataItem[20], 0);
        MinDate = FestivalIdleDate = DateTime.MaxValue;
        SetAsChanged();
    }

    public void SetAsChange() => SetAsChanged();

    /// <summary>Adds the timer, or replaces the one of that key.</summary>
    public void AddItem(string key, DefaultTimeData data)
    {
        // Room is made before the key is looked up, so with 20 timers in 20 slots even a
        // replacement grows the array to 30.
        Slots.GrowIfFull(ref _timeItems, _counter, growth: 10);
        var item = new TimeDataItem(key, data);
        if (FindItem(key) is >= 0 and var index)
            _timeItems[index] = item;
        else
            _timeItems[_counter++] = item;
        SetAsChanged();
    }

    /// <summary>
    /// Returns -1 for an unknown key, which must not be passed to the indexer.
    /// </summary>
    public int FindItem(string key) => Slots.IndexOf(_timeItems, _counter, item => item.Id, key);
}

/// <summary>One timer: its key and its end date.</summary>
public struct TimeDataItem(string id, DefaultTimeData data)
{
    [JsonInclude] private string _id = id;
    [JsonInclude] private DefaultTimeData _data = data;

    public readonly string Id => _id;
    public readonly DefaultTimeData Data => _data;
    public readonly DateTime EndDate => _data.EndDate;
}
