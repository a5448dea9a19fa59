/*
 * Draws one claimable reward in a battle-pass row and handles its press. Build makes the button
 * and icons once; Init then fills them from the season on show, and runs again whenever the popup
 * switches season. Season, table and pass record are reached through the owning row and its
 * controller, so one slot serves either season. Presses act on the status that CheckStatus last
 * stored, so it must be refreshed after anything that changes the pass.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Meta.Quests;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Shell.Quests;

/// <summary>One reward slot of a pass level: locked until the level is reached, then claimable once, then received.</summary>
public sealed class BattlePassReward : Component
{
    public const string ReceivedText = "Reward Received!", LockedText = "Reward Locked!";

    public int rewardID;
    public RewardBattlePassType typeReward;
    public Reward reward;
    public RewardUI rewardUI;
    public GameObject lockIcon, receivedIcon, claimIcon;
    public BattlePassItem battlePassItem;
    public RewardState status;

    public static BattlePassReward Build(Component row, BattlePassItem item, RewardBattlePassType type, float x)
    {
        // The button starts without a handler because the slot that handles its press is a
        // component added to that same button below.
        var button = UIBuilder.Button(row, null, null, ButtonStyle.Secondary).Anchor(Anchors.Left).Pos(x, 0).Size(190, 170);
        button.gameObject.name = type.ToString();
        button.SetFace(type == RewardBattlePassType.Special ? Engine.Rendering.Color.FromHex("#4A3B1F") : UIStyle.PanelFill);
        var slot = button.AddComponent<BattlePassReward>();
        button.onClick.Add(slot.Click);
        slot.typeReward = type;
        slot.battlePassItem = item;
        slot.rewardUI = QuestRowParts.RewardTile(button, 28, 0.8f);
        slot.lockIcon = Corner(button, ShellLooks.Lock);
        slot.receivedIcon = Corner(button, QuestLooks.Tick);
        slot.claimIcon = Corner(button, QuestLooks.Badge);
        // The pulse is started once and left on; CheckStatus only shows or hides the icon that
        // carries it.
        slot.claimIcon.AddComponent<AttentionPulse>().Play(true);
        return slot;
    }

    static GameObject Corner(Component on, string sprite)
    {
        var icon = UIBuilder.Image(on, sprite, sprite).Anchor(Anchors.TopRight).Pos(6, -6).Size(62, 62);
        // Lets a press on the icon reach the button underneath.
        icon.raycastTarget = false;
        return icon.gameObject;
    }

    public void Init()
    {
        claimIcon.SetActive(false);
        rewardID = BattlePassLadder.RewardID(battlePassItem.rowIndex, typeReward);
        reward = BattlePassLadder.RewardOf(battlePassItem.table, battlePassItem.rowIndex, typeReward);
        SetUpReward();
        CheckStatus();
    }

    public void SetUpReward()
    {
        // A level may have no reward of this type; its tile is then hidden, and CheckStatus keeps
        // the claim badge off too.
        rewardUI.gameObject.SetActive(reward != null);
        if (reward != null) rewardUI.SetUpUIHidden(reward);
    }

    public void CheckStatus()
    {
        var controller = battlePassItem.controller;
        status = BattlePassLadder.StateOf(controller.season, controller.Pass, battlePassItem.rowIndex, typeReward);
        lockIcon.SetActive(status == RewardState.Lock);
        claimIcon.SetActive(status == RewardState.Unlock && reward != null);
        receivedIcon.SetActive(status == RewardState.Received);
    }

    public void Click()
    {
        switch (status)
        {
            case RewardState.Unlock: ClaimReward(); break;
            case RewardState.Received: EffectUIController.Instance.CreateNoticeMsg(ReceivedText); break;
            // A slot that can't be claimed blames the lock while the season is claimable, and the
            // closed season otherwise.
            default: EffectUIController.Instance.CreateNoticeMsg(battlePassItem.controller.season.IsClaimable ? LockedText : BattlePassController.ClosedText); break;
        }
    }

    /// <summary>Records, pays and saves at the press; the reward popup shows what was paid.</summary>
    public void ClaimReward()
    {
        var controller = battlePassItem.controller;
        // The grace period may have run out while the popup was open.
        if (!controller.season.IsClaimable)
        {
            EffectUIController.Instance.CreateNoticeMsg(BattlePassController.ClosedText);
            CheckStatus();
            return;
        }
        // A refused claim ends here, with no reward popup and the slot left as it was.
        if (!BattlePassLadder.Claim(controller.Pass, battlePassItem.table, battlePassItem.rowIndex, typeReward)) return;
        RewardController.Instance.ShowReward();
        // Reads the state back from the pass record instead of assuming Received; the row's other
        // slot is claimed separately and needs no refresh.
        CheckStatus();
        battlePassItem.controller.ShowHeader();
    }
}
