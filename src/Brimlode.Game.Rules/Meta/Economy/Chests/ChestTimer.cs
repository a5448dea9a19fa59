using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Chests;

/// <summary>
/// A chest's free wait, read from the profile's stamp. A stamp ahead of the clock (the clock was set back) is left as
/// it is: the wait runs from it, so turning the clock back and forth never frees the chest early.
/// </summary>
public static class ChestTimer
{
    public const string FreeNow = "FREE NOW!", FreeIn = "Free In: ";

    /// <summary>Seconds until the next free opening; 0 when it is free now.</summary>
    public static double Remaining(ChestKind kind, PlayerData data)
        => TimeStamps.Remaining(TimeStamps.Read(kind.lastTimeFree(data)), kind.FreeIntervalSeconds);

    public static bool IsFree(ChestKind kind, PlayerData data) => Remaining(kind, data) <= 0;

    public static string Text(ChestKind kind, PlayerData data)
    {
        double remaining = Remaining(kind, data);
        return remaining > 0 ? FreeIn + TimeStamps.HoursMinutes(remaining) : FreeNow;
    }
}
