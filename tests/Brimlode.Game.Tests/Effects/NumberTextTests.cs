using Brimlode.Game.Battle.Effects;

namespace Brimlode.Game.Tests.Effects;

public class NumberTextTests
{
    [Theory]
    [InlineData(0, "0", "x0")]
    [InlineData(1234, "1234", "x1234")]
    [InlineData(65535, "65535", "x65535")]
    [InlineData(65536, "65536", "x65536")]
    [InlineData(2147483647, "2147483647", "x2147483647")]
    [InlineData(-40, "-40", "x-40")]
    public void Numbers_read_the_same_inside_and_outside_the_kept_range(int n, string number, string times)
    {
        Assert.Equal(number, NumberText.Of(n));
        Assert.Equal(times, NumberText.Times(n));
        // Asked twice, a kept number is the very same text.
        Assert.Equal((uint)n < 65536, ReferenceEquals(NumberText.Of(n), NumberText.Of(n)));
    }
}
