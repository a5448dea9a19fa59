using Brimlode.Engine.Core;
namespace Brimlode.Game.Framework;

/// <summary>
/// The engine's event bus. Listeners run synchronously in the order they were added; two listeners are equal
/// when they have the same owner and method, so a component removes what it added by naming the same method.
/// </summary>
public static class NEventManager
{
    public static Dictionary<NGameEvent, List<Action>> EventDictionary => S.events;
    sealed class State
    {
        public readonly Dictionary<NGameEvent, List<Action>> events = new();
        public int dispatchDepth;
        public bool hasTombstones;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    public static Action AddListener(NGameEvent gameEvent, Action handler)
    {
        var events = S.events;
        if (!events.TryGetValue(gameEvent, out var list))
            events[gameEvent] = list = new List<Action>();
        list.Add(handler);
        return handler;
    }

    public static void RemoveListener(NGameEvent gameEvent, Action handler)
    {
        if (handler == null || !EventDictionary.TryGetValue(gameEvent, out var list)) return;
        int i = list.IndexOf(handler);
        if (i < 0) return;
        if (S.dispatchDepth > 0)
        {
            // Removing mid-dispatch would shift the walk and skip a listener; blank it and compact afterwards.
            list[i] = null;
            S.hasTombstones = true;
        }
        else list.RemoveAt(i);
    }

    public static void CallEvent(NGameEvent gameEvent)
    {
        var s = S;
        if (!s.events.TryGetValue(gameEvent, out var list)) return;
        s.dispatchDepth++;
        try
        {
            // Length is read afresh each time, so a listener added during dispatch runs in this dispatch too.
            for (int i = 0; i < list.Count; i++) list[i]?.Invoke();
        }
        finally
        {
            if (--s.dispatchDepth == 0 && s.hasTombstones) Compact();
        }
    }

    static void Compact()
    {
        S.hasTombstones = false;
        foreach (var list in EventDictionary.Values) list.RemoveAll(h => h == null);
    }

    public static int ListenerCount(NGameEvent gameEvent)
    {
        if (!EventDictionary.TryGetValue(gameEvent, out var list)) return 0;
        int n = 0;
        foreach (var h in list) if (h != null) n++;
        return n;
    }

    public static void Clear()
    {
        EventDictionary.Clear();
        S.hasTombstones = false;
    }
}
