/*
 * Takes the place of a device in tests and turns the calls made on it into lines of text, in the
 * order they came. One object returns itself as the notifications, the analytics and the Android
 * bridge, so calls of different kinds land in one list. Android objects are Remote instances that
 * carry the text of the call that made them, which makes nested calls readable when the outer one
 * is noted.
 */
namespace Tovrenna.Tests.Shell;

/// <summary>A phone that writes down what is asked of its analytics kit, its notifications and Android.</summary>
internal sealed class RecordingPhone(SystemKind kind = SystemKind.Android, int apiLevel = 34)
    : IDevice, IAnalyticsSdk, ILocalNotifications, IAndroidBridge
{
    public List<string> Calls { get; } = [];
    /// <summary>
    /// The listener last passed in, or null before anyone asked. It is never answered here; the
    /// test does that when it wants to.
    /// </summary>
    public ITrackingPermissionListener? AwaitingPermission { get; private set; }

    public SystemKind Kind => kind;
    public string OperatingSystem => $"Android OS / API-{apiLevel} (build 7)";
    public string UserName => "castaway";
    public bool IsNetworkReachable { get; set; }
    public ILocalNotifications Notifications => this;
    public IAnalyticsSdk Analytics => this;
    public IAndroidBridge Android => this;
    public IAndroidObject CurrentActivity => new Remote(this, "activity");

    public void Vibrate() => Note("buzz");
    public void OpenUrl(string url) => Note("open", url);

    public void RequestTrackingPermission(ITrackingPermissionListener listener) => AwaitingPermission = listener;
    public void Initialize() => Note("initialize");
    public void SetCustomDimension(string value) => Note("dimension", value);
    public void SendProgressionEvent(ProgressionStatus status, string first, string second) => Note(status, first, second);

    /// <summary>
    /// Fields follow the id as key=value words, and null fields add nothing.
    /// </summary>
    public void SendDesignEvent(string id, IReadOnlyDictionary<string, object?>? fields = null) =>
        Note([id, .. fields?.Select(field => $"{field.Key}={field.Value}") ?? []]);

    public void SendResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Note(flow, currency, amount, itemType, itemId);

    public void RequestPermission() => Note("permission");
    public void RegisterChannel(NotificationChannel channel) => Note("channel", channel.Id, channel.Importance);
    public void Schedule(int id, LocalNotification notification) => Note("schedule", id, notification.ChannelId);
    public void Replace(int id, LocalNotification notification) => Note("replace", id, notification.ChannelId);
    public void Cancel(int id) => Note("cancel", id);
    public void CancelAll() => Note("cancel all");

    public int Schedule(LocalNotification notification)
    {
        // Goes through the overload with an id, so the line reads as if the caller had chosen 41.
        Schedule(41, notification);
        return 41;
    }

    public IAndroidObject FindClass(string className) => new Remote(this, className);
    public IAndroidObject Create(string className, params object?[] arguments) => new Remote(this, className);

    /// <summary>
    /// Values are written with the current culture, so tests have to format fractions the same way;
    /// a null becomes an empty word.
    /// </summary>
    private void Note(params object?[] words) => Calls.Add(string.Join(' ', words));

    /// <summary>An object that is known by the call that made it.</summary>
    private sealed class Remote(RecordingPhone phone, string origin) : IAndroidObject
    {
        public void Call(string method, params object?[] arguments) => phone.Note(Describe(method, arguments));

        /// <summary>
        /// Calls that return something are not noted themselves. A bool is answered with true; any
        /// other T must be a type that a Remote can be cast to. The result shows up once it is
        /// passed on, as in vibrate(createOneShot(50, -1)).
        /// </summary>
        public T Call<T>(string method, params object?[] arguments) =>
            (T)(typeof(T) == typeof(bool) ? true : (object)new Remote(phone, Describe(method, arguments)));

        /// <summary>
        /// The field's name serves as its value, so T must be string or a type that a string can be
        /// cast to.
        /// </summary>
        public T GetField<T>(string name) => (T)(object)name;

        public override string ToString() => origin;

        private static string Describe(string method, object?[] arguments) =>
            $"{method}({string.Join(", ", arguments.Select(Show))})";

        /// <summary>
        /// Without this an array would be written as its type name; a pattern becomes [0 50 50 50].
        /// </summary>
        private static object? Show(object? value) => value is long[] pattern ? $"[{string.Join(' ', pattern)}]" : value;
    }
}
