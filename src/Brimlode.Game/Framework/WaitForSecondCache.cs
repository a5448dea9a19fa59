using Brimlode.Engine.Timing;

namespace Brimlode.Game.Framework;

/// <summary>One shared wait object per exact duration, so timed sequences do not allocate a wait per pause.</summary>
public static class WaitForSecondCache
{
    // Shared by every engine: a wait object only holds its duration.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<float, WaitForSeconds> dictionaryWPS = new();

    public static WaitForSeconds GetWFSCache(float seconds)
    {
        if (dictionaryWPS.TryGetValue(seconds, out var wait)) return wait;
        return dictionaryWPS.GetOrAdd(seconds, s => new WaitForSeconds(s));
    }
}
