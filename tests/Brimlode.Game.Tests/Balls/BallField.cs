using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;
using Brimlode.Game.Tests.Battle;

namespace Brimlode.Game.Tests.Balls;

/// <summary>
/// A battle on the fixture's arena with empty rounds, waiting for the player, where a test places its own monsters
/// and balls. Arena: walls at x ±1.575 and y 1.915, return line at y −1.865, hero at y −2.18.
/// </summary>
public sealed class BallField : IDisposable
{
    public readonly BattleFixture fixture = new();
    public readonly GameController game;

    public BallField()
    {
        fixture.WriteChapter(1, 0, 0, 0);
        game = fixture.StartBattle(1);
        // The round's pickup is not part of these tests.
        foreach (var pickup in game.listItemCollection.ToArray()) NPoolController.Instance.ReleasePooledObject(pickup.gameObject);
    }

    public static LevelController Level => LevelController.Instance;

    public static Ball Launch(Vector2 at, Vector2 direction, BallType type = BallType.Normal, bool split = true)
    {
        var ball = NPoolController.Instance.GetPooledObject(BattleTemplates.Ball, at).GetComponent<Ball>();
        ball.CreateBall(Vector2.Normalize(direction), type, split);
        GameController.Instance.AddBallActive(ball);
        return ball;
    }

    /// <summary>A 0.5 × 0.5 monster (the fixture's skeleton) with its own copy of the monster data.</summary>
    public static Enemy PlaceMonster(Vector2 at, int hp = 100_000, bool boss = false, bool defender = false)
    {
        var template = EnemyTemplates.Get(EnemyName.SkeletonWarrior, out _);
        var enemy = NPoolController.Instance.GetPooledObject(template, at).GetComponent<Enemy>();
        enemy.Create(new EnemySpawnData(EnemyName.SkeletonWarrior, hp, 5));
        enemy.enemyBase = new EnemyData { enemyName = EnemyName.SkeletonWarrior, isBoss = boss, isDefenderMonster = defender };
        EnemyController.Instance.listEnemyActive.Add(enemy);
        return enemy;
    }

    /// <summary>Fixed steps by hand until the ball's direction changes; the number of steps taken, or −1 (also when the ball is gone).</summary>
    public static int StepUntilTurned(Ball ball, int maxSteps = 500)
    {
        var before = ball.direction;
        for (int i = 1; i <= maxSteps && ball.isShot; i++)
        {
            ball.Step(Time.fixedDeltaTime);
            if (Vector2.Distance(ball.direction, before) > 1e-4f) return i;
        }
        return -1;
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public void Dispose() => fixture.Dispose();
}
