/*
 * Combines layer numbers into int masks, one bit per layer, and tests them.
 */
namespace Brimlode.Engine.Physics;

/// <summary>Layer bit masks: bit N selects objects whose <c>gameObject.layer</c> is N (0..31).</summary>
public static class LayerMask
{
    public const int Everything = ~0;
    public const int Nothing = 0;

    public static int GetMask(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers) mask |= Bit(layer);
        return mask;
    }

    public static int Bit(int layer)
    {
        // The cast turns negatives into huge values, so one comparison rejects both ends.
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        return 1 << layer;
    }

    /// <summary>
    /// Out of range gives false, not an exception; unchecked, layer 33 would shift by 1 and test
    /// layer 1.
    /// </summary>
    public static bool Contains(int mask, int layer) => (uint)layer <= 31 && (mask & (1 << layer)) != 0;
}
