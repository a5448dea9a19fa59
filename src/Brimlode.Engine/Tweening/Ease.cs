/*
 * Maps linear progress to eased progress: Evaluate pins both ends, then computes one closed-form
 * curve per Ease value, leaving Linear and unlisted values to the default arm. Nothing is stored
 * between calls.
 */
namespace Brimlode.Engine.Tweening;

public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    OutBack, InBack,
    OutBounce, OutElastic,
    InSine, OutSine, InOutSine,
}

/// <summary>Ease curves over 0..1; every curve starts exactly at 0 and ends exactly at 1 (Back and Elastic overshoot between).</summary>
public static class Eases
{
    const float BackS = 1.70158f;
    const float BackS1 = BackS + 1f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        // Needed for an exact landing: the OutElastic formula alone gives about 1.0005 at t = 1.
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Sq(-2f * t + 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f;
            case Ease.InBack: return BackS1 * t * t * t - BackS * t * t;
            // InBack mirrored, 1 - InBack(1 - t), so it overshoots above 1 where InBack dips below
            // 0.
            case Ease.OutBack: return 1f + BackS1 * Cube(t - 1f) + BackS * Sq(t - 1f);
            case Ease.OutBounce: return Bounce(t);
            case Ease.OutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            default: return t;
        }
    }

    static float Sq(float x) => x * x;
    static float Cube(float x) => x * x * x;

    // Four falling parabolas, each bounce a quarter of the height of the one before.
    static float Bounce(float t)
    {
        // n is d squared, so the first fall reaches exactly 1 at t = 1/d. Later branches recentre
        // t on their bounce's low point: at 1.5/d the value is 0.75, and at 2/d it is 0.25 + 0.75
        // = 1, so the pieces join.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
