/*
 * Runs the talent page, from the press on the roll button to the bubble that names the result.
 * RandomTalent settles the roll against the profile at once, then starts a coroutine that flashes
 * outlines and ends on the talent already chosen. While isRandoming is set, further rolls and the
 * bubble are refused. TalentPage.Build must fill the button lists in grid order, because the
 * roll's result is used as an index into them. The counters and odds are read afresh from the
 * profile at each refresh.
 */
using System.Collections;
using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Tweening;
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;
using Brimlode.Game.Meta.Talents;
using Brimlode.Game.Profile;
using Brimlode.Game.Shell.Effects;

namespace Brimlode.Game.Shell.Talents;

/// <summary>
/// The talent page: the sixteen buttons, the roll and its reveal, the bubble and the counters. A roll takes the
/// gems and gives the level at the press (saved); the 2.1-second reveal that follows only shows which one it was.
/// </summary>
public sealed class SelectTalentController : NSingleton<SelectTalentController>
{
    public const int RevealSteps = 20;
    public const float StepSeconds = 0.1f, OutlineSeconds = 1f, GreetScale = 1.2f, GreetHalf = 0.02f, GreetGap = 0.04f;
    public const string NotEnoughMysticGem = "Not Enough Mystic Gem!";

    public readonly List<TalentBTN> listTalentButton = new();
    public readonly List<TalentBTN> listTalentButtonAnim = new();
    /// <summary>
    /// Cloned so that this field doesn't share its array with TalentRoll.FullWeights; a write here
    /// would otherwise change the weights there.
    /// </summary>
    public float[] chanceRandomTalent = (float[])TalentRoll.FullWeights.Clone();
    public bool isRandoming;
    public Label upgradeTime, mysticStoneTxt, oddsTxt;
    public TalentInfor talentInfor;
    public string talentAciveSound = GameSounds.AimTap;

    static PlayerData Data => PlayerDataManager.Instance.playerData;

    public override void Start() => UpdateUI();

    public void UpdateUI()
    {
        foreach (var button in listTalentButton) button.SetUp();
        ShowMysticStones();
        ShowUpgradeTime();
        ShowOdds();
    }

    void ShowMysticStones()
    {
        // TalentPage.Build assigns the labels one by one after adding this component, so a refresh
        // skips a label that isn't there yet.
        if (mysticStoneTxt != null) mysticStoneTxt.text = Data.mysticGem + "/" + TalentRoll.Price;
    }

    void ShowUpgradeTime()
    {
        if (upgradeTime != null) upgradeTime.text = "Upgraded " + Counted.Times(Data.GetTotalUpgaradeTalent());
    }

    /// <summary>The chance of each tier for the next roll, in the tiers' colours.</summary>
    void ShowOdds()
    {
        if (oddsTxt == null) return;
        var weights = TalentRoll.TierWeights(Data.GetTotalTalentSkill());
        float total = weights.Sum();
        // The index of a weight is its tier, so TierHex and TierNames need an entry for each
        // weight. Every share is rounded on its own: a weight of 3 in a total of 4 shows as 75%.
        oddsTxt.text = string.Join("   ", weights.Select((w, tier) =>
            "<color=" + TalentLooks.TierHex[tier] + ">" + TalentLooks.TierNames[tier] + " " + MathF.Round(100 * w / total) + "%</color>"));
    }

    /// <summary>The roll button. A press while a reveal runs does nothing and costs nothing.</summary>
    public void RandomTalent()
    {
        if (isRandoming) return;
        if (Data.mysticGem < TalentRoll.Price)
        {
            EffectUIController.Instance.CreateNoticeMsg(NotEnoughMysticGem);
            return;
        }
        HiddenTalentInfor();
        // Read before the roll, since the roll raises a talent in the profile that these weights
        // are worked out from.
        chanceRandomTalent = TalentRoll.TierWeights(Data.GetTotalTalentSkill());
        int chosen = TalentRoll.Roll(Data, GameRandom.Source);
        // A negative index means nothing was chosen. Leaving before isRandoming is set keeps the
        // button usable, as only the reveal clears that flag.
        if (chosen < 0) return;
        isRandoming = true;
        // Only the gem counter is refreshed here; the chosen button, the upgrade count and the
        // odds wait for the end of the reveal.
        ShowMysticStones();
        StartCoroutine(IERandomTalent(listTalentButton[chosen]));
    }

    IEnumerator IERandomTalent(TalentBTN chosen)
    {
        for (int step = 0; step < RevealSteps; step++)
        {
            yield return WaitForSecondCache.GetWFSCache(StepSeconds);
            HideOutlines();
            SoundManager.Instance.PlaySound(talentAciveSound, 1f);
            listTalentButton[GameRandom.Range(0, listTalentButton.Count)].ShowOutline();
        }
        // One more wait after the twenty steps gives the last random outline its full 0.1 seconds:
        // 21 × 0.1 = 2.1 seconds in all.
        yield return WaitForSecondCache.GetWFSCache(StepSeconds);
        HideOutlines();
        chosen.ShowOutline();
        SoundManager.Instance.PlayClipReceiveReward();
        chosen.SetUp();
        ShowUpgradeTime();
        ShowOdds();
        // Must be cleared before the next call, because ShowTalentInfor does nothing while a
        // reveal runs.
        isRandoming = false;
        ShowTalentInfor(chosen);
        this.StartDelayAction(chosen.HiddenOutLine, OutlineSeconds);
    }

    void HideOutlines()
    {
        foreach (var button in listTalentButton) button.HiddenOutLine();
    }

    public void ShowTalentInfor(TalentBTN button)
    {
        if (isRandoming || talentInfor == null) return;
        talentInfor.SetUp(button);
    }

    public void HiddenTalentInfor() => talentInfor?.gameObject.SetActive(false);

    /// <summary>The greeting as the page comes into view: each button pops in turn.</summary>
    public void PlayAnimationTalent()
    {
        for (int i = 0; i < listTalentButtonAnim.Count; i++)
        {
            // Declared inside the loop so that each delayed action keeps its own button's
            // transform.
            var t = listTalentButtonAnim[i].transform;
            // A pop takes 0.02 seconds up and 0.02 back, which equals GreetGap, so one button
            // settles as the next begins: the button at index 15 starts at 0.6 seconds.
            this.StartDelayAction(() => t.TweenScale(new Vector2(GreetScale), GreetHalf, Ease.Linear,
                () => t.TweenScale(Vector2.One, GreetHalf, Ease.Linear)), i * GreetGap);
        }
    }
}
