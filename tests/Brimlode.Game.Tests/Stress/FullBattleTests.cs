/*
 * Loads the battle scene, adds a FullBattle stage to it and steps the engine clock by hand, to
 * check that the crowd keeps its full strength and that its labels stay apart. The constructor
 * resets the shared statics the scene relies on and registers the scene, so that work has to come
 * before LoadScene. Dispose resets the loop and puts the content root back. Both tests first
 * advance just past SettleSeconds, because the stage is not complete until then.
 */
using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Hud;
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
        // With a fixed seed, draws made through GameRandom repeat from run to run, so a failure
        // can be reproduced.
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
        // Taken after settling, so that only damage dealt while the balls fly counts towards the
        // total checked below.
        long before = BattleTally.Instance.damageDealt;

        // Goes a full second beyond the volley's time limit. Counting balls any earlier would pass
        // even if the limit still recalled them.
        EngineLoop.Advance(Ball.TimeUpAfter + 1f);

        var monsters = EnemyController.Instance.listEnemyActive;
        Assert.Equal(FullBattle.MonsterCount, monsters.Count);
        Assert.All(monsters, m => Assert.False(m.isDie));
        var balls = new List<Ball>();
        World.FindObjectsOfType(balls);
        Assert.Equal(FullBattle.BallCount, balls.Count(b => b.isShot && !b.isRecalling));
        long dealt = BattleTally.Instance.damageDealt - before;
        // The bar is ten monsters' worth of full hit points, which shows that the balls really
        // keep hitting and do not merely stay in the air.
        Assert.True(dealt > 10 * FullBattle.MonsterHP, $"only {dealt} damage in all");
        Assert.False(GameController.Instance.isActiveAndEnabled);
    }

    [Fact]
    public void No_two_hit_point_numbers_or_bars_overlap_and_no_monster_card_covers_the_field_while_the_balls_fly()
    {
        SceneManager.LoadScene(BattleScene.Name);
        new GameObject("FullBattle").AddComponent<FullBattle>();
        EngineLoop.Advance(FullBattle.SettleSeconds + 0.05f);
        int mostBars = 0;
        // Thirty steps of 0.05 s sample 1.5 s of flight, so an overlap that lasts only a few
        // frames can still be seen.
        for (int frame = 0; frame < 30; frame++)
        {
            EngineLoop.Advance(0.05f);
            var boxes = HitPointLabels.ShownBoxes().ToList();
            // Without this floor the overlap check would pass on an empty list. Numbers must reach
            // half the monster count in every sampled frame, while bars need to reach it in just
            // one.
            Assert.True(boxes.Count >= FullBattle.MonsterCount / 2, $"only {boxes.Count} numbers shown");
            AssertApart(boxes, "numbers");
            var bars = HitPointLabels.BarBoxes().ToList();
            mostBars = Math.Max(mostBars, bars.Count);
            AssertApart(bars, "bars");
            Assert.False(EnemyInforPanel.Instance.inforPanel.gameObject.activeInHierarchy, "a monster card is open while balls fly");
        }
        Assert.True(mostBars >= FullBattle.MonsterCount / 2, $"at most {mostBars} bars drawn");
    }

    /// <summary>
    /// Compares each pair once. A list of no boxes or one box passes, so the caller has to check
    /// the count itself.
    /// </summary>
    static void AssertApart(List<(System.Numerics.Vector2 center, System.Numerics.Vector2 size)> boxes, string what)
    {
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Boxes are a centre and a full size, so they overlap when the centres are closer
                // than half the summed sizes on both axes. Widths 40 and 20 with centres 30 apart
                // only touch: 30 < 30 is false, so they pass.
                bool overlap = MathF.Abs(a.center.X - b.center.X) < (a.size.X + b.size.X) / 2 && MathF.Abs(a.center.Y - b.center.Y) < (a.size.Y + b.size.Y) / 2;
                Assert.False(overlap, $"{what} at {a.center} and {b.center} overlap");
            }
    }
}
