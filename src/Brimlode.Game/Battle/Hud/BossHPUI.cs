/*
 * Shows a boss's remaining hit points as a filled bar with a number on it. Awake builds both once
 * and leaves the frame inactive; ShowBossHP resets them to full and reveals the frame,
 * UpdateBossHeathUI rewrites them without touching visibility, and HideBossHP only hides the
 * frame.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>The boss's hit-point bar under the round counter.</summary>
public sealed class BossHPUI : NSingleton<BossHPUI>
{
    public GameObject bossHPUI;
    public Label hpTxt;
    public Image hpProgress;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        var root = UIBuilder.Root("BossHP", HudParts.HudLayer);
        root.transform.SetParent(transform, false);
        var frame = UIBuilder.Panel(root, "BossBar").Anchor(Anchors.Top).Size(760, 70).Pos(0, 180).FitIn(UIBuilder.CardMargin);
        hpProgress = UIBuilder.Bar(frame, "Bar", UIStyle.Danger, UIStyle.FieldFill);
        // The image kept in hpProgress is the fill, so the size goes on its parent, the bar around
        // it.
        hpProgress.transform.Parent.gameObject.GetComponent<UIRect>().sizeDelta = new System.Numerics.Vector2(720, 40);
        hpTxt = HudParts.Text(frame, "", 32, "HP");
        bossHPUI = frame.gameObject;
        bossHPUI.SetActive(false);
    }

    public void ShowBossHP(int maxHP)
    {
        UpdateBossHeathUI(maxHP, 1f);
        bossHPUI.SetActive(true);
    }

    /// <summary>
    /// The number and the fill are independent inputs, so the caller keeps them in step: 250 of
    /// 1000 is hp 250 with amount 0.25.
    /// </summary>
    public void UpdateBossHeathUI(int hp, float amount)
    {
        hpProgress.fillAmount = amount;
        hpTxt.text = NumberText.Of(hp);
    }

    public void HideBossHP() => bossHPUI.SetActive(false);
}
