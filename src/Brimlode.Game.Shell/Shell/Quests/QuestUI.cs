/*
 * Builds and drives one row of the main quest list. Build lays out the widgets once and keeps them
 * in the view's fields; SetUp then binds a quest and fills them from QuestManager, so it must run
 * before CheckIsComplete or ClickClaim, which read the bound quest. A claim goes through the
 * manager, plays its sound and effect, and ends by having owner rebuild the list, so owner must be
 * set before the button can be pressed.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Quests;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Shell.Quests;

/// <summary>One main quest in the list: its title, its pay, a bar of progress against the goal and the claim button.</summary>
public sealed class QuestUI : Component
{
    public const float Height = 200f, TitleSize = 40f;

    public Label rewardQtyTxt, progressTxt, questTileTxt;
    public Image progressImg, rewardIcon;
    public Button claimBtn;
    public QuestData questData;
    public Quest quest;
    /// <summary>The sort key: 1 for a complete quest.</summary>
    public float fillAmount;
    /// <summary>Rebuilds the list after a claim.</summary>
    public MainQuestUI owner;

    public static readonly Template Template = new("QuestUI", Build);

    static GameObject Build()
    {
        var row = QuestRowParts.Row(null, "QuestUI", Height);
        var view = row.AddComponent<QuestUI>();
        view.questTileTxt = QuestRowParts.Text(row, 30, 24, 560, TitleSize);
        view.questTileTxt.bold = true;
        (view.progressImg, view.progressTxt) = QuestRowParts.Bar(row, 30, 110, 360);
        view.rewardIcon = UIBuilder.Image(row, "RewardIcon", ShellLooks.Gold).Anchor(Anchors.TopLeft).Pos(404, 98).Size(68, 68);
        view.rewardIcon.raycastTarget = false;
        view.rewardQtyTxt = QuestRowParts.Text(row, 476, 108, 130, 34f, "Reward");
        view.rewardQtyTxt.color = UIStyle.TextWarning;
        view.rewardQtyTxt.bold = true;
        view.claimBtn = QuestRowParts.Claim(row, view.ClickClaim);
        return row.gameObject;
    }

    public void SetUp(Quest quest)
    {
        this.quest = quest;
        var manager = QuestManager.Instance;
        questData = manager.GetQuestData(quest.questID);
        rewardQtyTxt.text = "x" + questData.rewardAmount;
        // Gem is the one type tested for, so a reward of another type gets the gold icon.
        rewardIcon.sprite = questData.rewardType == RewardType.Gem ? ShellLooks.Gem : ShellLooks.Gold;
        QuestRowParts.SetTitle(questTileTxt, QuestTitles.Of(questData.questType, questData.requiredAmount), TitleSize);
        long p = manager.GetProgress(quest.questID), r = questData.requiredAmount;
        bool complete = CheckIsComplete();
        // A complete quest shows its goal on both sides: progress 130 against a goal of 120 reads
        // 120/120.
        progressTxt.text = complete ? r + "/" + r : p + "/" + r;
        // The division is done in double, so 30 of 120 gives 0.25 where long division would give
        // 0. A goal of zero or less counts as full instead of dividing by it.
        fillAmount = complete ? 1f : r > 0 ? (float)((double)p / r) : 1f;
        progressImg.fillAmount = fillAmount;
        claimBtn.interactable = complete;
        claimBtn.GetComponent<AttentionPulse>().Play(complete);
    }

    public bool CheckIsComplete() => QuestManager.Instance.IsComplete(quest);

    /// <summary>Pays and saves at the press (in the manager); the icons only show it.</summary>
    public void ClickClaim()
    {
        var paid = QuestManager.Instance.ReceiveQuestReward(quest);
        // Null means nothing was paid, so there is no sound, effect or rebuild.
        if (paid == null) return;
        SoundManager.Instance.PlayClipReceiveReward();
        if (paid.rewardType == RewardType.Gold) EffectUIController.Instance.CreateGetGoldFx(null);
        else if (paid.rewardType == RewardType.Gem) EffectUIController.Instance.CreateGetGemFx(null);
        // Runs after a paid claim of whatever reward type, because this row still shows the state
        // from before the payment.
        owner.CreateQuest();
    }
}
