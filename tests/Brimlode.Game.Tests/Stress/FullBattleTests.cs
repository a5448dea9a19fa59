/*
 * Runs a whole battle without a display and proves that its load does not thin out over time. The
 * constructor sets up process-wide state (content root, engine loop, events, preferences, random
 * seed, chapter) and registers the battle scene; Dispose resets the loop and restores the root.
 * The test loads the scene, adds a FullBattle stage and moves time only through
 * EngineLoop.Advance.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Replay;
using Brimlode.Game.Dev;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Stress;

/// <summary>The busy battle the step benchmark and --frame-times measure must stay as busy as it claims.</summary>
public sealed class FullBattleTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the root as it was before
    /// the constructor replaces it.
    /// </summary>
    readonly string previousRoot = ContentLibrary.Root;

    public FullBattleTests()
    {
        ContentLibrary.Root = ContentLibrary.FindContentRoot(AppContext.BaseDirectory);
        EngineLoop.Reset();
        NEventManager.Clear();
        Prefs.Current = new PreferenceStore();
        GameRandom.Seed(7);
        PlayerDataManager.Instance.playerData.currentChapterSelected = 1;
        SceneManager.RegisterScene(BattleScene.Name, () => BattleScene.Build(Brimlode.Game.Shell.ShellBattleHost.Instance));
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        ContentLibrary.Root = previousRoot;
    }

    [Fact]
    public void Past_a_volley_s_time_up_every_monster_still_stands_every_ball_still_flies_and_the_turns_never_start()
    {
        SceneManager.LoadScene(BattleScene.Name);
        var stage = new GameObject("FullBattle").AddComponent<FullBattle>();
        EngineLoop.Advance(FullBattle.SettleSeconds + 0.05f);
        Assert.True(stage.IsBuilt);
        // Read after the settle time, so damage dealt while the stage was being built does not
        // count.
        long before = BattleTally.Instance.damageDealt;

        EngineLoop.Advance(Ball.TimeUpAfter + 1f);

        var monsters = EnemyController.Instance.listEnemyActive;
        Assert.Equal(FullBattle.MonsterCount, monsters.Count);
        Assert.All(monsters, m => Assert.False(m.isDie));
        var balls = new List<Ball>();
        World.FindObjectsOfType(balls);
        Assert.Equal(FullBattle.BallCount, balls.Count(b => b.isShot && !b.isRecalling));
        long dealt = BattleTally.Instance.damageDealt - before;
        // Together with the check that no monster died, this shows that hits land in earnest
        // without emptying the field.
        Assert.True(dealt > 10 * FullBattle.MonsterHP, $"only {dealt} damage in all");
        Assert.False(GameController.Instance.isActiveAndEnabled);
    }
}
