namespace Kelvadan.Events;

/// <summary>
/// Listeners by key. Each key's listeners are one immutable multicast delegate, so a running broadcast finishes with the
/// list it began with, whatever its listeners add or remove.
/// </summary>
public sealed class Messenger<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, Delegate?> eventTable = [];

    public void AddListener(TKey key, Delegate callback)
    {
        OnListenerAdding(key, callback);
        eventTable[key] = Delegate.Combine(eventTable[key], callback);
    }

    public bool RemoveListener(TKey key, Delegate callback)
    {
        if (!OnListenerRemoving(key))
            return false;

        var listeners = eventTable[key];
        if (listeners is not null && listeners.GetType() != callback.GetType())
            throw new InvalidCastException($"The listeners of {key} are {listeners.GetType()}, not {callback.GetType()}");

        eventTable[key] = Delegate.Remove(listeners, callback);
        OnListenerRemoved(key);
        return true;
    }

    public void Broadcast(TKey key) => ListenersOf<Action>(key)?.Invoke();

    public void Broadcast<T1>(TKey key, T1 first) => ListenersOf<Action<T1>>(key)?.Invoke(first);

    public void Broadcast<T1, T2>(TKey key, T1 first, T2 second) => ListenersOf<Action<T1, T2>>(key)?.Invoke(first, second);

    public void Broadcast<T1, T2, T3>(TKey key, T1 first, T2 second, T3 third) =>
        ListenersOf<Action<T1, T2, T3>>(key)?.Invoke(first, second, third);

    public void OnListenerAdding(TKey key, Delegate callback)
    {
        eventTable.TryAdd(key, null);
        if (eventTable[key] is { } listeners && listeners.GetType() != callback.GetType())
        {
            throw new ListenerException(
                $"Attempting to add listener with inconsistent signature for event type {key}. " +
                $"Current listeners have type {listeners.GetType()} and listener being added has type {callback.GetType()}");
        }
    }

    public bool OnListenerRemoving(TKey key) => eventTable.ContainsKey(key);

    public void OnListenerRemoved(TKey key)
    {
        if (eventTable.GetValueOrDefault(key) is null)
            eventTable.Remove(key);
    }

    /// <summary>Every broadcast passes here first, heard or not: the place for a breakpoint.</summary>
    public void OnBroadcasting(TKey key)
    {
    }

    public BroadcastException CreateBroadcastSignatureException(TKey key) =>
        new($"Broadcasting message \"{key}\" but listeners have a different signature than the broadcaster.");

    private TCallback? ListenersOf<TCallback>(TKey key) where TCallback : Delegate
    {
        OnBroadcasting(key);
        if (!eventTable.TryGetValue(key, out var listeners) || listeners is null)
            return null;

        // Not a plain cast, which would let a listener of a base type through.
        return listeners.GetType() == typeof(TCallback) ? (TCallback)listeners : throw CreateBroadcastSignatureException(key);
    }

    public sealed class ListenerException(string message) : Exception(message);

    public sealed class BroadcastException(string message) : Exception(message);
}
