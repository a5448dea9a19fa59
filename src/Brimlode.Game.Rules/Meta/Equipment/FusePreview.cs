using Brimlode.Game.Data;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Meta.Equipment;

/// <summary>
/// The fusion result shown before fusing: the first copy's attack or hit points now and the result's, both
/// fusion caps, and the text of the skill the next rarity unlocks (empty from Normal, which unlocks none).
/// </summary>
public sealed record FusePreview(bool isAttack, int valueNow, int valueNext, int maxLevelNow, int maxLevelNext,
    Rarity nextRarity, int nextLevel, string nextSkill)
{
    public static FusePreview Of(MItem first, int totalScroll)
    {
        var next = first.itemRarity + 1;
        int level = ItemFusion.GetCombineLevel(next, totalScroll);
        var result = new MItem(first.itemName, first.itemType, next, level, false);
        bool attack = ItemStrength.IsAttackKind(first.itemType);
        var data = first.GetItemData();
        string skill = first.itemRarity > Rarity.Normal ? data?.GetSkillDes(next) ?? "" : "";
        return new FusePreview(attack,
            attack ? first.GetItemATK() : first.GetItemHP(),
            attack ? result.GetItemATK() : result.GetItemHP(),
            GameConfig.GetMaxLevel((int)first.itemRarity), GameConfig.GetMaxLevel((int)next), next, level, skill);
    }
}
