using Brimlode.Engine.Core;
using Brimlode.Game.Dev;

namespace Brimlode.Game.Tests.Autoplay;

/// <summary>Engines on different threads share nothing: battles played side by side end as they do one after the other.</summary>
public sealed class ParallelBattleTests
{
    static readonly (int chapter, int seed)[] Battles = { (1, 5), (3, 6) };

    [Fact]
    public void Two_seeded_battles_on_two_threads_at_once_end_as_they_do_one_after_the_other()
    {
        Log.Sink = (_, _) => { };
        var inTurn = AutoplayBatch.Play(Battles, threads: 1);

        // Both threads wait for each other before their first frame, so the two battles really run at the same time.
        using var bothReady = new Barrier(2);
        var threads = new HashSet<int>();
        var atOnce = AutoplayBatch.Play(Battles, threads: 2, prepareEngine: () =>
        {
            Log.Sink = (_, _) => { };
            lock (threads) threads.Add(Environment.CurrentManagedThreadId);
            Assert.True(bothReady.SignalAndWait(TimeSpan.FromSeconds(10)), "the second thread never started");
        });

        Assert.Equal(2, threads.Count);
        Assert.All(inTurn, s => Assert.Contains(s.result, new[] { "victory", "defeat" }));
        Assert.All(inTurn, s => Assert.True(s.volleys > 0 && s.damage > 0, s.Replayable));
        Assert.Equal(inTurn.Select(s => s.Replayable), atOnce.Select(s => s.Replayable));
    }
}
