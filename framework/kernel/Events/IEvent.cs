namespace Kelvadan.Events;

/// <summary>
/// The event bus. A broadcast calls the id's listeners at once, in the order they were added. All listeners and
/// broadcasts of one id must have exactly the same argument types. Main thread only.
/// </summary>
public interface IEvent
{
    void ListenToEvent(int id, Action callback);
    void ListenToEvent<T1>(int id, Action<T1> callback);
    void ListenToEvent<T1, T2>(int id, Action<T1, T2> callback);
    void ListenToEvent<T1, T2, T3>(int id, Action<T1, T2, T3> callback);

    void BroadcastEvent(int id);
    void BroadcastEvent<T1>(int id, T1 first);
    void BroadcastEvent<T1, T2>(int id, T1 first, T2 second);
    void BroadcastEvent<T1, T2, T3>(int id, T1 first, T2 second, T3 third);

    /// <summary>Removes the last equal listener. False only when the id has no listeners at all.</summary>
    bool RemoveEventListener(int id, Action callback);
    bool RemoveEventListener<T1>(int id, Action<T1> callback);
    bool RemoveEventListener<T1, T2>(int id, Action<T1, T2> callback);
    bool RemoveEventListener<T1, T2, T3>(int id, Action<T1, T2, T3> callback);

    void ListenToStartupEvent(Action<IServiceProvider> callback);
    void BroadcastStartupEvent(IServiceProvider provider);
}
