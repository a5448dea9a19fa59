using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Skills;

/// <summary>The battle's skill figures and the pool of skills offered; a fresh set every battle.</summary>
public sealed class SkillController : NSingleton<SkillController>
{
    public SkillConfig skillConfig = new();

    /// <summary>Widens the pool after fixed rounds; the pool itself arrives with the skill catalogue.</summary>
    public void UpdateSkill(int round) { }
}
