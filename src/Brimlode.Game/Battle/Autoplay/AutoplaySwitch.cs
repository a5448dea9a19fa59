using Brimlode.Engine.Core;
using Brimlode.Game.Shell;

namespace Brimlode.Game.Battle.Autoplay;

/// <summary>--autoplay: every battle scene that opens gets the bot, which prints a summary line when it ends.</summary>
public static class AutoplaySwitch
{
    static bool installed;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        SceneManager.sceneLoaded += scene =>
        {
            if (scene.name == BattleScene.Name && GameApp.Options.GetBool("autoplay"))
            {
                BattleStats.Reset();
                new GameObject("AutoplayBot").AddComponent<AutoplayBot>().seed = GameApp.Options.seed ?? 0;
            }
        };
    }
}
