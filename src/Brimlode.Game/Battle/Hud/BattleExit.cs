using Brimlode.Engine.Core;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Hud;

/// <summary>Leaves the battle for the home screen (or the first scene while there is no home screen).</summary>
public static class BattleExit
{
    public const string HomeScene = "Home", FallbackScene = "Splash";

    public static void GoHome()
    {
        // Whatever popup held time stays behind with the battle.
        TimeStop.ReleaseAll();
        if (SceneManager.HasScene(HomeScene)) SceneManager.LoadScene(HomeScene);
        else if (SceneManager.HasScene(FallbackScene)) SceneManager.LoadScene(FallbackScene);
    }
}
