using System.Collections;

namespace Brimlode.Game.Framework;

/// <summary>
/// A timed sequence that runs a callback a number of times: after a first wait (null: at once; a wait of 0 still waits for the next frame), then once per
/// interval. Spent sequences go back to a spare list, so the delays and repeats started on every hit make no garbage.
/// </summary>
public sealed class RepeatedCall : IEnumerator
{
    // Per thread: an engine runs on one thread at a time, and a spent call belongs to nobody.
    [ThreadStatic] static Stack<RepeatedCall> spare;
    static Stack<RepeatedCall> Spare => spare ??= new Stack<RepeatedCall>();

    Action callback;
    object firstWait, interval;
    int left;
    bool started;

    public object Current { get; private set; }

    public static RepeatedCall Get(Action callback, int times, float? firstWait, float interval)
    {
        var spare = Spare;
        var call = spare.Count > 0 ? spare.Pop() : new RepeatedCall();
        call.callback = callback ?? throw new ArgumentNullException(nameof(callback));
        call.left = times;
        call.firstWait = firstWait is float wait ? WaitForSecondCache.GetWFSCache(wait) : null;
        call.interval = WaitForSecondCache.GetWFSCache(interval);
        call.started = false;
        call.Current = null;
        return call;
    }

    public bool MoveNext()
    {
        if (!started)
        {
            started = true;
            if (firstWait != null)
            {
                Current = firstWait;
                return true;
            }
        }
        if (left <= 0) return Spent();
        left--;
        callback();
        if (left <= 0) return Spent();
        Current = interval;
        return true;
    }

    bool Spent()
    {
        callback = null;
        Current = null;
        Spare.Push(this);
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
