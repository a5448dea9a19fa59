using System.Numerics;
using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Balls;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Dev;

/// <summary>
/// A battle at its busiest, held there for measuring: 60 monsters of late-chapter strength, 50 balls of every kind that keeps
/// flying (with their hit effects) bouncing among them, the arena closed at the bottom and the turn loop switched off,
/// so every frame does the same heavy work. The step benchmark builds it; "--full-battle" shows it in the window for
/// frame timing. Not part of play.
/// </summary>
public sealed class FullBattle : Component
{
    public const string Option = "full-battle";
    public const int Columns = 10, Rows = 6, MonsterCount = Columns * Rows, BallCount = 50, MonsterHP = 50_000;
    /// <summary>Game time the scene needs to lay out its arena before the crowd goes in.</summary>
    public const float SettleSeconds = 0.1f;

    static readonly EnemyName[] Monsters =
        { EnemyName.SkeletonWarrior, EnemyName.BoximonFlame, EnemyName.ToonSpider, EnemyName.Gorgon, EnemyName.Cobra };

    /// <summary>Bomb and mystic balls are spent by their first hit and the instant-kill ball kills: none of them stays.</summary>
    static readonly BallType[] Kinds = Enum.GetValues<BallType>()
        .Where(k => k is not (BallType.Bomb or BallType.MysticPower or BallType.Instaskill)).ToArray();

    readonly List<Ball> balls = new();
    float waited, heldFor;

    public bool IsBuilt => balls.Count > 0;

    public override void Update()
    {
        if (!IsBuilt)
        {
            waited += Time.deltaTime;
            if (waited >= SettleSeconds) Build();
            return;
        }
        Hold();
    }

    /// <summary>
    /// Keeps the volley young: a ball that flew on would speed up and then be called home. Keeps the crowd whole: a
    /// monster below half its strength is back to full, so none ever falls. No volley outlasts the balls' time-up,
    /// so that often the strike count starts over, as with each new volley.
    /// </summary>
    public void Hold()
    {
        for (int i = 0; i < balls.Count; i++) balls[i].countTimeShot = 0;
        foreach (var enemy in EnemyController.Instance.listEnemyActive)
            if (enemy.currentHP < enemy.maxHP / 2) enemy.currentHP = enemy.maxHP;
        heldFor += Time.deltaTime;
        if (heldFor < Ball.TimeUpAfter) return;
        heldFor = 0;
        ComboController.Instance.currentCombo = 0;
    }

    public void Build()
    {
        if (IsBuilt) return;
        GameController.Instance.gameObject.SetActive(false);
        var level = LevelController.Instance;
        CloseFloor(level);

        float width = level.arenaMaxX - level.arenaMinX;
        float dx = width / Columns, dy = dx * 1.15f;
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                var at = new Vector2(level.arenaMinX + dx * (c + 0.5f), level.arenaTop - dy * (r + 0.5f));
                var name = Monsters[(r * Columns + c) % Monsters.Length];
                var go = NPoolController.Instance.GetPooledObject(EnemyTemplates.Get(name, out _), at);
                if (level.enemiesParent != null) go.transform.SetParent(level.enemiesParent, true);
                var enemy = go.GetComponent<Enemy>();
                enemy.Create(new EnemySpawnData(name, MonsterHP, 1));
                EnemyController.Instance.listEnemyActive.Add(enemy);
            }

        var from = new Vector2((level.arenaMinX + level.arenaMaxX) / 2, level.heroY + 0.3f);
        for (int i = 0; i < BallCount; i++)
        {
            float a = (20f + 140f * i / (BallCount - 1)) * MathF.PI / 180f;
            var ball = NPoolController.Instance.GetPooledObject(BattleTemplates.Ball, from).GetComponent<Ball>();
            ball.CreateBall(new Vector2(MathF.Cos(a), MathF.Sin(a)), Kinds[i % Kinds.Length], false);
            balls.Add(ball);
        }
    }

    /// <summary>A wall along the return line, which then moves out of reach: no ball ever comes home.</summary>
    public static void CloseFloor(LevelController level)
    {
        var floor = new GameObject("Floor") { layer = BattleLayers.Wall, tag = "Wall" };
        floor.transform.position = new Vector2((level.arenaMinX + level.arenaMaxX) / 2, level.returnLineY - 0.5f);
        floor.AddComponent<BoxCollider>().size = new Vector2(level.arenaMaxX - level.arenaMinX + 2, 1);
        level.returnLineY = -1000f;
    }
}
