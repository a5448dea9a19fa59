using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// The boss's hit-point bar under the round counter. What a blow takes away shows a moment longer in pale gold
/// behind the red, then drains after it, so a big hit reads as big.
/// </summary>
public sealed class BossHPUI : NSingleton<BossHPUI>
{
    const float LagHold = 0.35f, DrainPerSecond = 0.6f;
    public GameObject bossHPUI;
    public Label hpTxt;
    public Image hpProgress;
    /// <summary>The pale bar of what was just lost.</summary>
    public Image hpLag;
    float lagHeld;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        var root = UIBuilder.Root("BossHP", HudParts.HudLayer);
        root.transform.SetParent(transform, false);
        var frame = UIBuilder.Panel(root, "BossBar").Anchor(Anchors.Top).Size(760, 70).Pos(0, 180).FitIn(UIBuilder.CardMargin);
        hpProgress = UIBuilder.Bar(frame, "Bar", UIStyle.Danger, UIStyle.FieldFill);
        var back = hpProgress.transform.Parent;
        back.gameObject.GetComponent<UIRect>().sizeDelta = new System.Numerics.Vector2(720, 40);
        hpLag = UIBuilder.Image(back.gameObject.GetComponent<Image>(), "Lag", null, Engine.Rendering.Color.FromHex("#FFE9A0")).Stretch();
        hpLag.cornerRadius = 16;
        hpLag.raycastTarget = false;
        // The red fill moves after it among the bar's children, so it is drawn over it.
        hpProgress.transform.SetParent(null, false);
        hpProgress.transform.SetParent(back, false);
        hpTxt = HudParts.Text(frame, "", 32, "HP");
        bossHPUI = frame.gameObject;
        bossHPUI.SetActive(false);
    }

    public void ShowBossHP(int maxHP)
    {
        UpdateBossHeathUI(maxHP, 1f);
        hpLag.fillAmount = 1f;
        bossHPUI.SetActive(true);
    }

    public void UpdateBossHeathUI(int hp, float amount)
    {
        if (amount < hpProgress.fillAmount) lagHeld = 0f;
        hpProgress.fillAmount = amount;
        if (hpLag.fillAmount < amount) hpLag.fillAmount = amount;
        hpTxt.text = NumberText.Of(hp);
    }

    public override void Update()
    {
        lagHeld += Time.deltaTime;
        if (lagHeld >= LagHold && hpLag.fillAmount > hpProgress.fillAmount)
            hpLag.fillAmount = Math.Max(hpProgress.fillAmount, hpLag.fillAmount - DrainPerSecond * Time.deltaTime);
    }

    public void HideBossHP() => bossHPUI.SetActive(false);
}
