using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Game.Framework;

public static class NExtension
{
    /// <summary>
    /// Calls <paramref name="callback"/> once after <paramref name="waitTime"/> seconds of game time, on a timed sequence
    /// owned by <paramref name="component"/>. It dies silently if that object goes inactive or is destroyed first;
    /// a wait of 0 still calls back on a later frame.
    /// </summary>
    public static void StartDelayAction(this Component component, Action callback, float waitTime)
        => component.StartSequence(RepeatedCall.Get(callback, 1, waitTime, waitTime));

    /// <summary>Calls <paramref name="callback"/> at once and then every <paramref name="interval"/> seconds, <paramref name="times"/> in all, while the owner lives.</summary>
    public static void StartRepeatedCall(this Component component, Action callback, int times, float interval)
        => component.StartSequence(RepeatedCall.Get(callback, times, null, interval));

    public static void ResetPlacement(this Transform transform)
    {
        transform.localPosition = Vector2.Zero;
        transform.localScale = Vector2.One;
    }

    /// <summary>Consecutive chunks of <paramref name="chunkLength"/> characters, the last one shorter.</summary>
    public static IEnumerable<string> SplitBy(this string str, int chunkLength)
    {
        if (string.IsNullOrEmpty(str)) throw new ArgumentException("Nothing to split.", nameof(str));
        if (chunkLength <= 0) throw new ArgumentException("Chunk length must be positive.", nameof(chunkLength));
        for (int i = 0; i < str.Length; i += chunkLength)
            yield return str.Substring(i, Math.Min(chunkLength, str.Length - i));
    }
}
