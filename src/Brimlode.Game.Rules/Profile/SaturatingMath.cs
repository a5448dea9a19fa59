namespace Brimlode.Game.Profile;

/// <summary>Counters and balances stop at the type's limit instead of wrapping round to negative.</summary>
static class SaturatingMath
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static long Add(long a, long b)
    {
        long sum = unchecked(a + b);
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }
}
