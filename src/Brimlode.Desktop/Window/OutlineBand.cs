using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Window;

/// <summary>
/// Turns a glyph coverage mask into an outlined label's straight-alpha RGBA pixels: the band is the mask grown by
/// the outline's reach in x and y (the square the old four diagonal copies spanned), the glyphs go over it in the
/// fill colour. The fill is opaque here; a fading label is tinted by its alpha when drawn.
/// </summary>
public static class OutlineBand
{
    // Scratch for the two passes of the band, reused: labels are baked on the window's thread only.
    static float[] across = new float[4096], band = new float[4096];

    public static byte[] Compose(float[] coverage, int width, int height, float reach, Color fill, Color outline)
    {
        var rgba = new byte[width * height * 4];
        ComposeInto(coverage, width, height, reach, fill, outline, rgba);
        return rgba;
    }

    /// <summary>Writes the label's pixels into the first width × height × 4 bytes of <paramref name="rgba"/>.</summary>
    public static void ComposeInto(float[] coverage, int width, int height, float reach, Color fill, Color outline, byte[] rgba)
    {
        int n = width * height;
        if (across.Length < n)
        {
            across = new float[Math.Max(n, across.Length * 2)];
            band = new float[across.Length];
        }
        Grow(coverage, across, width, height, reach, width, 1);
        Grow(across, band, height, width, reach, 1, width);
        Array.Clear(rgba, 0, n * 4);
        float oa = outline.a / 255f;
        for (int i = 0; i < n; i++)
        {
            float f = coverage[i], o = band[i] * oa * (1f - f);
            float a = f + o;
            if (a <= 0f) continue;
            int p = i * 4;
            rgba[p] = Channel((fill.r * f + outline.r * o) / a);
            rgba[p + 1] = Channel((fill.g * f + outline.g * o) / a);
            rgba[p + 2] = Channel((fill.b * f + outline.b * o) / a);
            rgba[p + 3] = Channel(a * 255f);
        }
    }

    static byte Channel(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);

    /// <summary>
    /// Each value becomes the largest within <paramref name="reach"/> along one axis; the fractional last step
    /// counts in part, so a reach of 1.5 pixels grows by one and a half. <paramref name="lines"/> of
    /// <paramref name="length"/> values, <paramref name="step"/> apart, each line starting <paramref name="lineStep"/> on.
    /// </summary>
    static void Grow(float[] source, float[] result, int length, int lines, float reach, int lineStep, int step)
    {
        int whole = (int)reach;
        float part = reach - whole;
        for (int line = 0; line < lines; line++)
        {
            int start = line * lineStep;
            for (int i = 0; i < length; i++)
            {
                float best = 0f;
                for (int d = Math.Max(0, i - whole); d <= Math.Min(length - 1, i + whole); d++)
                    best = MathF.Max(best, source[start + d * step]);
                if (part > 0f)
                {
                    if (i - whole - 1 >= 0) best = MathF.Max(best, part * source[start + (i - whole - 1) * step]);
                    if (i + whole + 1 < length) best = MathF.Max(best, part * source[start + (i + whole + 1) * step]);
                }
                result[start + i * step] = best;
            }
        }
    }
}
