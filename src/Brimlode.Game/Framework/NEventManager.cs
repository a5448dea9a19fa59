namespace Brimlode.Game.Framework;

/// <summary>
/// The process-wide event bus. Listeners run synchronously in the order they were added; two listeners are equal
/// when they have the same owner and method, so a component removes what it added by naming the same method.
/// </summary>
public static class NEventManager
{
    public static readonly Dictionary<NGameEvent, List<Action>> EventDictionary = new();
    static int dispatchDepth;
    static bool hasTombstones;

    public static Action AddListener(NGameEvent gameEvent, Action handler)
    {
        if (!EventDictionary.TryGetValue(gameEvent, out var list))
            EventDictionary[gameEvent] = list = new List<Action>();
        list.Add(handler);
        return handler;
    }

    public static void RemoveListener(NGameEvent gameEvent, Action handler)
    {
        if (handler == null || !EventDictionary.TryGetValue(gameEvent, out var list)) return;
        int i = list.IndexOf(handler);
        if (i < 0) return;
        if (dispatchDepth > 0)
        {
            // Removing mid-dispatch would shift the walk and skip a listener; blank it and compact afterwards.
            list[i] = null;
            hasTombstones = true;
        }
        else list.RemoveAt(i);
    }

    public static void CallEvent(NGameEvent gameEvent)
    {
        if (!EventDictionary.TryGetValue(gameEvent, out var list)) return;
        dispatchDepth++;
        try
        {
            // Length is read afresh each time, so a listener added during dispatch runs in this dispatch too.
            for (int i = 0; i < list.Count; i++) list[i]?.Invoke();
        }
        finally
        {
            if (--dispatchDepth == 0 && hasTombstones) Compact();
        }
    }

    static void Compact()
    {
        hasTombstones = false;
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
        hasTombstones = false;
    }
}
