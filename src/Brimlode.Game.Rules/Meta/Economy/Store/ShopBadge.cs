using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Economy.Store;

/// <summary>When the shop tab's badge lights: something free or a key is waiting, once the shop is open to the player.</summary>
public static class ShopBadge
{
    public const double ChestOneSeconds = 43200, ChestTwoSeconds = 86400;

    public static bool ShouldShow(PlayerData data)
    {
        if (data.Chapters.Count < 2) return false;
        return data.keyChestOne > 0 || data.keyChestTwo > 0
            || Past(data.lastTimeFreeChestOne, ChestOneSeconds) || Past(data.lastTimeFreeChestTwo, ChestTwoSeconds)
            || Past(data.lastTimeResetFreeGem, FreeOffers.PeriodSeconds) || Past(data.lastTimeResetFreeGold, FreeOffers.PeriodSeconds);
    }

    // Strictly past: the moment itself does not count. A stamp ahead of the clock is not past.
    static bool Past(string stamp, double period) => NTime.SecondsSince(TimeStamps.Read(stamp)) > period;
}
