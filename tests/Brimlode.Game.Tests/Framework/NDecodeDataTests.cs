/*
 * Checks how NDecodeData stores an int in Prefs as the binary digits of value * Multiplier +
 * Offset, and what it reads back from missing, malformed or out-of-range text. Multiplier and
 * Offset are static and one test changes them, so the constructor resets the key and puts in a new
 * preference store.
 */
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public class NDecodeDataTests
{
    public NDecodeDataTests()
    {
        Prefs.Current = new PreferenceStore();
        NDecodeData.ResetKey();
    }

    /// <summary>
    /// int.MaxValue is the case where the multiplied value outgrows an int for any multiplier above
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(int.MaxValue)]
    public void Reads_back_what_was_stored(int value)
    {
        NDecodeData.Set("k", value);
        Assert.Equal(value, NDecodeData.Get("k", 1));
    }

    [Fact]
    public void Stores_binary_digits_of_value_times_multiplier_plus_offset()
    {
        NDecodeData.Set("k", 3);
        Assert.Equal(Convert.ToString(3 * NDecodeData.DefaultMultiplier + NDecodeData.DefaultOffset, 2), Prefs.GetString("k"));
    }

    [Fact]
    public void Absent_or_empty_setting_reads_as_the_default()
    {
        Assert.Equal(5, NDecodeData.Get("missing", 5));
        Prefs.SetString("empty", "");
        Assert.Equal(-2, NDecodeData.Get("empty", -2));
    }

    /// <summary>
    /// "101" is 5 in binary; taking the default offset away leaves a negative number, which reads
    /// as 0 and not as the caller's default of 9.
    /// </summary>
    [Theory]
    [InlineData("0")]      // decodes below zero
    [InlineData("101")]
    public void Setting_that_decodes_negative_reads_as_zero(string stored)
    {
        Prefs.SetString("k", stored);
        Assert.Equal(0, NDecodeData.Get("k", 9));
    }

    [Fact]
    public void Negative_value_reads_back_as_zero()
    {
        NDecodeData.Set("k", -5000);
        Assert.Equal(0, NDecodeData.Get("k", 9));
    }

    /// <summary>
    /// One character other than 0 or 1, even a space, makes the whole text unreadable.
    /// </summary>
    [Theory]
    [InlineData("12ab")]
    [InlineData("1 0")]
    public void Text_that_is_not_binary_reads_as_the_default(string stored)
    {
        Prefs.SetString("k", stored);
        Assert.Equal(9, NDecodeData.Get("k", 9));
    }

    [Fact]
    public void A_configured_key_changes_the_stored_text_and_still_round_trips()
    {
        NDecodeData.Multiplier = 13;
        NDecodeData.Offset = 5;
        NDecodeData.Set("k", 2);
        // 2 * 13 + 5 = 31, which is 11111 in binary.
        Assert.Equal("11111", Prefs.GetString("k"));
        Assert.Equal(2, NDecodeData.Get("k", 0));
    }

    [Fact]
    public void Key_parts_must_be_positive()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => NDecodeData.Multiplier = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => NDecodeData.Offset = -1);
    }
}
