using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Replay;

namespace Brimlode.Game.Dev;

/// <summary>
/// Puts the developer aids a run asked for into every battle scene that opens. The aids that act for the player go in
/// before the battle's own objects, so that each frame they act on what the last frame showed, as a press would; the
/// ones that change the battle itself go in once it is built.
/// </summary>
public static class DevAids
{
    sealed class State
    {
        public Action<string> building;
        public Action<Scene> built;
    }

    static readonly EngineLocal<State> state = new(() => new State());

    /// <summary>
    /// Called by the host before the game boots, for the current engine; a later call replaces the aids of an
    /// earlier one.
    /// </summary>
    public static void Install(DevOptions options)
    {
        var s = state.Value;
        if (s.building != null) SceneManager.sceneBuilding -= s.building;
        if (s.built != null) SceneManager.sceneLoaded -= s.built;
        s.building = name =>
        {
            if (name == BattleScene.Name) BeforeBattle(options);
        };
        s.built = scene =>
        {
            if (scene.name == BattleScene.Name) IntoBattle(options);
        };
        // A battle an aid changes would not play the same again, so it is not kept for continuing; the bot only plays.
        UnfinishedBattleKeeper.Enabled = options.autoFire == null && options.startRound == null && !options.lineup
            && options.hudPreview == null && !options.effectPreview && !options.fullBattle;
        SceneManager.sceneBuilding += s.building;
        SceneManager.sceneLoaded += s.built;
    }

    static void BeforeBattle(DevOptions options)
    {
        if (options.hudPreview != null) Add<HudPreview>().what = options.hudPreview;
        if (options.effectPreview) Add<EffectPreview>();
        if (options.autoFire is int volley) Add<AutoFire>().volleySize = volley;
        if (options.fullBattle) Add<FullBattle>();
    }

    static void IntoBattle(DevOptions options)
    {
        if (options.startRound is int round) GameController.Instance.currentRound = round - 1;
        if (options.lineup) Add<MonsterLineup>().withStatus = options.lineupStatus;
        if (options.autoplay)
        {
            var bot = Add<AutoplayBot>();
            bot.seed = options.seed;
            bot.quitWhenDone = options.quitWhenDone;
        }
    }

    static T Add<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();
}
