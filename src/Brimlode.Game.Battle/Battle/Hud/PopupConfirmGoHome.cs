/*
 * Builds the question asked before a battle is left and routes its two answers: Stay only hides
 * the popup, while Leave hides it and hands over to BattleExit.
 */
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>Asks before leaving a battle, which ends it without the result screen and without rewards.</summary>
public sealed class PopupConfirmGoHome : BattlePopup<PopupConfirmGoHome>
{
    protected override UIRoot Build()
    {
        var (root, panel, _) = HudParts.Popup(this, "PopupConfirmGoHome", HudParts.ConfirmLayer, "LEAVE BATTLE?", 860, 560);
        var body = UIBuilder.Label(panel, "You will lose everything collected in this battle.", 38, "Body").Stretch(60, 180, 60, 220);
        body.color = UIStyle.TextSecondary;
        // The two buttons' centres lie 400 apart, so at 340 wide they leave a gap of 60.
        UIBuilder.Button(panel, "Leave", GoHome, ButtonStyle.Danger).Anchor(Anchors.Bottom).Pos(-200, -100).Size(340, 120);
        UIBuilder.Button(panel, "Stay", Hidden, ButtonStyle.Secondary).Anchor(Anchors.Bottom).Pos(200, -100).Size(340, 120);
        return root;
    }

    public void Show() => SetShown(true);

    /// <summary>
    /// Releases no time hold, so a pause popup underneath stays open.
    /// </summary>
    public void Hidden() => SetShown(false);

    public void GoHome()
    {
        Hidden();
        BattleExit.GoHome();
    }
}
