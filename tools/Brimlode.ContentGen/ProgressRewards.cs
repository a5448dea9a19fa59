using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;

namespace Brimlode.ContentGen;

/// <summary>
/// The three ladders of one-time rewards that hang off progress: three chests per chapter (a third of the way,
/// two thirds and at the boss), one stage-track entry per chapter and the level track's gems. Every amount grows
/// with the chapter or the level, so a claim still matters late in the game.
/// </summary>
public static class ProgressRewards
{
    public static readonly string[] Folders = { "RewardChapter", "StageReward", "LevelReward" };

    public const int ChestsPerChapter = 3;


    public static void AddTo(IDictionary<string, string> files)
    {
        var context = RewardJsonContext.Default;
        foreach (var chest in Chests())
            files[RewardContent.ChestPath(chest.rewardID) + ".json"] = ContentGenerator.Json(new RewardChapterData { reward = chest }, context.RewardChapterData);
        for (int chapter = 1; chapter <= ChapterContent.ChapterCount; chapter++)
            files[RewardContent.StageRewardPath(chapter) + ".json"] = ContentGenerator.Json(Stage(chapter), context.StageReward);
        files[RewardContent.LevelRewardPath + ".json"] = ContentGenerator.Json(Levels(), context.LevelRewardList);
    }

    public static IEnumerable<RewardChapter> Chests()
    {
        int id = 0;
        for (int chapter = 1; chapter <= ChapterContent.ChapterCount; chapter++)
        {
            int rounds = ChapterPlanner.RoundCount(chapter);
            for (int step = 1; step <= ChestsPerChapter; step++)
            {
                var chest = new RewardChapter { rewardID = ++id, chapter = chapter, round = rounds * step / ChestsPerChapter };
                chest.listReward.AddRange(ChestRewards(chapter, step));
                yield return chest;
            }
        }
    }

    static IEnumerable<Reward> ChestRewards(int c, int step)
    {
        switch (step)
        {
            case 1:
                yield return Reward.Of(RewardType.Gold, Round10(200 * c + 40 * c * c));
                yield return Reward.Of(RewardType.Gem, 5 + 2 * c);
                break;
            case 2:
                yield return Reward.Of(RewardType.Gold, Round10(300 * c + 60 * c * c));
                yield return Reward.Of(RewardType.RewardKeyChestOne, 1 + c / 10);
                if (c >= 4) yield return Reward.Of(RewardType.MysticGem, c / 4);
                break;
            default:
                yield return Reward.Of(RewardType.Gem, 20 + 5 * c);
                yield return Reward.Of(c % 2 == 0 ? RewardType.RewardKeyChestTwo : RewardType.RewardKeyChestOne, 1 + c / 10);
                yield return Reward.Of(RewardType.Energy, 10);
                if (c % 3 == 0) yield return Item(c);
                break;
        }
    }

    /// <summary>A named item of the chapter's rarity, the slots taken in turn and a later model every six of them.</summary>
    static Reward Item(int chapter)
    {
        int n = chapter / 3 - 1;
        var slot = FirstClearRewards.Slots[n % FirstClearRewards.Slots.Length];
        int model = n / FirstClearRewards.Slots.Length % 5 + 1;
        var reward = new Reward();
        reward.SetUp(RewardType.Item, 1, NameOf(slot, model), slot, FirstClearRewards.ItemRarity(chapter), 1);
        return reward;
    }

    // Rings are numbered 4xxx and masks 6xxx although their slot kinds are 6 and 4.
    static ItemName NameOf(ItemType slot, int model) => (ItemName)(model + slot switch
    {
        ItemType.Weapon => 1000, ItemType.Cloth => 2000, ItemType.Wing => 3000,
        ItemType.Ring => 4000, ItemType.Shield => 5000, _ => 6000,
    });

    static StageReward Stage(int c)
    {
        var stage = new StageReward();
        stage.listReward.Add(Reward.Of(RewardType.Gold, 1000 * c + 200 * c * c));
        stage.listReward.Add(Reward.Of(RewardType.Gem, 50 + 10 * c));
        stage.listReward.Add(Reward.Of(RewardType.Scroll, 5 + c / 2, FirstClearRewards.Slots[(c + 2) % FirstClearRewards.Slots.Length]));
        stage.listReward.Add(c % 5 == 0 ? Reward.Of(RewardType.RewardKeyChestTwo, c / 5) : Reward.Of(RewardType.MysticGem, 1 + c / 5));
        return stage;
    }

    /// <summary>Every level up to 10, then every fifth up to the level table's top.</summary>
    static LevelRewardList Levels()
    {
        var list = new LevelRewardList();
        for (int level = 1; level <= Brimlode.Game.Profile.PlayerData.MaxPlayerLevel; level += level < 10 ? 1 : 5)
            list.listLevelReward.Add(new LevelReward { level = level, gem = 5 * (4 + level) });
        return list;
    }

    static int Round10(int value) => value / 10 * 10;
}
