using Brimlode.Desktop.Window;

namespace Brimlode.Desktop.Tests.Window;

public sealed class DiscTextureTests
{
    const int Size = 64;
    static readonly byte[] Disc = DiscTexture.Pixels(Size);

    static byte AlphaAt(int x, int y) => Disc[(y * Size + x) * 4 + 3];

    [Theory]
    [InlineData(32, 32, 255, 255)] // the middle is solid
    [InlineData(0, 0, 0, 0)]       // the corners are empty
    [InlineData(0, 32, 0, 0)]      // the square's edge is the margin left for the rim's fade
    [InlineData(10, 9, 60, 140)]   // the rim is partly covered
    [InlineData(3, 32, 255, 255)]
    public void The_disc_is_solid_inside_and_fades_over_its_rim(int x, int y, int least, int most)
        => Assert.InRange(AlphaAt(x, y), least, most);

    [Fact]
    public void The_disc_is_white_so_the_tint_is_its_colour()
        => Assert.All(Enumerable.Range(0, Size * Size), i => Assert.Equal((255, 255, 255), (Disc[i * 4], Disc[i * 4 + 1], Disc[i * 4 + 2])));
}
