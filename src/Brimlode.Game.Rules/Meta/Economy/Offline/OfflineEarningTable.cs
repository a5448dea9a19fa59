using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;

namespace Brimlode.Game.Meta.Economy.Offline;

/// <summary>What a stretch of time away is worth: gold and experience by the minute, extras by whole hours.</summary>
public readonly record struct OfflineEarnings(int minutes, int hours, int gold, int exp, int scrolls, int gems, int mysticGems);

/// <summary>The collect table and the fixed quick-earning packet.</summary>
public static class OfflineEarningTable
{
    public const int PerMinute = 5, Cap = 4800;
    public const int QuickGold = 1800, QuickExp = 1800, QuickScrolls = 3;
    /// <summary>The badge lights once more than this many whole hours have built up.</summary>
    public const int BadgeAfterHours = 5;

    /// <summary>Earnings for <paramref name="elapsedSeconds"/>; a negative time (the clock set back) earns nothing.</summary>
    public static OfflineEarnings For(double elapsedSeconds)
    {
        double seconds = Math.Max(0, elapsedSeconds);
        int minutes = (int)Math.Min(int.MaxValue, seconds / 60);
        int hours = (int)Math.Min(int.MaxValue, seconds / 3600);
        int amount = (int)Math.Min(Cap, (long)PerMinute * minutes);
        return new OfflineEarnings(minutes, hours, amount, amount, Scrolls(hours), Gems(hours), MysticGems(hours));
    }

    static int Scrolls(int h) => h switch { < 2 => 0, < 4 => 1, < 6 => 2, _ => 3 };
    static int Gems(int h) => h switch { < 8 => 0, < 10 => 10, _ => 20 };
    static int MysticGems(int h) => h switch { < 12 => 0, < 16 => 1, _ => 2 };

    public static bool ShowsBadge(int hours) => hours > BadgeAfterHours;

    /// <summary>"Offline time: " then whole hours (not wrapped at 24), minutes and seconds.</summary>
    public static string ElapsedText(double elapsedSeconds) => "Offline time: " + TimeStamps.HoursMinutesSeconds(elapsedSeconds);

    /// <summary>The records a collect pays, in order: gold, experience, then the scroll, gems and mystic gems that apply.</summary>
    public static List<Reward> Rewards(OfflineEarnings e, Func<ItemType> drawSlot)
    {
        var list = new List<Reward> { Reward.Of(RewardType.Gold, e.gold), Reward.Of(RewardType.RewardExp, e.exp) };
        if (e.scrolls > 0) list.Add(RandomScroll(e.scrolls, drawSlot()));
        if (e.gems > 0) list.Add(Reward.Of(RewardType.Gem, e.gems));
        if (e.mysticGems > 0) list.Add(Reward.Of(RewardType.MysticGem, e.mysticGems));
        return list;
    }

    public static List<Reward> QuickPacket(Func<ItemType> drawSlot) => new()
    {
        Reward.Of(RewardType.Gold, QuickGold), Reward.Of(RewardType.RewardExp, QuickExp), RandomScroll(QuickScrolls, drawSlot()),
    };

    /// <summary>All n scrolls are of one slot, drawn when the record is built.</summary>
    static Reward RandomScroll(int n, ItemType slot)
    {
        var reward = new Reward();
        reward.SetUp(RewardType.RandomScroll, n, ItemName.RandomItem, slot, Rarity.Normal, 1);
        return reward;
    }
}
