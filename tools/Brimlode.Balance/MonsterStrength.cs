using Brimlode.Game.Data.Chapters;

namespace Brimlode.Balance;

/// <summary>A chapter's monsters as authored: the mean hit points and damage of its ordinary monsters, and its boss's hit points.</summary>
public readonly record struct MonsterStrength(double hitPoints, double damage, int bossHitPoints)
{
    public static MonsterStrength Of(int chapter)
    {
        var data = ChapterContent.LoadChapterData(chapter).value;
        if (data == null) return default;
        var rounds = data.listRound;
        var ordinary = rounds.Where(r => !r.isRoundBoss).SelectMany(r => r.listEnemySpawnData).ToList();
        int boss = rounds.Where(r => r.isRoundBoss).SelectMany(r => r.listEnemySpawnData).Select(s => s.enemyHP).DefaultIfEmpty().Max();
        return ordinary.Count == 0 ? new(0, 0, boss)
            : new(ordinary.Average(s => s.enemyHP), ordinary.Average(s => s.enemyDamage), boss);
    }
}
