using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Fixtures;

/// <summary>
/// The game's own steady clock over a device clock and a monotonic timer that the test moves, put in place of the
/// test's fixed clock: what a run reads when the player turns the device clock or the machine sleeps.
/// </summary>
public sealed class FakeDeviceClock
{
    public DateTime deviceUtc;
    public TimeSpan timer;

    public FakeDeviceClock(DateTime startUtc)
    {
        deviceUtc = startUtc;
        NTime.Steady = new SteadyClock(() => deviceUtc, () => timer);
        NTime.Clock = NTime.WallClock;
    }

    /// <summary>Real time passes; the device clock moves with it and by <paramref name="turned"/> more (a turn of its hands, or a sleep).</summary>
    public void Pass(TimeSpan real, TimeSpan turned = default)
    {
        timer += real;
        deviceUtc += real + turned;
    }
}
