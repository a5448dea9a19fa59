using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;
using Brimlode.Game.Services;

namespace Brimlode.Game.Battle.Skills;

/// <summary>
/// The skill pick: one before the first round and one per skill pickup after a volley. While the popup is open
/// the game stands still (time scale 0); the popup itself runs on unscaled time.
/// From the fifth round on a pick may be re-rolled for a rewarded video, as often as the player watches one.
/// </summary>
public sealed class SelectSkillController : NSingleton<SelectSkillController>
{
    public const float ResetDelay = 1.5f;

    public readonly List<BTNSelectSkill> listButtonSkill = new();
    public GameObject popupSelectSkill;
    public UIRect listSkillInforObj;
    public PickedSkillStrip skillStrip;
    public Button buttonReset;
    public SkillInforPanel skillInforPanel;
    public int turn;
    public bool isSelectFirstTime;
    /// <summary>The offer on show, in button order.</summary>
    public readonly List<SkillData> listOffer = new();

    float resetClock = -1f;
    bool isOpen;
    /// <summary>Picks finished so far, so an offer knows whether it was answered while it was announced.</summary>
    int picksFinished;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        SelectSkillPopup.Build(this);
    }

    public void SelectSkillFirstTime()
    {
        isSelectFirstTime = true;
        turn = 1;
        ShowPopup();
        RandomSkill();
    }

    public void ShowSelectSkillPopup(int turnSkill)
    {
        buttonReset.gameObject.SetActive(false);
        if (turnSkill <= 0)
        {
            GameController.Instance.WaitingGetBonusSuccess();
            return;
        }
        turn = turnSkill;
        ShowPopup();
        RandomSkill();
    }

    public void RandomSkill()
    {
        buttonReset.gameObject.SetActive(false);
        turn -= 1;
        var skills = SkillController.Instance;
        listOffer.Clear();
        listOffer.AddRange(skills.GetListSkillRandom());
        if (listOffer.Count == 0)
        {
            // Nothing left to offer: the pick is skipped, never waited for.
            FinishPick();
            return;
        }
        int finishedBefore = picksFinished;
        offered?.Invoke();
        // Answered on the spot (by a bot, or passed): the offer is gone, nothing to lay out.
        if (picksFinished != finishedBefore) return;
        for (int i = 0; i < listButtonSkill.Count; i++)
        {
            var button = listButtonSkill[i];
            bool used = i < listOffer.Count;
            button.gameObject.SetActive(used);
            if (used) button.SetUpSkillData(skills.GetListSkillData(skills.listSkillData.Count), listOffer[i]);
        }
        resetClock = 0f;
    }

    public override void Update()
    {
        if (resetClock < 0f) return;
        resetClock += Time.unscaledDeltaTime;
        if (resetClock < ResetDelay) return;
        resetClock = -1f;
        if (GameController.Instance.currentRound > 3) buttonReset.gameObject.SetActive(true);
    }

    /// <summary>
    /// A new offer was drawn and is about to be laid out. A listener may answer it at once (<see cref="SelectSkillDone"/>
    /// or <see cref="Pass"/>) — a bot, or a run with nobody at the controls; else it waits for the player.
    /// </summary>
    public event Action offered;

    /// <summary>Closes the offer with no skill taken, as when nothing is left to offer.</summary>
    public void Pass()
    {
        if (isOpen) FinishPick();
    }

    /// <summary>A skill was taken from the offer (recordings listen).</summary>
    public event Action<SkillType> skillPicked;

    public void SelectSkillDone(SkillType t)
    {
        skillPicked?.Invoke(t);
        foreach (var b in listButtonSkill) b.button.interactable = false;
        var skills = SkillController.Instance;
        skills.AddPlayerSkill(t);
        skills.dicSkillData.TryGetValue(t, out var data);
        skillInforPanel.OpenPanel(data ?? new SkillData(t));
        skillStrip.Add(data ?? new SkillData(t));
        if (SkillTexts.IsOnce(t)) skills.RemoveSkillData(t);
        PlayerController.Instance.ShowFxUpgrade();
        FinishPick();
    }

    void FinishPick()
    {
        picksFinished++;
        resetClock = -1f;
        if (isSelectFirstTime)
        {
            isSelectFirstTime = false;
            HidePopup();
            GameController.Instance.StartGame();
            return;
        }
        if (turn > 0)
        {
            RandomSkill();
            return;
        }
        HidePopup();
        int bandage = PlayerDataManager.Instance.playerData.GetTalentLevel(TalentType.Bandage);
        if (bandage > 0) PlayerController.Instance.RegenHP(10 * bandage);
        GameController.Instance.WaitingGetBonusSuccess();
    }

    /// <summary>The re-roll button asks for a video; a watched one re-rolls.</summary>
    public void ClickBtnReset()
    {
        if (!isOpen) return;
        RewardedVideo.Ask(ResetWithAds);
    }

    /// <summary>The offer was drawn anew (recordings listen).</summary>
    public event Action rerolled;

    /// <summary>The same pick offered anew from fresh draws (<see cref="RandomSkill"/> takes the added turn back).</summary>
    public void ResetWithAds()
    {
        if (!isOpen) return;
        rerolled?.Invoke();
        AnalystManager.Instance.LogEvent(AnalystEvent.AdsRewardResetSkill);
        turn += 1;
        ShowPopup();
        RandomSkill();
    }

    // The offer does not stop game time: coins and the last balls finish their flight behind it, while the turn
    // itself waits for the pick.
    void ShowPopup()
    {
        isOpen = true;
        popupSelectSkill.SetActive(true);
    }

    void HidePopup()
    {
        isOpen = false;
        popupSelectSkill.SetActive(false);
        buttonReset.gameObject.SetActive(false);
    }

    public bool IsOpen => isOpen;
}
