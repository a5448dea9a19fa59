using Brimlode.Desktop.Window;
using Brimlode.Engine.Rendering;

namespace Brimlode.Desktop.Tests.Window;

public sealed class OutlineBandTests
{
    const int Size = 11;
    static readonly Color Fill = new(255, 210, 63), Outline = new(13, 17, 26);

    /// <summary>A 3×3 glyph in the middle of an 11×11 mask, banded <paramref name="reach"/> pixels out.</summary>
    static byte[] Square(float reach)
    {
        var coverage = new float[Size * Size];
        for (int y = 4; y <= 6; y++)
            for (int x = 4; x <= 6; x++) coverage[y * Size + x] = 1f;
        return OutlineBand.Compose(coverage, Size, Size, reach, Fill, Outline);
    }

    static (byte r, byte g, byte b, byte a) At(byte[] rgba, int x, int y)
    {
        int p = (y * Size + x) * 4;
        return (rgba[p], rgba[p + 1], rgba[p + 2], rgba[p + 3]);
    }

    [Theory]
    [InlineData(5, 5, 255, 210, 63, 255)] // the glyph keeps its colour
    [InlineData(3, 5, 13, 17, 26, 255)]   // beside it, the band
    [InlineData(2, 2, 13, 17, 26, 255)]   // and at its corners, the square the offset copies spanned
    [InlineData(1, 5, 13, 17, 26, 128)]   // the half pixel at the reach's end is half covered
    [InlineData(0, 5, 0, 0, 0, 0)]        // past it, nothing
    public void A_glyph_is_wrapped_in_a_band_as_wide_as_the_reach(int x, int y, int r, int g, int b, int a)
        => Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), At(Square(2.5f), x, y));

    [Fact]
    public void A_translucent_outline_lets_the_background_through_the_band_only()
    {
        var coverage = new float[Size * Size];
        coverage[5 * Size + 5] = 1f;
        var rgba = OutlineBand.Compose(coverage, Size, Size, 1f, Fill, Outline with { a = 100 });
        Assert.Equal(255, At(rgba, 5, 5).a);
        Assert.Equal(100, At(rgba, 4, 5).a);
    }
}
