/*
 * Keeps one list of copies per template, keyed by InstanceId, and hands out an inactive copy
 * before making a new one. Copies stay listed while in use, so releasing one only reparents and
 * deactivates it for a later search to find. Destroyed copies leave a list when a search comes
 * across them.
 */
using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Game.Framework;

/// <summary>
/// The scene's object pool: every ball, effect, damage number, drop and enemy bullet is handed out from here and
/// returned here, so a warm pool spawns without allocating. A copy is free when its object is inactive.
/// </summary>
public sealed class NPoolController : NSingleton<NPoolController>
{
    readonly List<int> _PooledKeyList = new();
    readonly Dictionary<int, List<GameObject>> _PooledGoDic = new();

    List<GameObject> ListFor(Template template)
    {
        int key = template.InstanceId;
        if (!_PooledGoDic.TryGetValue(key, out var list))
        {
            // Added together with the dictionary entry, because the active count indexes the
            // dictionary by these keys.
            _PooledKeyList.Add(key);
            _PooledGoDic[key] = list = new List<GameObject>();
        }
        return list;
    }

    public GameObject GetPooledObject(Template template, Vector2 position, float rotation = 0f, bool forceInstantiate = false)
    {
        if (template == null) return null;
        var list = ListFor(template);
        if (!forceInstantiate)
        {
            // Runs backward so RemoveAt shifts only entries already visited: with four copies and
            // a dead one at index 2, the next look is at 1.
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var go = list[i];
                if (!go.IsAlive) { list.RemoveAt(i); continue; }
                // Tests the copy's own flag, so one left active under an inactive parent still
                // counts as in use.
                if (go.ActiveSelf) continue;
                go.transform.position = position;
                go.transform.rotation = rotation;
                go.SetActive(true);
                return go;
            }
        }
        // A forced copy is listed too, so it can be reused once released.
        var created = World.Instantiate(template, position, rotation, null);
        created.transform.SetParent(transform, worldPositionStays: false);
        list.Add(created);
        return created;
    }

    public void ReleasePooledObject(GameObject obj, bool destroy = false)
    {
        if (obj == null || !obj.IsAlive) return;
        if (destroy) { World.Destroy(obj); return; }
        obj.transform.SetParent(transform, worldPositionStays: true);
        obj.SetActive(false);
    }

    public void PreloadPooled(Template template, int quatity)
    {
        if (template == null) return;
        var list = ListFor(template);
        for (int i = 0; i < quatity; i++)
        {
            var go = World.Instantiate(template, Vector2.Zero, 0f, null);
            go.SetActive(false);
            list.Add(go);
        }
    }

    public int GetActivePooledObjectCount()
    {
        int n = 0;
        foreach (var key in _PooledKeyList)
            foreach (var go in _PooledGoDic[key])
                if (go.IsAlive && go.activeInHierarchy) n++;
        return n;
    }
}
