using Brimlode.Engine.Core;
using Brimlode.Game.Battle.Replay;

namespace Brimlode.Game.Dev;

/// <summary>
/// Plays many seeded bot battles, on several threads at once when asked: each thread has an engine of its own and
/// plays the next battle not yet taken, so the summaries are the same as one after the other, only sooner.
/// </summary>
public static class AutoplayBatch
{
    /// <param name="threads">1 (or less) plays them in turn on the calling thread and its engine.</param>
    /// <param name="prepareEngine">Run once in each thread's new engine before its first battle (a log sink, say).</param>
    /// <returns>The summaries in the order the battles were given.</returns>
    public static BattleSummary[] Play(IReadOnlyList<(int chapter, int seed)> battles, int threads, Action prepareEngine = null)
    {
        var summaries = new BattleSummary[battles.Count];
        if (threads <= 1 || battles.Count <= 1)
        {
            for (int i = 0; i < battles.Count; i++) summaries[i] = AutoplayRunner.Play(battles[i].chapter, battles[i].seed);
            return summaries;
        }

        int next = -1;
        Exception failure = null;
        var workers = new Thread[Math.Min(threads, battles.Count)];
        for (int w = 0; w < workers.Length; w++)
        {
            workers[w] = new Thread(() =>
            {
                try
                {
                    // A new thread starts in its parent's flow, so it would share the parent's engine: take a new one.
                    EngineInstance.StartFresh();
                    prepareEngine?.Invoke();
                    for (int i; (i = Interlocked.Increment(ref next)) < battles.Count && Volatile.Read(ref failure) == null;)
                        summaries[i] = AutoplayRunner.Play(battles[i].chapter, battles[i].seed);
                }
                catch (Exception e) { Interlocked.CompareExchange(ref failure, e, null); }
            }) { Name = "Autoplay " + (w + 1), IsBackground = true };
            workers[w].Start();
        }
        foreach (var worker in workers) worker.Join();
        if (failure != null) throw new AggregateException("A battle of the batch failed.", failure);
        return summaries;
    }
}
