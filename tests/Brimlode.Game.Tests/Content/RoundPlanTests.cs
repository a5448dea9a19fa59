/*
 * Checks RoundPlan.Read against a chapter built in memory, so the results do not depend on the
 * content files. Read takes the chapter, a round index counted from zero and the number of free
 * spawn points, and returns the kind of round, the pickup and the monsters to place. The remaining
 * tests cover how ChapterContent turns a chapter or monster into paths and a map number.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Content;

/// <summary>How a round of a chapter is read: boss round, the warning before it, pickups and overflow.</summary>
public sealed class RoundPlanTests : IDisposable
{
    public RoundPlanTests() => EngineInstance.StartFresh();

    /// <summary>
    /// The map test fixes the seed of the shared random generator, so a new random seed is set to
    /// keep later tests off that fixed sequence.
    /// </summary>
    public void Dispose() => GameRandom.Seed(Random.Shared.Next());

    // Ten rounds, round 10 the boss; round 5 holds six monsters.
    static ChapterData BossAtTen()
    {
        var data = new ChapterData();
        for (int r = 0; r < 10; r++)
        {
            var round = new RoundData { isRoundBoss = r == 9 };
            // The boss round lists a second monster on purpose: it shows that only the boss is
            // taken.
            int count = r == 9 ? 2 : r == 4 ? 6 : 2;
            for (int i = 0; i < count; i++)
                round.listEnemySpawnData.Add(new EnemySpawnData(r == 9 && i == 0 ? EnemyName.BossFlame : EnemyName.SkeletonWarrior, 100 + i, 10));
            data.listRound.Add(round);
        }
        return data;
    }

    /// <summary>
    /// A pickup uses one free point before any monster does. With 7 free, 6 are left and all six
    /// monsters fit; with 1 free, the pickup takes it and none fit; with 0 free, there is no pickup
    /// either.
    /// </summary>
    [Theory]
    [InlineData(9, 7, RoundKind.Boss, RoundPickup.None, 1)]          // round 10: only the first listed, the boss
    [InlineData(8, 7, RoundKind.BossWarning, RoundPickup.None, 0)]   // round 9: the warning, nothing placed
    [InlineData(4, 4, RoundKind.Normal, RoundPickup.AddSkill, 3)]    // six monsters, four free points: pickup + 3
    [InlineData(4, 7, RoundKind.Normal, RoundPickup.AddSkill, 6)]
    [InlineData(4, 1, RoundKind.Normal, RoundPickup.AddSkill, 0)]
    [InlineData(4, 0, RoundKind.Normal, RoundPickup.None, 0)]
    [InlineData(0, 7, RoundKind.Normal, RoundPickup.AddBall, 2)]
    [InlineData(10, 7, RoundKind.Refill, RoundPickup.None, 0)]       // list exhausted: main monsters refill
    public void RoundsAreReadAsTheBattlePlacesThem(int round, int free, RoundKind kind, RoundPickup pickup, int placed)
    {
        var data = BossAtTen();
        var plan = RoundPlan.Read(data, round, free);

        Assert.Equal((kind, pickup, placed), (plan.kind, plan.pickup, plan.spawns.Count));
        // Index 10 is past the end of the list, so there is no row to compare with.
        if (round < data.listRound.Count)
            Assert.Equal(data.listRound[round].listEnemySpawnData.Take(placed), plan.spawns);
    }

    [Fact]
    public void ABossRoundWithNoEntryFallsBackToANormalSpawn()
    {
        var data = BossAtTen();
        data.listRound[9].listEnemySpawnData.Clear();
        var plan = RoundPlan.Read(data, 9, 7);
        // Without a boss entry, the round is read like an ordinary one: it still gets its pickup,
        // but has no monsters to place.
        Assert.Equal((RoundKind.Normal, RoundPickup.AddSkill, 0), (plan.kind, plan.pickup, plan.spawns.Count));
    }

    [Theory]
    [InlineData(1, "ChapterData/Chapter1_1", "ChapterInfor/Chapter1", false)]
    [InlineData(7, "ChapterData/Chapter7_1", "ChapterInfor/Chapter7", false)]
    [InlineData(12, "ChapterData/Chapter12_1", "ChapterInfor/Chapter12", true)]
    [InlineData(30, "ChapterData/Chapter30_1", "ChapterInfor/Chapter30", true)]
    public void LaterChaptersBorrowAMapButKeepTheirOwnData(int chapter, string dataPath, string inforPath, bool borrows)
    {
        Assert.Equal(dataPath, ChapterContent.ChapterDataPath(chapter));
        Assert.Equal(inforPath, ChapterContent.ChapterInforPath(chapter));
        GameRandom.Seed(12);
        // A borrowing chapter draws its map at random. With 200 draws from seven maps, a missing
        // one is very unlikely, and the fixed seed makes the result repeatable.
        var maps = Enumerable.Range(0, 200).Select(_ => ChapterContent.MapNumberFor(chapter)).Distinct().Order().ToList();
        Assert.Equal(borrows ? Enumerable.Range(1, 7).ToList() : new List<int> { chapter }, maps);
    }

    /// <summary>
    /// Casting from the number shows that the path is built from the member's name and not from its
    /// value.
    /// </summary>
    [Fact]
    public void TemplatePathsUseTheMemberName()
        => Assert.Equal("Enemies/SkeletonWarrior", ChapterContent.EnemyPath((EnemyName)1001));
}
