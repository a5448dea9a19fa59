using System.Collections;
using Brimlode.Engine.Core;

namespace Brimlode.Engine.Timing;

/// <summary>A running timed sequence; yield it from another sequence to wait for it to finish.</summary>
public sealed class Coroutine
{
    internal Component owner;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal object waitingOn;
    internal double resumeAt;
    internal int yieldedFrame;
    /// <summary>Started with no handle given out, so it may go back to the spare records when done.</summary>
    internal bool reusable;
    public bool IsDone { get; internal set; }
}

/// <summary>
/// Runs C# iterators as timed sequences owned by components. A sequence runs at once up to its first yield,
/// then resumes on later frames; scaled waits freeze while the time scale is 0.
/// </summary>
public static class CoroutineScheduler
{
    internal sealed class State
    {
        public readonly List<Coroutine> running = new(64);
        public readonly Stack<Coroutine> spare = new();
    }

    static State S => EngineInstance.Current.coroutines;

    public static int RunningCount => S.running.Count;

    internal static Coroutine Start(Component owner, IEnumerator routine, bool reusable = false)
    {
        if (routine == null) throw new ArgumentNullException(nameof(routine));
        var spare = S.spare;
        var co = reusable && spare.Count > 0 ? spare.Pop() : new Coroutine();
        co.reusable = reusable;
        if (!owner.isActiveAndEnabled)
        {
            // An inactive owner could never run it; like a sequence stopped at once, it simply never calls back.
            Log.Warning($"Timed sequence not started: '{owner.gameObject.name}' is inactive.");
            co.IsDone = true;
            return co;
        }
        co.owner = owner;
        co.IsDone = false;
        co.waitingOn = null;
        co.stack.Clear();
        co.stack.Push(routine);
        owner.ownedCoroutines.Add(co);
        S.running.Add(co);
        Advance(co);
        return co;
    }

    internal static void Stop(Coroutine co)
    {
        if (co == null || co.IsDone) return;
        Finish(co);
    }

    internal static void StopAll(Component owner)
    {
        var owned = owner.ownedCoroutines;
        for (int i = owned.Count - 1; i >= 0; i--) Finish(owned[i]);
        owned.Clear();
    }

    static void Finish(Coroutine co)
    {
        if (co.IsDone) return;
        co.IsDone = true;
        co.stack.Clear();
        co.waitingOn = null;
        co.owner?.ownedCoroutines.Remove(co);
    }

    /// <summary>Moves the sequence on until it yields something to wait for, or ends.</summary>
    static void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            var top = co.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) when (Core.Faults.Contain(e)) { Finish(co); return; }
            if (co.IsDone) return;
            if (!moved)
            {
                co.stack.Pop();
                if (co.stack.Count == 0) { Finish(co); return; }
                continue;
            }
            object y = top.Current;
            if (y is IEnumerator nested) { co.stack.Push(nested); continue; }
            co.waitingOn = y;
            co.yieldedFrame = Time.frameCount;
            co.resumeAt = y switch
            {
                WaitForSeconds w => Time.timeAsDouble + w.seconds,
                WaitForSecondsRealtime r => Time.unscaledTimeAsDouble + r.seconds,
                _ => 0
            };
            return;
        }
    }

    static bool Ready(Coroutine co, bool fixedPhase, Time.State time)
    {
        switch (co.waitingOn)
        {
            case WaitForFixedUpdate: return fixedPhase;
            case null: return !fixedPhase && time.frameCount > co.yieldedFrame;
        }
        if (fixedPhase) return false;
        if (time.frameCount <= co.yieldedFrame) return false;
        return co.waitingOn switch
        {
            WaitForSeconds => time.Now >= co.resumeAt - 1e-7,
            WaitForSecondsRealtime => time.unscaledTimeTotal >= co.resumeAt - 1e-7,
            WaitUntil u => u.condition(),
            WaitWhile w => !w.condition(),
            Coroutine other => other.IsDone,
            _ => true
        };
    }

    internal static void Tick() => Run(false);
    internal static void TickFixed() => Run(true);

    static void Run(bool fixedPhase)
    {
        var state = S;
        var running = state.running;
        var time = EngineInstance.Current.time;
        // Sequences started during this walk are appended and wait for a later pass.
        int n = running.Count;
        for (int i = 0; i < n && i < running.Count; i++)
        {
            var co = running[i];
            if (co.IsDone) continue;
            if (!Ready(co, fixedPhase, time)) continue;
            co.waitingOn = null;
            Advance(co);
        }
        Compact(state);
    }

    static void Compact(State state)
    {
        var running = state.running;
        int w = 0;
        for (int r = 0; r < running.Count; r++)
        {
            var co = running[r];
            if (co.IsDone)
            {
                co.owner = null;
                if (co.reusable) state.spare.Push(co);
                continue;
            }
            running[w++] = co;
        }
        if (w < running.Count) running.RemoveRange(w, running.Count - w);
    }

    internal static void Clear()
    {
        var running = S.running;
        foreach (var co in running) { co.IsDone = true; co.stack.Clear(); }
        running.Clear();
    }
}
