/*
 * Plays chapter 1 twice with one seed and compares the two summaries.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Dev;

namespace Brimlode.Game.Tests.Autoplay;

public sealed class AutoplayTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the root from before the
    /// test changed it.
    /// </summary>
    readonly string previousRoot = ContentLibrary.Root;

    public AutoplayTests() => ContentLibrary.Root = ContentLibrary.FindContentRoot(AppContext.BaseDirectory);

    public void Dispose()
    {
        EngineLoop.Reset();
        ContentLibrary.Root = previousRoot;
    }

    [Fact]
    public void The_same_seed_replays_the_same_battle()
    {
        var first = AutoplayRunner.Play(1, seed: 11);
        var second = AutoplayRunner.Play(1, seed: 11);
        // These checks come first because two battles that failed in the same way would also
        // compare equal.
        Assert.NotEqual("stalled", first.result);
        Assert.NotEqual("load error", first.result);
        Assert.True(first.volleys > 0);
        Assert.True(first.damage > 0, "the summary counted no damage");
        Assert.Equal(first.Replayable, second.Replayable);
    }
}
