using Brimlode.Engine.Core;
using Brimlode.Engine.UI;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Framework;
using Brimlode.Game.Services;

namespace Brimlode.Game.Battle.Hud;

/// <summary>
/// At rounds 20 and 40 one booster is offered, drawn from the list. Each is paid for with a rewarded video, asked
/// through the video confirmation; "No thanks" closes the offer.
/// </summary>
public sealed class BoosterController : NSingleton<BoosterController>
{
    public readonly List<GameObject> listBooster = new();
    public UIRoot popupBooster;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        var (root, panel, _) = HudParts.Popup(this, "PopupBooster", HudParts.BoosterLayer, "BOOSTER", 860, 760);
        popupBooster = root;
        listBooster.Add(Offer(panel, "Regenerate", "Heal 50% of your hit points", UIStyle.TextGood));
        listBooster.Add(Offer(panel, "Power up", "+20% attack for this battle", UIStyle.TextWarning));
        UIBuilder.Button(panel, "Watch video", ClickShownBooster, ButtonStyle.Secondary).Pos(0, 130).Size(560, 120);
        UIBuilder.Button(panel, "No thanks", HideBooster, ButtonStyle.Danger).Pos(0, 280).Size(560, 110);
    }

    static GameObject Offer(Panel panel, string title, string body, Engine.Rendering.Color color)
    {
        var offer = UIBuilder.Empty(panel, title).Stretch(40, 180, 40, 420);
        HudParts.Text(offer, title, 56, "Title").Anchor(Anchors.Top).Size(760, 70).Pos(0, 30).color = color;
        UIBuilder.Label(offer, body, 38, "Body").Anchor(Anchors.Top).Size(760, 60).Pos(0, 110).color = UIStyle.TextSecondary;
        return offer.gameObject;
    }

    public GameObject ShownOffer => popupBooster.gameObject.ActiveSelf ? listBooster.Find(b => b.ActiveSelf) : null;

    public void ShowBooster()
    {
        foreach (var b in listBooster) b.SetActive(false);
        listBooster[GameRandom.Range(0, listBooster.Count)].SetActive(true);
        popupBooster.gameObject.SetActive(true);
    }

    public void HideBooster()
    {
        foreach (var b in listBooster) b.SetActive(false);
        popupBooster.gameObject.SetActive(false);
    }

    /// <summary>The video button takes the offer on show.</summary>
    public void ClickShownBooster()
    {
        int shown = listBooster.FindIndex(b => b.ActiveSelf);
        if (shown == 0) ClickBoosterRegen50PercentHP();
        else if (shown == 1) ClickBoosterAdd20PercentATK();
    }

    public void ClickBoosterRegen50PercentHP() => RewardedVideo.Ask(Regen50PerentHP);

    public void ClickBoosterAdd20PercentATK() => RewardedVideo.Ask(Add20PercentATK);

    /// <summary>A booster was taken: "hp" or "atk" (recordings listen).</summary>
    public event Action<string> taken;

    /// <summary>What a watched video of the regenerate offer pays.</summary>
    public void Regen50PerentHP()
    {
        taken?.Invoke("hp");
        AnalystManager.Instance.LogEvent(AnalystEvent.AdsRewardBooster);
        var player = PlayerController.Instance;
        player.RegenHP((int)(player.playerStat.maxHP * 0.5f));
        HideBooster();
    }

    /// <summary>What a watched video of the attack offer pays.</summary>
    public void Add20PercentATK()
    {
        taken?.Invoke("atk");
        var player = PlayerController.Instance;
        int a = (int)(player.playerStat.atk * 0.2f);
        player.playerStat.atk += a;
        AnalystManager.Instance.LogEvent(AnalystEvent.AdsRewardBooster);
        HideBooster();
        EffectController.Instance.ShowTextDamage("+" + a, player.transform.position, TextType.Lazer);
    }
}
