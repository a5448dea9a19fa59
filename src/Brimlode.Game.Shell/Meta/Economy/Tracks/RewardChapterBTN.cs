/*
 * Draws one chest of the chapter row and handles its presses. RewardChapterController builds the
 * chests and calls SetUp, which reads the chest's state from the profile and switches the pictures
 * to match. Click acts on that stored state: an open chest is claimed, its effects are shown and
 * the whole row is set up again, while a locked one toggles its content panel. The panels are
 * closed through the controller, which keeps one open at a time.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Economy.Rewards;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Meta.Economy.Tracks;

/// <summary>
/// One chapter chest of the row: locked, open to claim, or received. A press on an open chest pays everything in
/// it and saves at once; the icon bursts only show what has already arrived. Any other press shows what is inside.
/// </summary>
public sealed class RewardChapterBTN : Component
{
    public Label rewardIDTxt;
    public Label roundTxt;
    public GameObject lockObj;
    public GameObject inforObj;
    public RewardPreview infor;
    public RewardChapter rewardChapter;
    public RewardState rewardState = RewardState.Lock;
    public GameObject availableTxt;
    public GameObject chestLock, chestUnLock, chestRecevied;
    public Button button;
    public List<RewardUI> listRewardInfor => infor.tiles;

    /// <summary>
    /// The height also places the panel: its offset is -210 - 16 = -226, which leaves a gap of 16
    /// above the chest whatever the height.
    /// </summary>
    const float InforWidth = 500, InforHeight = 210;

    public static RewardChapterBTN Build(Component parent, float x)
    {
        var button = UIBuilder.Button(parent, null, null, ButtonStyle.Secondary).Anchor(Anchors.Top).Pos(x, 70).Size(190, 190);
        button.gameObject.name = "Chest";
        button.faceColor = UIStyle.FieldFill;
        button.baseColor = UIStyle.ButtonBase(UIStyle.FieldFill);
        var chest = button.AddComponent<RewardChapterBTN>();
        chest.button = button;
        button.onClick.Add(chest.Click);
        // The three pictures lie on top of each other with the same insets, and SetUp activates
        // the one that fits the state.
        chest.chestLock = Look(button, EconomyLooks.ChestLocked);
        chest.chestUnLock = Look(button, EconomyLooks.ChestReady);
        chest.chestRecevied = Look(button, EconomyLooks.ChestOpen);
        var padlock = UIBuilder.Image(button, "Lock", Shell.ShellLooks.Lock).Anchor(Anchors.BottomRight).Pos(-6, -6).Size(64, 64);
        padlock.raycastTarget = false;
        chest.lockObj = padlock.gameObject;
        var open = UIBuilder.Label(button, "OPEN!", 34f, "Available").Anchor(Anchors.Bottom).Pos(0, -2).Size(190, 50);
        open.color = UIStyle.TextGood;
        open.bold = open.outline = true;
        chest.availableTxt = open.gameObject;
        chest.rewardIDTxt = UIBuilder.Label(button, "", 28f, "Id").Anchor(Anchors.TopLeft).Pos(8, 6).Size(60, 40);
        chest.rewardIDTxt.color = UIStyle.TextSecondary;
        chest.roundTxt = UIBuilder.Label(button, "", 34f, "Round").Anchor(Anchors.Bottom).Pos(0, 44).Size(220, 50);
        chest.roundTxt.bold = true;

        // The content panel opens above its chest, over whatever is there.
        chest.infor = RewardPreview.Build(button, 0, -InforHeight - 16, InforWidth, InforHeight);
        chest.inforObj = chest.infor.gameObject;
        return chest;
    }

    static GameObject Look(Button button, string sprite)
    {
        var image = UIBuilder.Image(button, sprite, sprite).Stretch(20, 12, 20, 28);
        image.preserveAspect = true;
        // Lets presses reach the button underneath.
        image.raycastTarget = false;
        return image.gameObject;
    }

    public void SetUp(RewardChapter chest)
    {
        rewardChapter = chest;
        var data = PlayerDataManager.Instance.playerData;
        // Click relies on this stored state, so SetUp has to run again after the profile's claims
        // change.
        rewardState = ChapterChests.StateOf(chest, data);
        // A locked chest stays pressable, because a press on it shows what is inside.
        button.interactable = rewardState != RewardState.Received;
        chestLock.SetActive(rewardState == RewardState.Lock);
        chestUnLock.SetActive(rewardState == RewardState.Unlock);
        chestRecevied.SetActive(rewardState == RewardState.Received);
        lockObj.SetActive(rewardState == RewardState.Lock);
        availableTxt.SetActive(rewardState == RewardState.Unlock);
        // Reward types that Shows rejects get no tile, yet they stay in the chest that is passed
        // to Claim.
        infor.Fill(chest.listReward.Where(r => Shows(r.rewardType)), (view, reward) => view.SetUp(reward));
        // Chapter 2, round 5 reads "2-5".
        roundTxt.text = chest.chapter + "-" + chest.round;
        rewardIDTxt.text = chest.rewardID.ToString();
    }

    /// <summary>
    /// The same seven types have a case in Show below; a new type needs an entry in both to be
    /// previewed and to get its effect.
    /// </summary>
    static bool Shows(RewardType type) => type is RewardType.Item or RewardType.Gold or RewardType.Gem or RewardType.MysticGem
        or RewardType.Energy or RewardType.RewardKeyChestOne or RewardType.RewardKeyChestTwo;

    public void Click()
    {
        if (rewardChapter == null) return;
        if (rewardState != RewardState.Unlock)
        {
            // Read before CloseInfor, which hides this chest's panel too. Read afterwards, it
            // could not tell an open panel from a closed one, and a second press would open the
            // panel again instead of closing it.
            bool wasShown = infor.IsShown;
            RewardChapterController.Instance.CloseInfor();
            if (!wasShown) ShowInfor();
            return;
        }
        var chest = rewardChapter;
        // Claim decides from the profile, and a refusal ends the press with no sound or burst.
        if (!ChapterChests.Claim(chest, PlayerDataManager.Instance.playerData)) return;
        Show(chest);
        // Sets up all the chests, not just this one, because the ids shown depend on how many are
        // claimed: the third claim moves the row from 1–3 to 4–6.
        RewardChapterController.Instance.SetUp();
    }

    /// <summary>Bursts for what the chest paid, and the reward popup for its items; nothing here pays.</summary>
    static void Show(RewardChapter chest)
    {
        SoundManager.Instance.PlayClipReceiveReward();
        // With no effect controller fx is null and the bursts are skipped, while the sound and the
        // item popup still run.
        var fx = EffectUIController.HasInstance ? EffectUIController.Instance : null;
        bool items = false;
        foreach (var reward in chest.listReward)
        {
            switch (reward.rewardType)
            {
                case RewardType.Gold: fx?.CreateGetGoldFx(null); break;
                case RewardType.Gem: fx?.CreateGetGemFx(null); break;
                case RewardType.MysticGem: fx?.CreateMysticStoneFx(reward.quanity, null); break;
                case RewardType.Energy: fx?.CreateGetEnergyFx(null); break;
                case RewardType.RewardKeyChestOne: fx?.CreateKeyOneFx(reward.quanity, null); break;
                case RewardType.RewardKeyChestTwo: fx?.CreateKeyTwoFx(reward.quanity, null); break;
                case RewardType.Item:
                    // Adds only a view, since Claim has already handed the item over;
                    // CreateReward, as the tracks use it, would pay.
                    RewardController.Instance.AddRewardView().SetUp(reward);
                    items = true;
                    break;
            }
        }
        // Called after the loop, so the popup opens once with all the item views in it, and not at
        // all for a chest without items.
        if (items) RewardController.Instance.ShowReward();
    }

    /// <summary>Shows what is inside for a few seconds, like a tooltip; another press on a chest closes it sooner.</summary>
    public void ShowInfor() => infor.Show();

    /// <summary>
    /// The controller calls this on each chest of the row, both when it sets the row up and when a
    /// locked chest is pressed.
    /// </summary>
    public void HideInfor() => infor.Hide();
}
