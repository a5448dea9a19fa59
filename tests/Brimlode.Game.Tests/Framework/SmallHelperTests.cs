/*
 * Checks small framework helpers: weighted enum picks, enum parsing, a two-key dictionary and the
 * styled log wrappers. The constructor seeds the random source and sends the log into a list that
 * the tests read. Dispose puts the earlier sink back, because the sink is static and would
 * otherwise go on collecting for later tests.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public sealed class SmallHelperTests : IDisposable
{
    public enum Pick { A, B, C }

    readonly List<(LogLevel level, string text)> logged = new();
    readonly Action<LogLevel, string> previousSink;

    public SmallHelperTests()
    {
        GameRandom.Seed(11);
        previousSink = Log.Sink;
        Log.Sink = (level, text) => logged.Add((level, text));
    }

    public void Dispose() => Log.Sink = previousSink;

    [Fact]
    public void Weighted_pick_never_chooses_a_zero_weight()
    {
        // With weights 0, 0 and 5 the whole share belongs to C, so one other value in 200 draws is
        // a failure.
        for (int i = 0; i < 200; i++) Assert.Equal(Pick.C, NEnumUtil.RandomInsideEnumWithPercent<Pick>(new[] { 0f, 0f, 5f }));
        Assert.Empty(logged);
    }

    [Fact]
    public void Weighted_pick_with_no_weight_logs_and_picks_the_first_value()
    {
        Assert.Equal(Pick.A, NEnumUtil.RandomInsideEnumWithPercent<Pick>(new[] { 0f, 0f, 0f }));
        Assert.Contains("Error when random inside enum!", logged.Single().text);
    }

    /// <summary>
    /// Matching is case-sensitive, so "b" falls back. So does "7", which names no member, though
    /// Enum.TryParse alone would accept it as a number.
    /// </summary>
    [Theory]
    [InlineData("B", Pick.B)]
    [InlineData("b", Pick.C)]
    [InlineData("", Pick.C)]
    [InlineData("7", Pick.C)]
    public void ToEnum_falls_back_to_the_default(string text, Pick expected)
        => Assert.Equal(expected, NEnumUtil.ToEnum(text, Pick.C));

    [Fact]
    public void MultiKeyDictionary_contains_check_creates_nothing_but_reading_an_inner_map_does()
    {
        var map = new MultiKeyDictionary<string, int, string>();
        Assert.False(map.ContainsKey("a", 1));
        Assert.Empty(map);
        map["a"][1] = "x";
        Assert.True(map.ContainsKey("a", 1));
        Assert.False(map.ContainsKey("a", 2));
        Assert.Single(map);
    }

    [Fact]
    public void Debug_wrappers_style_each_level()
    {
        NDebug.LogError("e");
        NDebug.LogWarning("w");
        NDebug.LogMessage("m");
        Assert.Equal(new[]
        {
            (LogLevel.Error, "<size=13><color=red><b>Error: e </b></color></size>"),
            (LogLevel.Warning, "<size=13><color=yellow><b>Warning: w </b></color></size>"),
            (LogLevel.Info, "<size=13><color=blue><b>Message: m </b></color></size>"),
        }, logged);
    }
}
