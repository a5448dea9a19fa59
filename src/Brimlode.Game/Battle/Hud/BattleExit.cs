using Brimlode.Engine.Core;

namespace Brimlode.Game.Battle.Hud;

/// <summary>Leaves the battle for the home screen (or the first scene while there is no home screen).</summary>
public static class BattleExit
{
    public const string HomeScene = "Home", FallbackScene = "Splash";

    public static void GoHome()
    {
        if (SceneManager.HasScene(HomeScene)) SceneManager.LoadScene(HomeScene);
        else if (SceneManager.HasScene(FallbackScene)) SceneManager.LoadScene(FallbackScene);
    }
}
