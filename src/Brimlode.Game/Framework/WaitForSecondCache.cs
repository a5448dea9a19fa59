using Brimlode.Engine.Timing;

namespace Brimlode.Game.Framework;

/// <summary>One shared wait object per exact duration, so timed sequences do not allocate a wait per pause.</summary>
public static class WaitForSecondCache
{
    static readonly Dictionary<float, WaitForSeconds> dictionaryWPS = new();

    public static WaitForSeconds GetWFSCache(float seconds)
    {
        if (!dictionaryWPS.TryGetValue(seconds, out var wait))
            dictionaryWPS[seconds] = wait = new WaitForSeconds(seconds);
        return wait;
    }
}
