namespace Kelvadan.Events;

/// <summary>The event bus, keyed by integers.</summary>
public sealed class EventSystem : IEvent
{
    private const int STARTUP_EVENT_ID = -1000;

    private readonly Messenger<int> _eventMessenger = new();

    public void ListenToEvent(int id, Action callback) => _eventMessenger.AddListener(id, callback);
    public void ListenToEvent<T1>(int id, Action<T1> callback) => _eventMessenger.AddListener(id, callback);
    public void ListenToEvent<T1, T2>(int id, Action<T1, T2> callback) => _eventMessenger.AddListener(id, callback);
    public void ListenToEvent<T1, T2, T3>(int id, Action<T1, T2, T3> callback) => _eventMessenger.AddListener(id, callback);

    public void BroadcastEvent(int id) => _eventMessenger.Broadcast(id);
    public void BroadcastEvent<T1>(int id, T1 first) => _eventMessenger.Broadcast(id, first);
    public void BroadcastEvent<T1, T2>(int id, T1 first, T2 second) => _eventMessenger.Broadcast(id, first, second);

    public void BroadcastEvent<T1, T2, T3>(int id, T1 first, T2 second, T3 third) =>
        _eventMessenger.Broadcast(id, first, second, third);

    public bool RemoveEventListener(int id, Action callback) => _eventMessenger.RemoveListener(id, callback);
    public bool RemoveEventListener<T1>(int id, Action<T1> callback) => _eventMessenger.RemoveListener(id, callback);
    public bool RemoveEventListener<T1, T2>(int id, Action<T1, T2> callback) => _eventMessenger.RemoveListener(id, callback);

    public bool RemoveEventListener<T1, T2, T3>(int id, Action<T1, T2, T3> callback) =>
        _eventMessenger.RemoveListener(id, callback);

    public void ListenToStartupEvent(Action<IServiceProvider> callback) => ListenToEvent(STARTUP_EVENT_ID, callback);
    public void BroadcastStartupEvent(IServiceProvider provider) => BroadcastEvent(STARTUP_EVENT_ID, provider);
}
