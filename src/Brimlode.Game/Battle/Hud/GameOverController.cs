/*
 * Records the result, puts the matching banner on the shared HUD and schedules BattleExit.GoHome,
 * so the banner stays readable before the battle is left.
 */
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>Shows how the battle ended, then takes the player home.</summary>
public sealed class GameOverController : NSingleton<GameOverController>
{
    /// <summary>
    /// Null until Show has run.
    /// </summary>
    public bool? shownWin;

    public void Show(bool isWin)
    {
        shownWin = isWin;
        var ui = GameUIController.Instance;
        if (isWin) ui.ShowBanner("Victory!", "Chapter " + GameController.Instance.currentChapter + " cleared.", Palette.Good);
        else ui.ShowBanner("Defeat", "The monsters broke through.", Palette.Bad);
        this.StartDelayAction(BattleExit.GoHome, 3f);
    }
}
