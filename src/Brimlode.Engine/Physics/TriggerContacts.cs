using Brimlode.Engine.Core;

namespace Brimlode.Engine.Physics;

/// <summary>
/// Trigger contacts between fixed steps. A pair counts when the shapes overlap (touching included), at least one
/// is a trigger and at least one object has an enabled body. Every enabled component of both objects hears
/// OnTriggerEnter when the pair starts and OnTriggerExit when it stops, including when a side is disabled or destroyed.
/// Each engine's physics keeps its own.
/// </summary>
internal sealed class TriggerContacts
{
    struct Contact
    {
        public Collider a, b;
        public long key;
        public int stamp;
    }

    Contact[] contacts = new Contact[64];
    int count;
    readonly Dictionary<long, int> indexByKey = new(64);
    readonly List<(Collider a, Collider b)> entered = new(32), exited = new(32);
    int stepStamp;

    public int Count => count;

    public void Update()
    {
        stepStamp++;
        var all = PhysicsWorld.colliders;
        for (int i = 0; i < all.Count; i++) all[i].hasBody = HasEnabledBody(all[i].gameObject);
        for (int i = 0; i < all.Count; i++)
            if (all[i].wTrigger) FindOverlaps(all[i]);

        for (int i = count - 1; i >= 0; i--)
        {
            if (contacts[i].stamp == stepStamp) continue;
            exited.Add((contacts[i].a, contacts[i].b));
            indexByKey.Remove(contacts[i].key);
            int last = --count;
            if (i != last)
            {
                contacts[i] = contacts[last];
                indexByKey[contacts[i].key] = i;
            }
            contacts[last] = default;
        }

        // Callbacks may enable, disable or destroy anything; they run only after the bookkeeping is settled.
        try
        {
            foreach (var (a, b) in exited) { Notify(a, b, false); Notify(b, a, false); }
            foreach (var (a, b) in entered) { Notify(a, b, true); Notify(b, a, true); }
        }
        finally
        {
            exited.Clear();
            entered.Clear();
        }
    }

    bool HasEnabledBody(GameObject go)
    {
        var body = go.GetComponent<Rigidbody2D>();
        return body != null && body.isActiveAndEnabled;
    }

    void FindOverlaps(Collider t)
    {
        var world = PhysicsWorld.S;
        var grid = world.grid;
        int stamp = PhysicsWorld.NextStamp(world);
        t.queryStamp = stamp;
        if (t.inLargeList)
        {
            var all = PhysicsWorld.colliders;
            for (int i = 0; i < all.Count; i++) Consider(t, all[i], stamp);
            return;
        }
        var large = grid.large;
        for (int i = 0; i < large.Count; i++) Consider(t, large[i], stamp);
        for (int y = t.cellY0; y <= t.cellY1; y++)
            for (int x = t.cellX0; x <= t.cellX1; x++)
            {
                ref var bucket = ref grid.Bucket(x, y);
                for (int i = 0; i < bucket.count; i++) Consider(t, bucket.items[i], stamp);
            }
    }

    void Consider(Collider t, Collider o, int stamp)
    {
        if (o.queryStamp == stamp) return;
        o.queryStamp = stamp;
        if (o.gameObject == t.gameObject || !(t.hasBody || o.hasBody)) return;
        if (!ShapeMath.Overlaps(t, o)) return;
        Collider a = t.id < o.id ? t : o, b = t.id < o.id ? o : t;
        long key = ((long)a.id << 32) | (uint)b.id;
        if (indexByKey.TryGetValue(key, out int i))
        {
            contacts[i].stamp = stepStamp;   // both triggers of a pair find it; the second visit is a no-op
            return;
        }
        if (count == contacts.Length) Array.Resize(ref contacts, count * 2);
        contacts[count] = new Contact { a = a, b = b, key = key, stamp = stepStamp };
        indexByKey[key] = count++;
        entered.Add((a, b));
    }

    void Notify(Collider self, Collider other, bool enter)
    {
        var list = self.gameObject.components;
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.isActiveAndEnabled) continue;
            if (enter) c.OnTriggerEnter(other);
            else c.OnTriggerExit(other);
        }
    }

    public void Clear()
    {
        Array.Clear(contacts);
        count = 0;
        indexByKey.Clear();
        entered.Clear();
        exited.Clear();
    }
}
