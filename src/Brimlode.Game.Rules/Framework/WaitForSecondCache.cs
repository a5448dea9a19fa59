using Brimlode.Engine.Timing;

namespace Brimlode.Game.Framework;

/// <summary>One shared wait object per exact duration, so timed sequences do not allocate a wait per pause.</summary>
public static class WaitForSecondCache
{
    // Shared by every engine: a wait object only holds its duration.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<float, WaitForSeconds> dictionaryWPS = new();

    public static WaitForSeconds GetWFSCache(float seconds)
    {
        return dictionaryWPS.GetOrAdd(seconds, static s => new WaitForSeconds(s));
    }
}
