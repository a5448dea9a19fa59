using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>Leaves the battle for the home screen, the way the game around it goes there.</summary>
public static class BattleExit
{
    public static void GoHome()
    {
        // Whatever popup held time stays behind with the battle; a battle left is over, not waiting to be continued.
        TimeStop.ReleaseAll();
        Replay.UnfinishedBattle.Drop();
        if (GameController.HasInstance) GameController.Instance.host?.GoHome();
    }
}
