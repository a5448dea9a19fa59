/*
 * Pins the text NUntils.FormatMoney gives for amounts from zero to both ends of the long range.
 */
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public class FormatMoneyTests
{
    /// <summary>
    /// The one decimal is cut, not rounded, so 999999 stays 999.9K, and a zero decimal is dropped,
    /// so 1099 gives 1K. B is the last suffix and its number just grows. long.MinValue has a row
    /// because its negation does not fit in a long.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(7L, "7")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1K")]
    [InlineData(1001L, "1K")]
    [InlineData(1099L, "1K")]
    [InlineData(1100L, "1.1K")]
    [InlineData(1234L, "1.2K")]
    [InlineData(1999L, "1.9K")]
    [InlineData(12345L, "12.3K")]
    [InlineData(100000L, "100K")]
    [InlineData(123456L, "123.4K")]
    [InlineData(999999L, "999.9K")]
    [InlineData(1000000L, "1M")]
    [InlineData(1234567L, "1.2M")]
    [InlineData(999999999L, "999.9M")]
    [InlineData(1000000000L, "1B")]
    [InlineData(1250000000L, "1.2B")]
    [InlineData(999999999999L, "999.9B")]
    [InlineData(1234567890123L, "1234.5B")]
    [InlineData(-1L, "-1")]
    [InlineData(-1500L, "-1.5K")]
    [InlineData(-1000000L, "-1M")]
    [InlineData(long.MaxValue, "9223372036.8B")]
    [InlineData(long.MinValue, "-9223372036.8B")]
    public void Formats_amounts_with_truncated_suffix(long amount, string expected)
        => Assert.Equal(expected, NUntils.FormatMoney(amount));
}
