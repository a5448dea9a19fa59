/*
 * Corrects a parsed profile in place and lists the corrections that point to damage. Repair works
 * in dependent order: collections are created before their entries are checked, chapters are
 * settled before the selected chapter, and the sale item before the store's reset time. The
 * helpers write into the same list, passed to them as changed. PlayerDataLoader returns a copy at
 * once only when this list and the parser's are both empty. SlotOf and the stamp checks keep no
 * state and also work on their own.
 */
using System.Globalization;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Profile;

/// <summary>
/// Makes a loaded profile whole again: missing members get what a new profile has (a save from an older version is
/// migrated, not damaged), values out of their range are brought back to the nearest sound one, and entries that
/// name nothing the game knows are left out. Returns what it changed that normal play never produces; the loader
/// then looks for an older intact copy.
/// </summary>
public static class PlayerDataRepair
{
    /// <summary>Chapter keys normal play can hold: clearing the last chapter unlocks the one after it.</summary>
    public const int HighestChapterKey = ChapterContent.ChapterCount + 1;
    /// <summary>
    /// These equal the initial atk and hp in PlayerData and must move with them: a floor above the
    /// starting value would mark an untouched profile as damaged.
    /// </summary>
    public const int StartAtk = 100, StartHp = 500;

    public static List<string> Repair(PlayerData d)
    {
        // One entry here makes the loader look for an older copy, so note only what neither normal
        // play nor an older save produces, and fill gaps silently.
        var changed = new List<string>();
        void Note(string what) => changed.Add(what);

        if (d.listTalent == null) d.listTalent = new();
        // GetTalentLevel answers 0 for a missing entry, so a level of 0 or -2 is removed; raising
        // it to 1 would give a level away. ToList ends the search before Remove changes the
        // dictionary.
        foreach (var t in d.listTalent.Where(kv => kv.Value <= 0).Select(kv => kv.Key).ToList())
        {
            d.listTalent.Remove(t);
            Note($"talent {t} below level 1");
        }

        // A save without the map is migrated, not damaged: its selection then simply moves to an open chapter.
        bool chaptersMissing = d.Chapters == null;
        if (chaptersMissing) d.Chapters = new();
        // Key 0 goes and HighestChapterKey stays, although NearestPlayableChapter never selects
        // that one.
        foreach (int id in d.Chapters.Keys.Where(id => id is < 1 or > HighestChapterKey).ToList())
        {
            d.Chapters.Remove(id);
            Note($"chapter {id}");
        }
        foreach (var (id, chapter) in d.Chapters.ToList())
        {
            // An empty entry keeps its key and gets a fresh Chapter, without a note.
            if (chapter == null) { d.Chapters[id] = new Chapter(); continue; }
            chapter.currentRound = AtLeastZero(chapter.currentRound, $"round of chapter {id}", changed);
            chapter.maxRound = AtLeastZero(chapter.maxRound, $"best round of chapter {id}", changed);
        }
        // Without chapter 1 there would be nothing to play.
        d.UnlockChapter(1);
        // Must follow the unlock above: the search ends in First, which throws when no playable
        // chapter is open.
        int selected = NearestPlayableChapter(d);
        if (selected != d.currentChapterSelected)
        {
            d.currentChapterSelected = selected;
            if (!chaptersMissing) Note("chapter selection");
        }

        d.inventoryData ??= new InventoryData();
        d.inventoryData.listItem ??= new();
        // RepairItem corrects an item in place and also decides whether it stays. A null entry
        // goes silently, an unknown name with a note.
        d.inventoryData.listItem.RemoveAll(item => !RepairItem(item, changed));

        // Only a missing list gets the starting quests; an empty one stays empty.
        if (d.listCurrentQuest == null) d.AddStartQuest();
        else if (d.listCurrentQuest.RemoveAll(q => q.questID == null) > 0) Note("a quest without a name");
        foreach (var q in d.listCurrentQuest)
        {
            if (!Enum.IsDefined(q.questStatus)) { q.questStatus = QuestStatus.Inprogress; Note($"status of quest {q.questID}"); }
            q.questProgess = AtLeastZero(q.questProgess, $"progress of quest {q.questID}", changed);
        }

        d.listRewardChapterRecevied ??= new();
        d.battlePassSS1 ??= new BattlePass(BattlePassSeason.Season1);
        d.battlePassSS1.listRewardRecevied ??= new();
        if (!Enum.IsDefined(d.battlePassSS1.season)) { d.battlePassSS1.season = BattlePassSeason.Season1; Note("battle-pass season"); }
        d.battlePassSS1.currentPoint = AtLeastZero(d.battlePassSS1.currentPoint, "battle-pass points", changed);
        d.listRewardStageExtraRecevied ??= new();
        d.listRewardLevelExtraRecevied ??= new();

        if (d.dailyQuest == null)
        {
            d.dailyQuest = new DailyQuest();
            d.dailyQuest.ResetDailyQuest();
        }
        d.dailyQuest.listQuestReceived ??= new();
        d.dailyQuest.dailyQuestTarget ??= new();
        CountersAtLeastZero(d.dailyQuest.dailyQuestTarget, "daily", changed);
        // Empty text passes as readable, so a missing time is not noted.
        if (!IsReadableStamp(d.dailyQuest.lastTimeResetDailyQuest))
        {
            d.dailyQuest.lastTimeResetDailyQuest = "";
            Note("daily quest reset time");
        }
        if (d.dailyQuest.todayQuestID is < 0 or >= DailyQuest.MissionSetCount)
        {
            // With n sets the valid numbers are 0 to n - 1, so -1 becomes 0 and n becomes n - 1.
            d.dailyQuest.todayQuestID = Math.Clamp(d.dailyQuest.todayQuestID, 0, DailyQuest.MissionSetCount - 1);
            Note("daily mission set");
        }

        d.dicEvent ??= new();
        foreach (var name in d.dicEvent.Keys.ToList())
        {
            // A null event is replaced inside the dictionary as well; the keys were copied first
            // so that this write cannot disturb the loop.
            var e = d.dicEvent[name] ??= new Event();
            e.dicRewardChange ??= new();
            e.listTaskReceived ??= new();
            e.questTarget ??= new();
            e.rewardQty = AtLeastZero(e.rewardQty, $"{name} currency", changed);
            foreach (var (id, count) in e.dicRewardChange.ToList())
                e.dicRewardChange[id] = AtLeastZero(count, $"{name} exchange {id}", changed);
            CountersAtLeastZero(e.questTarget, name.ToString(), changed);
        }
        d.dicSeasonPass ??= new();
        foreach (var (number, pass) in d.dicSeasonPass.ToList())
        {
            // A null pass carries no season, so SeasonOf derives it from the key. The variable
            // refers to the object now in the dictionary, so the lines below change what gets
            // saved.
            var repaired = d.dicSeasonPass[number] = pass ?? new BattlePass(PlayerData.SeasonOf(number));
            repaired.listRewardRecevied ??= new();
            repaired.currentPoint = AtLeastZero(repaired.currentPoint, $"season {number} points", changed);
        }
        d.dicSeasonEvent ??= new();
        foreach (var (number, e) in d.dicSeasonEvent.ToList())
        {
            var repaired = d.dicSeasonEvent[number] = e ?? new Event();
            repaired.dicRewardChange ??= new();
            repaired.listTaskReceived ??= new();
            repaired.questTarget ??= new();
            repaired.rewardQty = AtLeastZero(repaired.rewardQty, $"event {number} currency", changed);
        }
        d.statistic ??= new UserStatistic();
        d.statistic.totalAdsWatched = AtLeastZero(d.statistic.totalAdsWatched, "videos watched", changed);

        if (string.IsNullOrEmpty(d.playerName)) d.playerName = PlayerData.DefaultPlayerName;
        d.gold = AtLeastZero(d.gold, "gold", changed);
        d.gem = AtLeastZero(d.gem, "gems", changed);
        d.mysticGem = AtLeastZero(d.mysticGem, "mystic gems", changed);
        d.exp = AtLeastZero(d.exp, "experience", changed);
        d.scrollWeapon = AtLeastZero(d.scrollWeapon, "weapon scrolls", changed);
        d.scrollCloth = AtLeastZero(d.scrollCloth, "cloth scrolls", changed);
        d.scrollWing = AtLeastZero(d.scrollWing, "wing scrolls", changed);
        d.scrollRing = AtLeastZero(d.scrollRing, "ring scrolls", changed);
        d.scrollMask = AtLeastZero(d.scrollMask, "mask scrolls", changed);
        d.scrollShield = AtLeastZero(d.scrollShield, "shield scrolls", changed);
        d.keyChestOne = AtLeastZero(d.keyChestOne, "chest one keys", changed);
        d.keyChestTwo = AtLeastZero(d.keyChestTwo, "chest two keys", changed);
        d.totalSpendGold = AtLeastZero(d.totalSpendGold, "gold spent", changed);
        d.chestOneOpen = AtLeastZero(d.chestOneOpen, "chest one openings", changed);
        d.chestTwoOpen = AtLeastZero(d.chestTwoOpen, "chest two openings", changed);
        d.chestThreeOpen = AtLeastZero(d.chestThreeOpen, "chest three openings", changed);
        d.totalPlayStage = AtLeastZero(d.totalPlayStage, "battles played", changed);
        d.totalOpenChest = AtLeastZero(d.totalOpenChest, "chests opened", changed);
        d.totalUpgradeItem = AtLeastZero(d.totalUpgradeItem, "item upgrades", changed);
        d.totalFuseItem = AtLeastZero(d.totalFuseItem, "fusions", changed);
        d.currentTalent = AtLeastZero(d.currentTalent, "current talent", changed);
        d.currentSpecialTalent = AtLeastZero(d.currentSpecialTalent, "current special talent", changed);
        // Below these a hero loses every battle or deals no damage.
        if (d.atk < StartAtk) { d.atk = StartAtk; Note("attack"); }
        if (d.hp < StartHp) { d.hp = StartHp; Note("hit points"); }
        if (d.energy is < 0 or > PlayerData.MaxEnergy)
        {
            // -4 becomes 0 and 45 becomes 30.
            d.energy = Math.Clamp(d.energy, 0, PlayerData.MaxEnergy);
            Note("energy");
        }
        if (d.loginDay < 1) { d.loginDay = 1; Note("login days"); }

        if (!Enum.IsDefined(d.currentItemSortType)) { d.currentItemSortType = SortType.SortByLevel; Note("sort order"); }
        // 0 is what the field holds in a new PlayerData, so it passes even if ItemType does not
        // define it.
        if (d.todaySaleScroll != 0 && !Enum.IsDefined(d.todaySaleScroll)) { d.todaySaleScroll = 0; Note("scroll on sale"); }
        if (d.todaySaleIem != null && !RepairItem(d.todaySaleIem, changed))
        {
            // Draw a new sale today rather than offer an item that does not exist.
            d.todaySaleIem = null;
            // RepairItem has already noted the item. StampOr below turns the empty text into the
            // long-ago stamp without a second note, so this has to run before it.
            d.lastTimeResetDailyStore = "";
        }

        string longAgo = NTime.ToStamp(NTime.LongAgo);
        // Read once, so the two fields that fall back to the present get the same stamp.
        string now = NTime.ToStamp(NTime.Now);
        d.lastTimeResetDailyStore = StampOr(d.lastTimeResetDailyStore, longAgo, changed);
        d.lastTimeResetFreeGem = StampOr(d.lastTimeResetFreeGem, longAgo, changed);
        d.lastTimeResetFreeGold = StampOr(d.lastTimeResetFreeGold, longAgo, changed);
        d.lastTimeFreeChestOne = StampOr(d.lastTimeFreeChestOne, longAgo, changed);
        d.lastTimeFreeChestTwo = StampOr(d.lastTimeFreeChestTwo, longAgo, changed);
        d.lastTimeRegenEnergy = StampOr(d.lastTimeRegenEnergy, longAgo, changed);
        d.lastDayLogin = StampOr(d.lastDayLogin, longAgo, changed);
        d.firstTimeLogin = StampOr(d.firstTimeLogin, now, changed);
        // Now, not long ago: an unreadable claim time must not pay the longest offline stretch.
        d.lastTimeClaimOfflineReward = StampOr(d.lastTimeClaimOfflineReward, now, changed);
        return changed;
    }

    /// <summary>The selected chapter when it is open and playable, else the open playable chapter nearest to it.</summary>
    static int NearestPlayableChapter(PlayerData d)
    {
        int wanted = d.currentChapterSelected;
        if (wanted is >= 1 and <= ChapterContent.ChapterCount && d.CheckUnlockedChapter(wanted)) return wanted;
        // With chapters 1 and 3 open, a wanted 7 gives 3, and a wanted 2 is equally far from both,
        // so the second sort key gives 1. The cast to long keeps the subtraction from overflowing
        // on a damaged selection such as int.MinValue.
        return d.Chapters.Keys.Where(id => id <= ChapterContent.ChapterCount)
            .OrderBy(id => Math.Abs((long)id - wanted)).ThenBy(id => id).First();
    }

    static void CountersAtLeastZero(QuestTarget target, string owner, List<string> changed)
    {
        foreach (var mission in Enum.GetValues<MissionType>())
        {
            int value = target.GetQuestTarget(mission);
            if (value >= 0) continue;
            // The counter is changed by adding, so one at -3 gets 3 more to reach 0.
            target.AddQuestTarget(mission, -value);
            changed.Add($"{owner} {mission} counter");
        }
    }

    /// <summary>False for an item that names no known item; otherwise brings its slot, rarity and level into range.</summary>
    static bool RepairItem(MItem item, List<string> changed)
    {
        if (item == null) return false;
        // The name decides the slot: a stored slot that disagrees is overwritten, and a name
        // without a slot rejects the item.
        ItemType? slot = SlotOf(item.itemName);
        if (slot == null)
        {
            changed.Add($"item {(int)item.itemName} is unknown");
            return false;
        }
        if (item.itemType != slot) { item.itemType = slot.Value; changed.Add($"slot of {item.itemName}"); }
        if (!Enum.IsDefined(item.itemRarity))
        {
            item.itemRarity = (Rarity)Math.Clamp((int)item.itemRarity, (int)Rarity.Normal, (int)Rarity.Legendary);
            changed.Add($"rarity of {item.itemName}");
        }
        if (item.itemLevel < 1) { item.itemLevel = 1; changed.Add($"level of {item.itemName}"); }
        item.itemID ??= "";
        return true;
    }

    /// <summary>The slot of one of the thirty item identities; null for anything else.</summary>
    public static ItemType? SlotOf(ItemName name)
    {
        int n = (int)name;
        // 3004 leaves 4 and passes; 3000 and 3006 do not. In C# the remainder of a negative number
        // is never positive, so negative names end here too.
        if (n % 1000 is < 1 or > 5) return null;
        // Integer division gives the group: 3004 yields 3, a wing, while 7001 passes the check
        // above and falls through to null.
        return (n / 1000) switch
        {
            1 => ItemType.Weapon,
            2 => ItemType.Cloth,
            3 => ItemType.Wing,
            4 => ItemType.Ring,
            5 => ItemType.Shield,
            6 => ItemType.Mask,
            _ => null,
        };
    }

    /// <summary>
    /// -5 becomes 0 with a note; 0 and above come back unchanged, with no upper limit. The caller
    /// has to assign the result.
    /// </summary>
    static int AtLeastZero(int value, string what, List<string> changed)
    {
        if (value >= 0) return value;
        changed.Add(what);
        return 0;
    }

    /// <summary>
    /// The same rule for the long fields, gold and totalSpendGold; the argument's type picks the
    /// overload.
    /// </summary>
    static long AtLeastZero(long value, string what, List<string> changed)
    {
        if (value >= 0) return value;
        changed.Add(what);
        return 0;
    }

    /// <summary>The stamp when it holds a time, else the fallback; unreadable text is noted, missing text is not.</summary>
    static string StampOr(string stamp, string fallback, List<string> changed)
    {
        // Tested first, because IsReadableStamp accepts empty text and would return it in place of
        // the fallback.
        if (string.IsNullOrEmpty(stamp)) return fallback;
        if (IsReadableStamp(stamp)) return stamp;
        changed.Add($"time stamp \"{stamp}\"");
        return fallback;
    }

    /// <summary>Empty text (the long-ago date) or a binary date-time of any kind.</summary>
    public static bool IsReadableStamp(string stamp)
    {
        if (string.IsNullOrEmpty(stamp)) return true;
        // The sign is allowed because DateTime.ToBinary gives negative numbers for local times.
        if (!long.TryParse(stamp, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary)) return false;
        // A number can parse and still hold ticks outside DateTime's range, which FromBinary
        // reports with an ArgumentException.
        try { DateTime.FromBinary(binary); return true; }
        catch (ArgumentException) { return false; }
    }

    /// <summary>A stamp as a time; unreadable text counts as the long-ago date.</summary>
    public static DateTime ReadStamp(string stamp) => IsReadableStamp(stamp) ? NTime.GetTimeFromString(stamp) : NTime.LongAgo;
}
