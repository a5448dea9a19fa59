/*
 * Checks the repository's real chapter data against its scenery. One test pairs each listed boss
 * with a home theme by reading a chapter's rounds and its info record; the other counts the
 * distinct themes over the whole chapter range. Chapters are numbered from 1 to ChapterCount
 * inclusive.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Tests.Content;

/// <summary>Every chapter is fought where its boss lives, and the thirty chapters see at least six places.</summary>
public sealed class SceneryContentTests : IDisposable
{
    readonly ContentRoot root = new(ContentRoot.Repo);

    public SceneryContentTests() => EngineInstance.StartFresh();

    public void Dispose() => root.Dispose();

    [Theory]
    [InlineData(EnemyName.ToonSpiderBoss, SceneryTheme.Meadow)]
    [InlineData(EnemyName.BossHeal, SceneryTheme.Swamp)]
    [InlineData(EnemyName.BossDefender, SceneryTheme.Dungeon)]
    [InlineData(EnemyName.BossSpawn, SceneryTheme.Frost)]
    [InlineData(EnemyName.BossArcher, SceneryTheme.Desert)]
    [InlineData(EnemyName.BossFlame, SceneryTheme.Volcano)]
    [InlineData(EnemyName.BossPhantom, SceneryTheme.Crypt)]
    public void A_chapter_s_scenery_is_the_home_of_the_boss_of_its_last_round(EnemyName boss, SceneryTheme home)
    {
        int found = 0;
        for (int chapter = 1; chapter <= ChapterContent.ChapterCount; chapter++)
        {
            var data = ChapterContent.LoadChapterData(chapter).value;
            // The boss is the first spawn of the last round flagged as a boss round. Last throws
            // when a chapter has no such round, so that also fails the test.
            if (data.listRound.Last(r => r.isRoundBoss).listEnemySpawnData[0].enemyName != boss) continue;
            found++;
            Assert.Equal(home, ChapterContent.LoadChapterInfor(chapter).value.theme);
        }
        // Without this count a boss that no chapter uses would pass, because the loop would skip
        // every chapter.
        Assert.True(found > 0, $"no chapter ends with {boss}");
    }

    [Fact]
    public void The_thirty_chapters_are_fought_in_at_least_six_places()
    {
        var themes = Enumerable.Range(1, ChapterContent.ChapterCount).Select(c => ChapterContent.LoadChapterInfor(c).value.theme).Distinct();
        Assert.True(themes.Count() >= 6, "only " + string.Join(", ", themes));
    }
}
