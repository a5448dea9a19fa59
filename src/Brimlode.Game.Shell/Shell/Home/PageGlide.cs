using System.Collections;
using System.Numerics;
using Brimlode.Engine.Core;

namespace Brimlode.Game.Shell.Home;

/// <summary>Moves a strip along x with a smoothstep over a duration, then reports that it arrived.</summary>
public static class PageGlide
{
    public static IEnumerator Glide(Transform strip, float targetX, float seconds, Action arrived)
    {
        float fromX = strip.localPosition.X, t = 0f;
        while (t < 1f)
        {
            // Real time: pages keep sliding even if game time was paused.
            t = seconds <= 0f ? 1f : t + Time.unscaledDeltaTime / seconds;
            float k = Math.Clamp(t, 0f, 1f);
            k = k * k * (3f - 2f * k);
            strip.localPosition = new Vector2(fromX + (targetX - fromX) * k, strip.localPosition.Y);
            if (t < 1f) yield return null;
        }
        arrived?.Invoke();
    }
}
