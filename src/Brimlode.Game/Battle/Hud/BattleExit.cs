using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>Leaves the battle for the home screen, the way the game around it goes there.</summary>
public static class BattleExit
{
    public static void GoHome()
    {
        // Whatever popup held time stays behind with the battle.
        TimeStop.ReleaseAll();
        if (GameController.HasInstance) GameController.Instance.host?.GoHome();
    }
}
