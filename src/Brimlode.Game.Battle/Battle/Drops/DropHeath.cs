using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Battle.Drops;

/// <summary>A heart: flies to the hero and heals by the Recovery talent and the healing equipment skills.</summary>
public sealed class DropHeath : DropObject
{
    public override void Move() => FlyToPlayer(0.3f, () => PlayerController.Instance.RegenHP(HealAmount()));

    public static int HealAmount()
    {
        int talent = PlayerDataManager.Instance.playerData.GetTalentLevel(TalentType.Recovery);
        int b = 20 + 10 * talent;
        float e = 0.1f * ItemSkillController.Instance.listItemSkill.Count(s => s == ItemSkill.HealingPropAdd10Percent);
        return (int)(SkillController.Instance.skillConfig.RecoveryHpRatio * (b + (int)(e * b)));
    }
}
