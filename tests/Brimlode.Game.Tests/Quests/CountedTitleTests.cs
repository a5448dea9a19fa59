/*
 * Pins the wording of quest and mission titles, of counted times and rounds, and of the chapter
 * card lines. The two title theories ask QuestTitles.Of for the same kind at 1 and at 2, so a
 * plural that fails to follow the number shows up. A sweep over both enums then covers kinds that
 * have no row of their own. The remaining tests feed small Chapter and ChapterInfor objects to
 * ChapterTexts; no profile or engine is needed.
 */
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Chapters;

namespace Brimlode.Game.Tests.Quests;

/// <summary>Every counted text a player reads, at one and at two: the word follows the number.</summary>
public sealed class CountedTitleTests
{
    /// <summary>
    /// Not every title takes a plural s. Gold stays the same at 2, and UpgradeItem changes its
    /// object from "an item" to "items" as well as the count. For ClearStage and ReachLevel the
    /// number says which chapter or level, so the noun stays singular.
    /// </summary>
    [Theory]
    [InlineData(QuestType.PlayStage, "Play 1 chapter battle", "Play 2 chapter battles")]
    [InlineData(QuestType.OpenChest, "Open 1 chest", "Open 2 chests")]
    [InlineData(QuestType.SpendGold, "Spend 1 gold", "Spend 2 gold")]
    [InlineData(QuestType.UpgradeItem, "Upgrade an item 1 time", "Upgrade items 2 times")]
    [InlineData(QuestType.FuseItem, "Fuse items 1 time", "Fuse items 2 times")]
    [InlineData(QuestType.GetItem, "Own 1 item", "Own 2 items")]
    [InlineData(QuestType.GetGoodItem, "Own 1 Good item", "Own 2 Good items")]
    [InlineData(QuestType.GetLegendaryItem, "Own 1 Legendary item", "Own 2 Legendary items")]
    [InlineData(QuestType.Login, "Log in on 1 day", "Log in on 2 days")]
    [InlineData(QuestType.ClearStage, "Clear Chapter 1", "Clear Chapter 2")]
    [InlineData(QuestType.ObtainTalent, "Get 1 talent", "Get 2 talents")]
    [InlineData(QuestType.ReachLevel, "Reach level 1", "Reach level 2")]
    public void Main_quest_titles(QuestType type, string one, string two)
    {
        Assert.Equal(one, QuestTitles.Of(type, 1));
        Assert.Equal(two, QuestTitles.Of(type, 2));
    }

    /// <summary>
    /// MissionType has its own overload of Of, so a kind shared in spirit with a quest, such as
    /// talents, is checked again here. Energy, like gold, has no plural form.
    /// </summary>
    [Theory]
    [InlineData(MissionType.ConsumeGem, "Spend 1 gem", "Spend 2 gems")]
    [InlineData(MissionType.ConsumeEnergy, "Spend 1 energy", "Spend 2 energy")]
    [InlineData(MissionType.ClearChapter, "Clear 1 chapter", "Clear 2 chapters")]
    [InlineData(MissionType.KillEnemy, "Defeat 1 monster", "Defeat 2 monsters")]
    [InlineData(MissionType.StartChapter, "Play 1 chapter battle", "Play 2 chapter battles")]
    [InlineData(MissionType.PuchaseInDailyStore, "Buy 1 offer in the Daily Store", "Buy 2 offers in the Daily Store")]
    [InlineData(MissionType.OpenChestOne, "Open 1 Good Chest", "Open 2 Good Chests")]
    [InlineData(MissionType.OpenChestTwo, "Open 1 Epic Chest", "Open 2 Epic Chests")]
    [InlineData(MissionType.WatchVideo, "Watch 1 video", "Watch 2 videos")]
    [InlineData(MissionType.GetTalent, "Get 1 talent", "Get 2 talents")]
    public void Daily_and_event_mission_titles(MissionType type, string one, string two)
    {
        Assert.Equal(one, QuestTitles.Of(type, 1));
        Assert.Equal(two, QuestTitles.Of(type, 2));
    }

    [Fact]
    public void Every_known_kind_has_a_title_without_doubled_or_trailing_spaces()
    {
        // Values come from the enums themselves, so a newly added kind without a title fails here
        // even if nobody adds a row above.
        var titles = Enum.GetValues<QuestType>().Select(t => QuestTitles.Of(t, 2))
            .Concat(Enum.GetValues<MissionType>().Select(t => QuestTitles.Of(t, 2)));
        Assert.All(titles, t =>
        {
            // Needed on its own, since an empty title would pass both space checks.
            Assert.NotEqual("", t);
            Assert.DoesNotContain("  ", t);
            Assert.Equal(t.Trim(), t);
        });
    }

    /// <summary>
    /// Zero takes the plural, so the singular test must be for exactly 1 and not for anything below
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(1, "1 time", "1 round")]
    [InlineData(2, "2 times", "2 rounds")]
    [InlineData(0, "0 times", "0 rounds")]
    public void Times_and_rounds(int n, string times, string rounds)
    {
        Assert.Equal(times, Counted.Times(n));
        Assert.Equal(rounds, ChapterTexts.Rounds(n));
    }

    /// <summary>
    /// maxRound counts from 0 while the text counts from 1, so 7 reads as round 8 of 10. An
    /// uncleared chapter at 0 says "Not cleared yet" instead of round 1, and isSuccess wins over
    /// the stored round.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "Not cleared yet")]
    [InlineData(false, 7, "Best: round 8 of 10")]
    [InlineData(true, 9, "Cleared")]
    public void A_chapter_says_how_far_the_player_got(bool cleared, int maxRound, string text)
        => Assert.Equal(text, ChapterTexts.Best(new Chapter { isSuccess = cleared, maxRound = maxRound }, 10));

    /// <summary>
    /// The text up to the colon is dropped from "Chapter 1: Spider Queen", while a name without
    /// such a prefix is kept whole. An empty name leaves just the place, without the separating
    /// dot.
    /// </summary>
    [Theory]
    [InlineData("Chapter 1: Spider Queen", SceneryTheme.Meadow, "Spider Queen · Meadow")]
    [InlineData("Iron Bastion", SceneryTheme.Dungeon, "Iron Bastion · Dungeon")]
    [InlineData("", SceneryTheme.Sky, "Sky")]
    public void A_chapter_card_names_its_boss_and_its_place(string authored, SceneryTheme theme, string shown)
        => Assert.Equal(shown, ChapterTexts.Name(new ChapterInfor { chapterName = authored, theme = theme }));

    /// <summary>
    /// The cast gives the null a type, which settles the overload. A missing record reads
    /// differently from an existing one at round 0.
    /// </summary>
    [Fact]
    public void A_chapter_never_played_says_so() => Assert.Equal("Not played yet", ChapterTexts.Best((Chapter)null, 10));
}
