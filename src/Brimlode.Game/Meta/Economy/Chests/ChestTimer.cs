using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Chests;

/// <summary>
/// A chest's free wait, read from the profile's stamp. A stamp ahead of the clock (the clock was moved, or the save
/// edited) is put back to now, so the wait is at most one interval instead of years.
/// </summary>
public static class ChestTimer
{
    public const string FreeNow = "FREE NOW!", FreeIn = "Free In: ";

    /// <summary>Seconds until the next free opening; 0 when it is free now. Rewrites a stamp from the future.</summary>
    public static double Remaining(ChestKind kind, PlayerData data)
    {
        string stamp = kind.lastTimeFree(data);
        var last = TimeStamps.ReadNotAfterNow(ref stamp, out bool moved);
        if (moved) kind.setLastTimeFree(data, stamp);
        return TimeStamps.Remaining(last, kind.FreeIntervalSeconds);
    }

    public static bool IsFree(ChestKind kind, PlayerData data) => Remaining(kind, data) <= 0;

    public static string Text(ChestKind kind, PlayerData data)
    {
        double remaining = Remaining(kind, data);
        return remaining > 0 ? FreeIn + TimeStamps.HoursMinutes(remaining) : FreeNow;
    }
}
