/*
 * Passes one event to the handlers in CustomAnalytics, one after another on the caller's thread.
 * An exception from a handler ends the loop, so those after it miss the event; with no handlers,
 * nothing happens.
 */
namespace Kelvadan.Analytics;

/// <summary>Sends a custom event to every handler that takes them, in order.</summary>
public static class AnalyticExtension
{
    public static void CustomEvent<T1>(this IAnalytic analytics, string eventName, string param1Name, T1 param1)
    {
        foreach (var handler in analytics.CustomAnalytics)
            handler.CustomEvent(eventName, param1Name, param1);
    }

    public static void CustomEvent<T1, T2>(
        this IAnalytic analytics, string eventName, string param1Name, T1 param1, string param2Name, T2 param2)
    {
        foreach (var handler in analytics.CustomAnalytics)
            handler.CustomEvent(eventName, param1Name, param1, param2Name, param2);
    }
}
