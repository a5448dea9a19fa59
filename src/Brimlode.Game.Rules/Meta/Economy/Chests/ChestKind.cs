/*
 * Lets ChestOpening, ChestTimer and GachaManager run the same code for either chest, by holding
 * the differences as values and delegates. The delegates work on the PlayerData passed in, so the
 * two shared instances hold no player's progress.
 */
using Brimlode.Game.Profile;
using Brimlode.Game.Services;

namespace Brimlode.Game.Meta.Economy.Chests;

/// <summary>What tells the two chests apart: the free wait, the gem price, the key, the odds and the counters.</summary>
public sealed class ChestKind
{
    public string title;
    public int timeBetweenFreeChest;
    public int gemPrice;
    /// <summary>
    /// Paired by index with GachaManager.rarity and relative to their sum: chest two's add up to
    /// 101, so its Epic weight of 2 means 2/101.
    /// </summary>
    public float[] weights;
    /// <summary>
    /// Also selects chest two's draw in GetRandomItem, which reads openings before countOpening
    /// runs: a count of 9 makes the tenth Epic.
    /// </summary>
    public bool epicEveryTenth;
    public AnalystEvent freeOpeningEvent;
    public Func<PlayerData, int> keys;
    /// <summary>
    /// Takes a signed change; on false, WithKey grants nothing.
    /// </summary>
    public Func<PlayerData, int, bool> changeKeys;
    public Func<PlayerData, int> openings;
    public Action<PlayerData> countOpening;
    public Func<PlayerData, string> lastTimeFree;
    public Action<PlayerData, string> setLastTimeFree;

    /// <summary>
    /// 12 hours give 43200 seconds; ShopBadge repeats both waits as constants, so change them
    /// together.
    /// </summary>
    public double FreeIntervalSeconds => timeBetweenFreeChest * 3600.0;

    public static readonly ChestKind One = new()
    {
        title = "Good Chest",
        timeBetweenFreeChest = 12,
        gemPrice = 60,
        weights = GachaManager.chanceDropItemRarityChestOne,
        freeOpeningEvent = AnalystEvent.AdsRewardFreeChestOne,
        keys = d => d.keyChestOne,
        changeKeys = (d, n) => d.ChangeKeyChestOne(n),
        openings = d => d.chestOneOpen,
        countOpening = d => d.chestOneOpen = SaturatingMath.Add(d.chestOneOpen, 1),
        lastTimeFree = d => d.lastTimeFreeChestOne,
        setLastTimeFree = (d, s) => d.lastTimeFreeChestOne = s,
    };

    public static readonly ChestKind Two = new()
    {
        title = "Epic Chest",
        timeBetweenFreeChest = 24,
        gemPrice = 250,
        weights = GachaManager.chanceDropItemRarityChestTwo,
        epicEveryTenth = true,
        freeOpeningEvent = AnalystEvent.AdsRewardFreeChestTwo,
        keys = d => d.keyChestTwo,
        changeKeys = (d, n) => d.ChangeKeyChestTwo(n),
        openings = d => d.chestTwoOpen,
        countOpening = d => d.chestTwoOpen = SaturatingMath.Add(d.chestTwoOpen, 1),
        lastTimeFree = d => d.lastTimeFreeChestTwo,
        setLastTimeFree = (d, s) => d.lastTimeFreeChestTwo = s,
    };
}
