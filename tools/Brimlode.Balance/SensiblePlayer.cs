using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Chests;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Meta.Economy.Tracks;
using Brimlode.Game.Meta.Equipment;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Meta.Talents;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Balance;

/// <summary>
/// What a sensible player does at home between two battles, through the game's own operations: claims what is
/// claimable, opens chests, rolls talents, fuses triples, wears the strongest item of each slot and upgrades what it
/// wears, cheapest step first. Gems beyond two revives go to epic chests.
/// </summary>
public static class SensiblePlayer
{
    const int RevivesKept = 2;

    /// <summary>Spends the stored profile's earnings and saves it; the hero's attack and hit points afterwards.</summary>
    public static (int attack, int hitPoints) SpendEarnings(PreferenceStore store, int seed)
    {
        var manager = Open(store, seed);
        var p = manager.playerData;
        ClaimTracks(p);
        ClaimQuests();
        OpenChests(manager);
        while (TalentRoll.Roll(p, GameRandom.Source) >= 0) { }
        FuseTriples(p);
        WearStrongest(p);
        UpgradeWorn(p);
        manager.SaveData();
        return Close(manager);
    }

    /// <summary>The stored profile's hero as it stands (a new player's when the store is empty).</summary>
    public static (int attack, int hitPoints) Strength(PreferenceStore store) => Close(Open(store, 0));

    static PlayerDataManager Open(PreferenceStore store, int seed)
    {
        EngineLoop.Reset();
        NEventManager.Clear();
        Prefs.Current = store;
        GameRandom.Seed(seed);
        RunManagers.Wake(RunStage.Battle);
        return PlayerDataManager.Instance;
    }

    static (int, int) Close(PlayerDataManager manager)
    {
        var strength = (manager.GetTotalPlayerATK(), manager.GetTotalHP());
        EngineLoop.Reset();
        return strength;
    }

    static void ClaimTracks(PlayerData p)
    {
        for (int id = 1; RewardContent.LoadChest(id) is { } chest; id++) ChapterChests.Claim(chest, p);

        var stages = RewardContent.LoadStageRewards();
        for (int chapter = 1; chapter <= stages.Length; chapter++)
        {
            int rounds = ChapterContent.LoadChapterInfor(chapter).value?.totalRound ?? 0;
            if (stages[chapter - 1] == null || !RewardTracks.RecordStageClaim(chapter, rounds, p)) continue;
            foreach (var reward in stages[chapter - 1].listReward) Pay(reward);
        }
        foreach (var level in RewardContent.LoadLevelRewards())
            if (RewardTracks.RecordLevelClaim(level.level, p)) p.ChangeGem(level.gem);
    }

    static void ClaimQuests()
    {
        var quests = QuestManager.GetOrCreate();
        while (quests.listCurrentQuest.FirstOrDefault(quests.IsComplete) is { } done && quests.ReceiveQuestReward(done) != null) { }
    }

    static void OpenChests(PlayerDataManager manager)
    {
        while (ChestOpening.WithKey(ChestKind.One, manager) != null) { }
        while (ChestOpening.WithKey(ChestKind.Two, manager) != null) { }
        while (manager.playerData.gem >= ChestKind.Two.gemPrice + RevivesKept * ReviveController.GemCost
               && ChestOpening.WithGems(ChestKind.Two, manager) != null) { }
    }

    /// <summary>Any three copies of one item and rarity become one of the next rarity, the worn copy among them when there is one.</summary>
    static void FuseTriples(PlayerData p)
    {
        while (true)
        {
            var triple = p.inventoryData.listItem
                .Where(i => ItemFusion.CanFuseRarity(i.itemRarity))
                .GroupBy(i => (i.itemName, i.itemType, i.itemRarity))
                .Select(g => g.OrderByDescending(i => i.isEquip).ThenByDescending(i => i.itemLevel).Take(ItemFusion.Copies).ToList())
                .FirstOrDefault(g => g.Count == ItemFusion.Copies);
            if (triple == null || ItemFusion.Fuse(p, triple[0], triple[1], triple[2]) == null) return;
        }
    }

    static void WearStrongest(PlayerData p)
    {
        var inventory = p.inventoryData;
        foreach (var slot in inventory.listItem.GroupBy(i => i.itemType).ToList())
        {
            var best = slot.OrderByDescending(ItemStrength.Value).ThenByDescending(i => i.isEquip).First();
            if (!best.isEquip) inventory.EquipItem(best);
        }
    }

    /// <summary>Raises worn items one level at a time, always the cheapest step in gold, while any can be paid.</summary>
    static void UpgradeWorn(PlayerData p)
    {
        while (true)
        {
            var next = p.inventoryData.GetListItemEquiped()
                .Where(i => ItemUpgrade.CanUpgrade(p, i))
                .OrderBy(i => ItemUpgrade.TryGetPrice(i.itemLevel, out int gold, out _) ? gold : int.MaxValue)
                .FirstOrDefault();
            if (next == null || !ItemUpgrade.UpgradeItem(p, next)) return;
        }
    }

    static void Pay(Reward reward)
    {
        RewardPayment.Resolve(reward);
        RewardPayment.Pay(reward);
    }
}
