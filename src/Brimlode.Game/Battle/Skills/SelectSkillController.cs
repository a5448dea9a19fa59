using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Skills;

/// <summary>
/// Offers battle-skill picks: one before the first round and one per skill pickup after a volley.
/// Until the skill catalogue lands there is nothing to offer, so each offer completes at once.
/// </summary>
public sealed class SelectSkillController : NSingleton<SelectSkillController>
{
    public void SelectSkillFirstTime() => GameController.Instance.StartGame();

    public void ShowSelectSkillPopup(int turnSkill) => GameController.Instance.WaitingGetBonusSuccess();
}
