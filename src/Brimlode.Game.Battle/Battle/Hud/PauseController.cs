/*
 * Builds the pause popup and ties its visibility to a hold on game time: ShowPause takes the hold,
 * and HiddenPause, which the Resume button calls, gives it back.
 */
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>The pause popup: stops game time while open, and offers the way home.</summary>
public sealed class PauseController : BattlePopup<PauseController>
{
    protected override UIRoot Build()
    {
        var (root, panel, _) = HudParts.Popup(this, "PopupPause", HudParts.PauseLayer, "PAUSED", 760, 560);
        UIBuilder.Button(panel, "Resume", HiddenPause).Pos(0, 0).Size(420, 120);
        UIBuilder.Button(panel, "Home", LoadHome, ButtonStyle.Danger).Pos(0, 160).Size(420, 120);
        return root;
    }

    public void ShowPause()
    {
        SetShown(true);
        TimeStop.Hold(this);
    }

    public void HiddenPause()
    {
        SetShown(false);
        TimeStop.Release(this);
    }

    /// <summary>
    /// Leaves the pause and its hold in place; the confirmation opens above it, on layer 70 over
    /// 60.
    /// </summary>
    public void LoadHome() => PopupConfirmGoHome.Instance.Show();
}
