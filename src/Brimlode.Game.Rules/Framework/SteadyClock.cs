using System.Diagnostics;

namespace Brimlode.Game.Framework;

/// <summary>
/// The game's clock inside one run. It moves on with a monotonic timer and follows the device's clock only where
/// that is ahead of it, so setting the device clock back while the game runs neither pays nor stalls anything, and a
/// machine waking from sleep (its timer stood still while the device clock went on) catches up at once. With a
/// backend server the device clock is read with the server's offset added, so the server's time is the reference.
/// </summary>
public sealed class SteadyClock
{
    static readonly long processStart = Stopwatch.GetTimestamp();

    readonly Func<DateTime> deviceUtc;
    readonly Func<TimeSpan> timer;
    readonly object gate = new();
    TimeSpan serverOffset;
    // The last reading, as UTC, and the timer then: the next reading is never earlier than it plus the timer's run.
    DateTime lastUtc;
    TimeSpan lastTimer;
    bool started;

    /// <summary>The device's clock and the process's monotonic timer.</summary>
    public SteadyClock() : this(() => DateTime.UtcNow, () => Stopwatch.GetElapsedTime(processStart)) { }

    /// <param name="deviceUtc">The device's clock, as UTC.</param>
    /// <param name="timer">Time that only goes forward (it may stand still while the machine sleeps).</param>
    public SteadyClock(Func<DateTime> deviceUtc, Func<TimeSpan> timer)
    {
        this.deviceUtc = deviceUtc;
        this.timer = timer;
    }

    /// <summary>The device's own reading as UTC, offset by nothing: what a server's time is compared with.</summary>
    public DateTime DeviceUtc => deviceUtc();

    /// <summary>How far the server's clock is ahead of the device's; zero until a server has said.</summary>
    public TimeSpan ServerOffset
    {
        get { lock (gate) return serverOffset; }
    }

    /// <summary>From now on the device clock is read with this offset added (a server's time minus the device's).</summary>
    public void FollowServer(TimeSpan offset)
    {
        lock (gate) serverOffset = offset;
    }

    /// <summary>Now, as UTC.</summary>
    public DateTime UtcNow
    {
        get
        {
            lock (gate)
            {
                var reference = deviceUtc() + serverOffset;
                var t = timer();
                if (started)
                {
                    var steady = lastUtc + (t - lastTimer);
                    if (steady > reference) reference = steady;
                }
                started = true;
                lastUtc = reference;
                lastTimer = t;
                return reference;
            }
        }
    }
}
