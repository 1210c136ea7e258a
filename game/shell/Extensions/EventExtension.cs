/*
 * Turns each enum id into the int that the bus works with and hands the call to the bus's own
 * method of the same name. The cast is what ends the chain: an int id fits the bus's method and
 * not the extension, so no method here calls itself. There is one overload for each number of
 * payload values, from none to three.
 */
namespace Tovrenna.Common.Extensions;

/// <summary>The event bus's operations, taking the game's <see cref="EEventType"/> ids.</summary>
public static class EventExtension
{
    public static void BroadcastEvent(this IEvent bus, EEventType id) => bus.BroadcastEvent((int)id);

    public static void BroadcastEvent<T>(this IEvent bus, EEventType id, T value) => bus.BroadcastEvent((int)id, value);

    public static void BroadcastEvent<T1, T2>(this IEvent bus, EEventType id, T1 first, T2 second) =>
        bus.BroadcastEvent((int)id, first, second);

    public static void BroadcastEvent<T1, T2, T3>(this IEvent bus, EEventType id, T1 first, T2 second, T3 third) =>
        bus.BroadcastEvent((int)id, first, second, third);

    /// <summary>
    /// The handler goes on unwrapped, so the bus receives the caller's own delegate, the same one
    /// that a later RemoveEventListener call can hand over. Wrapping it in a lambda would break
    /// that match.
    /// </summary>
    public static void ListenToEvent(this IEvent bus, EEventType id, Action handler) => bus.ListenToEvent((int)id, handler);

    public static void ListenToEvent<T>(this IEvent bus, EEventType id, Action<T> handler) => bus.ListenToEvent((int)id, handler);

    public static void ListenToEvent<T1, T2>(this IEvent bus, EEventType id, Action<T1, T2> handler) =>
        bus.ListenToEvent((int)id, handler);

    public static void ListenToEvent<T1, T2, T3>(this IEvent bus, EEventType id, Action<T1, T2, T3> handler) =>
        bus.ListenToEvent((int)id, handler);

    public static bool RemoveEventListener(this IEvent bus, EEventType id, Action handler) =>
        bus.RemoveEventListener((int)id, handler);

    public static bool RemoveEventListener<T>(this IEvent bus, EEventType id, Action<T> handler) =>
        bus.RemoveEventListener((int)id, handler);

    public static bool RemoveEventListener<T1, T2>(this IEvent bus, EEventType id, Action<T1, T2> handler) =>
        bus.RemoveEventListener((int)id, handler);

    public static bool RemoveEventListener<T1, T2, T3>(this IEvent bus, EEventType id, Action<T1, T2, T3> handler) =>
        bus.RemoveEventListener((int)id, handler);
}
