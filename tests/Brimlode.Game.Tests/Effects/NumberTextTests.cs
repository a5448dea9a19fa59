/*
 * Compares number texts by content and by reference, because the formatter hands out stored
 * strings again instead of building equal ones each time.
 */
using Brimlode.Game.Battle.Effects;

namespace Brimlode.Game.Tests.Effects;

public class NumberTextTests
{
    /// <summary>
    /// The unsigned cast in the last check turns -40 into a huge number, so one comparison sorts
    /// negatives with the numbers that are not kept.
    /// </summary>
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

    /// <summary>
    /// Digits past the first decimal are cut, not rounded: 12399 reads 12.3K and 999999 stays at
    /// 999.9K.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(12345, "12.3K")]
    [InlineData(12399, "12.3K")]
    [InlineData(999999, "999.9K")]
    [InlineData(1250000, "1.2M")]
    [InlineData(2147483647, "2.1B")]
    public void Hit_points_past_9999_read_in_the_money_format(int hp, string text)
    {
        Assert.Equal(text, NumberText.HitPoints(hp));
        Assert.Same(NumberText.HitPoints(hp), NumberText.HitPoints(hp));
    }

    [Fact]
    public void Hit_points_that_read_alike_share_one_text()
        => Assert.Same(NumberText.HitPoints(12301), NumberText.HitPoints(12399));
}
