using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Talents;

/// <summary>
/// The three guardian talents take 20 per level off the damage of close-range monsters, long-range monsters and
/// bosses, as their descriptions promise; a monster that hurts at all still hurts for at least 1.
/// </summary>
public static class GuardianTalents
{
    public const int PerLevel = 20;

    public static TalentType GuardianAgainst(bool boss, EnemyType type)
        => boss ? TalentType.GuarianKing : type == EnemyType.LongRangeMonster ? TalentType.GuarianPrincess : TalentType.GuarianKnight;

    public static int Reduce(int damage, bool boss, EnemyType type, PlayerData data)
    {
        if (damage <= 0) return damage;
        long cut = (long)PerLevel * data.GetTalentLevel(GuardianAgainst(boss, type));
        return (int)Math.Max(1, damage - cut);
    }
}
