/*
 * Ties the popup's visibility to a hold on game time: ShowPause opens it and takes the hold,
 * HiddenPause closes it and gives the hold back. Changing one without the other would leave time
 * stopped with no popup, or running behind it.
 */
using Brimlode.Engine.UI;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>The pause popup: stops game time while open, and offers the way home.</summary>
public sealed class PauseController : NSingleton<PauseController>
{
    public UIRoot popupPause;

    public override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        var (root, panel, _) = HudParts.Popup(this, "PopupPause", HudParts.PauseLayer, "PAUSED", 760, 560);
        UIBuilder.Button(panel, "Resume", HiddenPause).Pos(0, 0).Size(420, 120);
        UIBuilder.Button(panel, "Home", LoadHome, ButtonStyle.Danger).Pos(0, 160).Size(420, 120);
        popupPause = root;
    }

    public bool IsShown => popupPause.gameObject.ActiveSelf;

    public void ShowPause()
    {
        popupPause.gameObject.SetActive(true);
        TimeStop.Hold(this);
    }

    public void HiddenPause()
    {
        popupPause.gameObject.SetActive(false);
        TimeStop.Release(this);
    }

    /// <summary>
    /// Popup and hold both stay in place while the player is asked.
    /// </summary>
    public void LoadHome() => PopupConfirmGoHome.Instance.Show();
}
