using Brimlode.Engine.Core;
using Brimlode.Game.Shell;
using Brimlode.Game.Shell.Switches;

namespace Brimlode.Game.Battle.Autoplay;

/// <summary>--autoplay: every battle scene that opens gets the bot, which prints a summary line when it ends; with no frame count the run then ends.</summary>
public static class AutoplaySwitch
{
    sealed class State
    {
        public bool installed;
    }

    static readonly EngineLocal<State> state = new(() => new State());
    static State S => state.Value;

    public static void Install()
    {
        if (S.installed) return;
        S.installed = true;
        SceneManager.sceneLoaded += scene =>
        {
            if (scene.name == BattleScene.Name && GameApp.Options.Has(GameSwitches.Autoplay))
            {
                var bot = new GameObject("AutoplayBot").AddComponent<AutoplayBot>();
                bot.seed = GameApp.Options.seed ?? 0;
                bot.quitWhenDone = GameApp.Options.frames == null;
            }
        };
    }
}
