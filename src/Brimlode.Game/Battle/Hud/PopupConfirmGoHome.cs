/*
 * Asks for confirmation before the battle is left, and is opened by PauseController.LoadHome. Stay
 * only hides this popup, so a pause beneath it goes on. Leave hides it and hands over to
 * BattleExit, which releases every time hold, the pause's included, before going home.
 */
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>Asks before leaving a battle, which ends it without the result screen and without rewards.</summary>
public sealed class PopupConfirmGoHome : NSingleton<PopupConfirmGoHome>
{
    public UIRoot popup;

    public override void Awake()
    {
        base.Awake();
        // Skips building the popup when the base Awake has not left this component alive.
        if (!IsAlive) return;
        var (root, panel, _) = HudParts.Popup(this, "PopupConfirmGoHome", HudParts.ConfirmLayer, "LEAVE BATTLE?", 860, 560);
        var body = UIBuilder.Label(panel, "You will lose everything collected in this battle.", 38, "Body").Stretch(60, 180, 60, 220);
        body.color = UIStyle.TextSecondary;
        UIBuilder.Button(panel, "Leave", GoHome, ButtonStyle.Danger).Anchor(Anchors.Bottom).Pos(-200, -100).Size(340, 120);
        UIBuilder.Button(panel, "Stay", Hidden, ButtonStyle.Secondary).Anchor(Anchors.Bottom).Pos(200, -100).Size(340, 120);
        popup = root;
    }

    public bool IsShown => popup.gameObject.ActiveSelf;

    public void Show() => popup.gameObject.SetActive(true);

    public void Hidden() => popup.gameObject.SetActive(false);

    public void GoHome()
    {
        Hidden();
        BattleExit.GoHome();
    }
}
