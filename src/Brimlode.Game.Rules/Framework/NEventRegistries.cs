/*
 * Keeps three event registries keyed by NGameEvent and runs their handlers synchronously on the
 * caller's stack. The first holds a list of handlers per event, while the other two fold handlers
 * into one multicast delegate. They share no entries, so a handler must be added, called and
 * removed through the same registry. In the generic ones, each T also has its own table: a handler
 * added for int is not reached by a call with float.
 */
using Brimlode.Engine.Core;

namespace Brimlode.Game.Framework;

/// <summary>A bus whose handlers take one argument. A handler already registered for an event is not added again.</summary>
public static class NEventManagerWithParam<T>
{
    static readonly EngineLocal<Dictionary<NGameEvent, List<Action<T>>>> perEngine = new(() => new());
    static Dictionary<NGameEvent, List<Action<T>>> events => perEngine.Value;

    public static Action<T> AddListener(NGameEvent gameEvent, Action<T> handler)
    {
        if (!events.TryGetValue(gameEvent, out var list)) events[gameEvent] = list = new List<Action<T>>();
        // Contains compares delegates by target and method, so a component that registers the same
        // method twice still gets one call per event.
        if (!list.Contains(handler)) list.Add(handler);
        return handler;
    }

    public static void RemoveListener(NGameEvent gameEvent, Action<T> handler)
    {
        if (events.TryGetValue(gameEvent, out var list)) list.Remove(handler);
    }

    /// <summary>Empties the event's list.</summary>
    public static void RemoveListener(NGameEvent gameEvent)
    {
        if (events.TryGetValue(gameEvent, out var list)) list.Clear();
    }

    public static void CallEvent(NGameEvent gameEvent, T param)
    {
        if (!events.TryGetValue(gameEvent, out var list)) return;
        // Count is read again on each pass, so a handler added to this event during the call also
        // runs in it.
        for (int i = 0; i < list.Count; i++) list[i](param);
    }

    public static void Clear() => events.Clear();
}

/// <summary>One combined handler per event.</summary>
public static class NEvent
{
    static readonly EngineLocal<Dictionary<NGameEvent, Action>> perEngine = new(() => new());
    static Dictionary<NGameEvent, Action> events => perEngine.Value;

    /// <summary>
    /// Unlike the list registry, this keeps duplicates: adding the same handler twice runs it twice
    /// per call.
    /// </summary>
    public static void ListenEvent(NGameEvent gameEvent, Action handler)
        => events[gameEvent] = events.TryGetValue(gameEvent, out var h) ? h + handler : handler;

    public static void RemoveEvent(NGameEvent gameEvent, Action handler)
    {
        // Subtraction takes out only the last matching occurrence. Removing the sole handler
        // leaves null under the key, which ListenEvent can add to and CallEvent skips.
        if (events.TryGetValue(gameEvent, out var h)) events[gameEvent] = h - handler;
    }

    public static void CallEvent(NGameEvent gameEvent)
    {
        if (events.TryGetValue(gameEvent, out var h)) h?.Invoke();
    }

    public static void Clear() => events.Clear();
}

/// <summary>One combined one-argument handler per event.</summary>
public static class NEventWithParam<T>
{
    static readonly EngineLocal<Dictionary<NGameEvent, Action<T>>> perEngine = new(() => new());
    static Dictionary<NGameEvent, Action<T>> events => perEngine.Value;

    public static void ListenEvent(NGameEvent gameEvent, Action<T> handler)
        => events[gameEvent] = events.TryGetValue(gameEvent, out var h) ? h + handler : handler;

    public static void RemoveEvent(NGameEvent gameEvent, Action<T> handler)
    {
        if (events.TryGetValue(gameEvent, out var h)) events[gameEvent] = h - handler;
    }

    public static void CallEvent(NGameEvent gameEvent, T param)
    {
        // Delegates are immutable, so handlers added or removed during this call take effect from
        // the next one.
        if (events.TryGetValue(gameEvent, out var h)) h?.Invoke(param);
    }

    public static void Clear() => events.Clear();
}

/// <summary>Component-flavoured forms of <see cref="NEvent"/>; the component is only for call-site readability.</summary>
public static class NEventExtension
{
    public static void ListenEvent(this Brimlode.Engine.Core.Component _, NGameEvent gameEvent, Action handler) => NEvent.ListenEvent(gameEvent, handler);
    public static void RemoveEvent(this Brimlode.Engine.Core.Component _, NGameEvent gameEvent, Action handler) => NEvent.RemoveEvent(gameEvent, handler);
    public static void CallEvent(this Brimlode.Engine.Core.Component _, NGameEvent gameEvent) => NEvent.CallEvent(gameEvent);
}
