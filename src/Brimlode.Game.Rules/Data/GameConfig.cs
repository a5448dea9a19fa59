using System.Collections.ObjectModel;

namespace Brimlode.Game.Data;

/// <summary>The game's balance: fixed figures and the formulas built on them. Nothing here changes at run time.</summary>
public static class GameConfig
{
    /// <summary>Ball flight speed in world units per second.</summary>
    public const float ballSpeed = 7.0f;

    // Highest level an item of each rarity can be upgraded to with scrolls and gold.
    public const int maxNormalLevel = 10;
    public const int maxGoodLevel = 15;
    public const int maxRareLevel = 20;
    public const int maxEpicLevel = 30;
    public const int maxMythicLevel = 40;
    public const int maxLengendaryLevel = 50;

    /// <summary>What <see cref="GetLevelByScroll"/> answers for more scrolls than the whole table costs.</summary>
    public const int levelBeyondScrollTable = 35;

    /// <summary>Entry L: scrolls of the item's slot that the level-up from L to L + 1 costs.</summary>
    public static readonly ReadOnlyCollection<int> listScrollByLevel = Array.AsReadOnly(BuildScrollByLevel());

    /// <summary>Entry L: gold that the level-up from L to L + 1 costs. Entries 42 and 45 are read as they stand.</summary>
    public static readonly ReadOnlyCollection<int> listGoldUpgradeItem = Array.AsReadOnly(new[]
    {
        0, 100, 100, 100, 100, 200, 200, 400, 600, 800, 1000, 2000, 3000, 4000, 5000, 6000, 7000, 8000, 9000, 10000,
        11000, 12000, 13000, 14000, 15000, 16000, 17000, 18000, 19000, 20000, 21000, 22000, 23000, 24000, 25000,
        26000, 27000, 28000, 29000, 30000, 31000, 32000, 330100, 34000, 35000, 46000, 47000, 48000, 49000, 50000,
        51000,
    });

    /// <summary>Entry i: the total experience at which player level i ends.</summary>
    public static readonly ReadOnlyCollection<int> levelExpRequire = Array.AsReadOnly(BuildLevelExpRequire());

    /// <summary>Battle-pass point thresholds: 100, then the first 37 player-level thresholds.</summary>
    public static readonly ReadOnlyCollection<int> battePassExp = Array.AsReadOnly(BuildBattlePassExp());

    static int[] BuildScrollByLevel()
    {
        var table = new int[63];
        table[1] = 1;
        table[2] = 1;
        for (int i = 3; i < table.Length; i++) table[i] = (i - 1) / 2;
        return table;
    }

    static int[] BuildLevelExpRequire()
    {
        var table = new int[200];
        table[0] = 1000;
        // The step grows by 1000 every five levels.
        for (int i = 1; i < table.Length; i++) table[i] = table[i - 1] + 1000 * (1 + i / 5);
        return table;
    }

    static int[] BuildBattlePassExp()
    {
        var table = new int[38];
        table[0] = 100;
        for (int i = 1; i < table.Length; i++) table[i] = levelExpRequire[i - 1];
        return table;
    }

    public static int GetItemATKWeapon(int baseATK, int rarity, int level)
        => baseATK * (rarity + 1) + (3 * rarity + 9) * (level - 1);

    public static int GetItemATKWing(int baseATK, int rarity, int level)
        => baseATK * (rarity + 1) + (2 * rarity + 6) * (level - 1);

    public static int GetItemATKRing(int baseATK, int rarity, int level) => GetItemATKWing(baseATK, rarity, level);

    public static int GetItemHPCloth(int baseHP, int rarity, int level)
    {
        float growth = 1f + 0.2f * (level - 1);
        return (int)(growth * (float)(baseHP * (rarity + 1)));
    }

    public static int GetItemHPMask(int baseHP, int rarity, int level) => GetItemHPCloth(baseHP, rarity, level);

    public static int GetItemHPShield(int baseHP, int rarity, int level) => GetItemHPCloth(baseHP, rarity, level);

    /// <summary>The level cap of a fused item (lower than the upgrade caps from Epic on).</summary>
    public static int GetMaxLevel(int rarity) => rarity is >= 1 and <= 5 ? 10 + 5 * rarity : 10;

    /// <summary>Scrolls spent raising an item from level 1 to <paramref name="level"/>.</summary>
    public static int GetScrollRecycle(int level)
    {
        int total = 0;
        int end = Math.Min(level, listScrollByLevel.Count);
        for (int i = 0; i < end; i++) total += listScrollByLevel[i];
        return total;
    }

    /// <summary>
    /// The level that <paramref name="totalScroll"/> scrolls pay for from level 1. Beyond the whole table the answer
    /// is 35, the highest fusion cap, which is what the one caller (fusion) bounds the result by anyway.
    /// </summary>
    public static int GetLevelByScroll(int totalScroll)
    {
        int sum = 0;
        for (int i = 0; i < listScrollByLevel.Count; i++)
        {
            sum += listScrollByLevel[i];
            if (totalScroll == sum) return i + 1;
            if (totalScroll < sum) return i;
        }
        return levelBeyondScrollTable;
    }
}
