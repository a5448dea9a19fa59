using Brimlode.Engine.Core;
using Brimlode.Game.Framework;
using Brimlode.Game.Shell.Startup;

namespace Brimlode.Game.Battle.Hud;

/// <summary>Leaves the battle for the home screen through the loading overlay (or the first scene while there is no home screen).</summary>
public static class BattleExit
{
    public const string FallbackScene = "Splash";

    public static void GoHome()
    {
        // Whatever popup held time stays behind with the battle.
        TimeStop.ReleaseAll();
        if (SceneManager.HasScene(nameof(SceneName.Home))) LoadingController.Instance.Loading(SceneName.Home);
        else if (SceneManager.HasScene(FallbackScene)) SceneManager.LoadScene(FallbackScene);
    }
}
