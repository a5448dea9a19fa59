/*
 * Loads the repository's own content through ChapterContent and checks that its pieces fit
 * together: chapters, chapter information, monster templates and maps. The constructor and the
 * root field set up the engine and the content folder, and the tests pass their load results
 * through Loaded, which stops at the first failed load. Chapter numbers come from
 * ChapterContent.ChapterCount, so a higher count brings the new chapters under test without an
 * edit here.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Tests.Content;

/// <summary>The committed content as the battle and the chapter screens load it.</summary>
public sealed class ChapterContentTests : IDisposable
{
    readonly ContentRoot root = new(ContentRoot.Repo);

    public ChapterContentTests() => EngineInstance.StartFresh();

    public void Dispose() => root.Dispose();

    public static TheoryData<int> Chapters => new(Enumerable.Range(1, ChapterContent.ChapterCount));

    [Theory, MemberData(nameof(Chapters))]
    public void EveryChapterLoadsWithItsTemplatesAndAWinnableBossRound(int chapter)
    {
        var data = Loaded(ChapterContent.LoadChapterData(chapter));
        var infor = Loaded(ChapterContent.LoadChapterInfor(chapter));

        // Gathers the monsters from the three places a chapter can name them, so a missing
        // template shows here rather than in the middle of a battle.
        var named = data.listRound.SelectMany(r => r.listEnemySpawnData)
            .Concat(data.listEnemyMainSpawn).Concat(data.dicMonsterSpawn.Values)
            .Select(s => s.enemyName).Distinct();
        foreach (var name in named)
        {
            var template = Loaded(ChapterContent.LoadEnemy(name));
            // A summoned monster need not appear in the chapter's own lists, so its template is
            // loaded separately.
            if (template.summonName is EnemyName summoned) Loaded(ChapterContent.LoadEnemy(summoned));
        }

        var last = data.listRound[^1];
        Assert.True(last.isRoundBoss);
        // The boss must be the first entry, because a boss round places only the first one listed.
        Assert.True(Loaded(ChapterContent.LoadEnemy(last.listEnemySpawnData[0].enemyName)).enemyBase.isBoss);
        Assert.Single(data.listRound, r => r.isRoundBoss);
        Assert.NotEmpty(data.listEnemyMainSpawn);
        // These monsters refill the field once the round list is exhausted, so a boss among them
        // would keep coming back.
        Assert.All(data.listEnemyMainSpawn, s => Assert.False(Loaded(ChapterContent.LoadEnemy(s.enemyName)).enemyBase.isBoss));
        Assert.Equal(data.listRound.Count, infor.totalRound);
        Assert.NotEmpty(infor.firstPassRewards);
        Loaded(ChapterContent.LoadMap(chapter));
    }

    [Fact]
    public void EveryMonsterHasATemplateAndTheSevenBossesAreAllMet()
    {
        foreach (var name in Enum.GetValues<EnemyName>())
        {
            var template = Loaded(ChapterContent.LoadEnemy(name));
            // The number alone tells the kinds apart: members from 2000 up are bosses, and the
            // template flag has to agree.
            Assert.Equal((int)name >= 2000, template.enemyBase.isBoss);
            Assert.Equal("enemy/" + name, template.sprite);
            Assert.False(string.IsNullOrWhiteSpace(template.enemyBase.enemyDisplayName));
        }
        var bosses = Enumerable.Range(1, ChapterContent.ChapterCount)
            .Select(c => Loaded(ChapterContent.LoadChapterData(c)).listRound[^1].listEnemySpawnData[0].enemyName);
        // Chapters may share a boss, so repeats are dropped. Both sides are sorted because the
        // comparison is by position.
        Assert.Equal(Enum.GetValues<EnemyName>().Where(n => (int)n >= 2000).Order(), bosses.Distinct().Order());
    }

    [Fact]
    public void RoundsGrowHarderWithinAndAcrossChapters()
    {
        static int Strength(RoundData r) => r.listEnemySpawnData.Sum(s => s.enemyHP);
        var chapters = Enumerable.Range(1, ChapterContent.ChapterCount).Select(c => Loaded(ChapterContent.LoadChapterData(c))).ToList();
        foreach (var data in chapters)
        {
            // Leaves out the last two rounds, the warning and the boss, since the warning round
            // places nothing. Of ten rounds, the first eight remain, and the eighth must be
            // stronger than the first.
            var normal = data.listRound.Take(data.listRound.Count - 2).ToList();
            Assert.True(Strength(normal[^1]) > Strength(normal[0]));
        }
        // Starts at the second chapter so that c - 1 exists. Equal boss hit points in neighbouring
        // chapters fail too, as the comparison is strict.
        for (int c = 1; c < chapters.Count; c++)
            Assert.True(chapters[c].listRound[^1].listEnemySpawnData[0].enemyHP > chapters[c - 1].listRound[^1].listEnemySpawnData[0].enemyHP);
    }

    [Theory]
    [InlineData(EnemyName.SkeletonWarrior, false, false, false, EnemyType.CloseRangeMonster)]
    [InlineData(EnemyName.ToonReaper, false, true, false, EnemyType.LongRangeMonster)]
    [InlineData(EnemyName.MonsterDefender, false, false, true, EnemyType.CloseRangeMonster)]
    [InlineData(EnemyName.BossHeal, true, true, false, EnemyType.LongRangeMonster)]
    [InlineData(EnemyName.BossDefender, true, false, true, EnemyType.CloseRangeMonster)]
    public void MonsterFlagsFitWhatEachKindDoes(EnemyName name, bool boss, bool heals, bool defends, EnemyType type)
    {
        var data = Loaded(ChapterContent.LoadEnemy(name)).enemyBase;
        Assert.Equal((boss, heals, defends, type), (data.isBoss, data.isHealingMonster, data.isDefenderMonster, data.enemyType));
    }

    /// <summary>
    /// Passes the loader's error as the assert message, so a failure names the broken file. The
    /// value is only read after a successful load.
    /// </summary>
    static T Loaded<T>(ContentLoadResult<T> result) where T : class
    {
        Assert.True(result.IsOk, result.error);
        return result.value;
    }
}
