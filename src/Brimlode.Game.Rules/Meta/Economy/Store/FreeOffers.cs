using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>
/// The free gems and the free gold: each renews three hours after it was last taken. Taking one stamps and pays
/// at once, so closing the game during its icon burst loses nothing.
/// </summary>
public static class FreeOffers
{
    public const double PeriodSeconds = 10800;
    public const int FreeGems = 20;
    public const string CountdownPrefix = "Free in: ";

    /// <summary>Seconds until the offer last taken at <paramref name="stamp"/> is free again, counted from the stamp even when it is ahead of the clock.</summary>
    public static double Remaining(string stamp, double period = PeriodSeconds) => TimeStamps.Remaining(TimeStamps.Read(stamp), period);

    public static bool IsDue(string stamp, double period = PeriodSeconds) => Remaining(stamp, period) <= 0;

    /// <summary>Takes the free gems: stamps now, pays 20 gems and saves. False (nothing paid) while they are not due.</summary>
    public static bool TakeGems(PlayerData data)
    {
        if (!IsDue(data.lastTimeResetFreeGem)) return false;
        data.lastTimeResetFreeGem = NTime.ToStamp(NTime.Now);
        data.ChangeGem(FreeGems);
        PlayerDataManager.Instance.SaveData();
        return true;
    }

    /// <summary>Takes the free gold of <paramref name="gold"/>: stamps now, pays and saves. False while it is not due.</summary>
    public static bool TakeGold(PlayerData data, int gold, double period = PeriodSeconds)
    {
        if (!IsDue(data.lastTimeResetFreeGold, period)) return false;
        data.lastTimeResetFreeGold = NTime.ToStamp(NTime.Now);
        data.ChangeGold(gold);
        PlayerDataManager.Instance.SaveData();
        return true;
    }
}
