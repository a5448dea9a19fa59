using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Dev;
using Brimlode.Game.Framework;

namespace Brimlode.Bench;

/// <summary>
/// One fixed step of a volley: 50 normal balls flying, bouncing and striking through a field of 40 monsters on
/// chapter 1's arena, with the pool warm. Each operation is one engine frame of exactly one fixed step, so the
/// floating texts the hits raise expire and return to the pool as they do in play. The arena is closed at the
/// bottom, the balls' clocks are held and the battle loop is switched off, so the volley never ends and every
/// iteration is the same steady work.
/// </summary>
[MemoryDiagnoser]
public class BallFlightBench
{
    const int BallCount = 50, MonsterColumns = 8, MonsterRows = 5, VolleySteps = 250;
    int steps;
    readonly List<Ball> balls = new();

    [GlobalSetup]
    public void Setup()
    {
        BenchBattle.Open(seed: 7);
        // No skill pick, no turns: only the flight and its hits.
        GameController.Instance.gameObject.SetActive(false);

        var level = LevelController.Instance;
        FullBattle.CloseFloor(level);

        var template = EnemyTemplates.Get(EnemyName.SkeletonWarrior, out _);
        float width = level.arenaMaxX - level.arenaMinX;
        for (int r = 0; r < MonsterRows; r++)
            for (int c = 0; c < MonsterColumns; c++)
            {
                var at = new Vector2(level.arenaMinX + width * (c + 0.5f) / MonsterColumns, level.arenaTop - 0.8f - r * 1.1f);
                var enemy = NPoolController.Instance.GetPooledObject(template, at).GetComponent<Enemy>();
                enemy.Create(new EnemySpawnData(EnemyName.SkeletonWarrior, int.MaxValue, 1));
                EnemyController.Instance.listEnemyActive.Add(enemy);
            }

        var from = new Vector2((level.arenaMinX + level.arenaMaxX) / 2, level.heroY + 0.3f);
        for (int i = 0; i < BallCount; i++)
        {
            float a = (20f + 140f * i / (BallCount - 1)) * MathF.PI / 180f;
            var ball = NPoolController.Instance.GetPooledObject(BattleTemplates.Ball, from).GetComponent<Ball>();
            ball.CreateBall(new Vector2(MathF.Cos(a), MathF.Sin(a)), BallType.Normal, false);
            balls.Add(ball);
        }
        // Warm the pools of floating texts and flashes the hits draw on.
        for (int i = 0; i < 2000; i++) FixedStep();
    }

    [Benchmark(Description = "one fixed step, 50 balls, 40 monsters")]
    public void FixedStep()
    {
        for (int i = 0; i < balls.Count; i++) balls[i].countTimeShot = 0;
        // A volley's combo counter starts over with every volley; in this endless one it starts over every
        // VolleySteps steps, so the counter shows the numbers a real volley shows.
        if (++steps % VolleySteps == 0) ComboController.Instance.ResetCombo();
        EngineLoop.Step(Time.fixedDeltaTime);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();
}
