namespace Brimlode.Server.Tests.Support;

/// <summary>
/// A clock the test moves by hand. Its timers go off when the clock is moved past their time, so the server's
/// timers (the session sweep) run on the test's time, not the wall clock's.
/// </summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    readonly List<ManualTimer> timers = [];
    DateTimeOffset now = start;

    public DateTimeOffset Now
    {
        get { lock (timers) return now; }
        set
        {
            List<ManualTimer> due;
            lock (timers)
            {
                now = value;
                due = timers.Where(t => t.DueAt <= now).ToList();
                foreach (var timer in due) timer.Reschedule(now);
            }
            foreach (var timer in due) timer.Fire();
        }
    }

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(TimeSpan by) => Now += by;

    public override ITimer CreateTimer(TimerCallback callback, object state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    sealed class ManualTimer(ManualClock clock, TimerCallback callback, object state) : ITimer
    {
        TimeSpan period = Timeout.InfiniteTimeSpan;

        public DateTimeOffset DueAt { get; private set; } = DateTimeOffset.MaxValue;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                this.period = period;
                DueAt = dueTime == Timeout.InfiniteTimeSpan ? DateTimeOffset.MaxValue : clock.now + dueTime;
                if (!clock.timers.Contains(this)) clock.timers.Add(this);
                if (DueAt > clock.now) return true;
                Reschedule(clock.now);
            }
            ThreadPool.QueueUserWorkItem(_ => Fire());   // due now: off at once, as a real timer would be
            return true;
        }

        // Goes off once however far the clock jumped, then waits a whole period from the new time.
        public void Reschedule(DateTimeOffset now) =>
            DueAt = period == Timeout.InfiniteTimeSpan || period == TimeSpan.Zero ? DateTimeOffset.MaxValue : now + period;

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (clock.timers) clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
