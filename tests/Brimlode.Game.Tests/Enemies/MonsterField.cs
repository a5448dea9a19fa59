/*
 * Sets up a running battle without monsters and gives tests the means to fill it and drive it. The
 * constructor writes the content, starts the battle and clears the pickups; a test then calls
 * Place and uses TakeTurn or MoveAll, which open a phase, start it, run the clock and return the
 * reports received. OpenTurn and OpenMove reset the counters, so each result covers one phase
 * only. The static helpers work on the singletons of the current battle, so an instance must exist
 * before they are used and be disposed afterwards.
 */
using System.Numerics;
using System.Text.Json;
using Brimlode.Engine.Core;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Enemies.Projectiles;
using Brimlode.Game.Battle.Level;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Battle.Skills;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Framework;
using Brimlode.Game.Tests.Battle;

namespace Brimlode.Game.Tests.Enemies;

/// <summary>
/// The fixture arena with every monster kind written, a chapter of empty rounds, and a battle waiting for the
/// player: monsters are placed on cells by hand and their steps driven one phase at a time.
/// </summary>
public sealed class MonsterField : IDisposable
{
    public readonly BattleFixture fixture = new();
    public GameController game;

    /// <summary>
    /// Kinds listed here are written as long-range and the rest as close-range, which decides which
    /// gear and talents affect them.
    /// </summary>
    static readonly EnemyName[] LongRange = { EnemyName.BoximonFlame, EnemyName.MonsterArcher, EnemyName.MonsterPhantom, EnemyName.BossArcher, EnemyName.BossFlame, EnemyName.BossPhantom, EnemyName.BossSpawn, EnemyName.ToonSpiderBoss };

    /// <summary>
    /// The order matters: the kinds and the chapter are written before StartBattle so the battle
    /// can load them, and ClearPickups needs the game it returns.
    /// </summary>
    public MonsterField()
    {
        foreach (var name in Enum.GetValues<EnemyName>()) WriteKind(name);
        fixture.WriteChapter(1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        game = fixture.StartBattle(1);
        ClearPickups();
    }

    public void WriteKind(EnemyName name, float timePerTurn = 0.1f)
    {
        // Names numbered 2000 and above are bosses; they get a body of 1.2 instead of 0.6 and a
        // wider collider.
        bool boss = (int)name >= 2000;
        var data = new EnemyTemplateData
        {
            enemyBase = new EnemyData
            {
                enemyName = name, isBoss = boss, timePerTurn = timePerTurn, enemyDisplayName = name.ToString(),
                enemyType = Array.IndexOf(LongRange, name) >= 0 ? EnemyType.LongRangeMonster : EnemyType.CloseRangeMonster,
                isHealingMonster = name is EnemyName.ToonReaper or EnemyName.BossHeal,
            },
            sprite = "enemy/" + name, spriteSize = boss ? 1.2f : 0.6f,
            colliderWidth = boss ? 1.2f : 0.5f, colliderHeight = boss ? 1.2f : 0.5f,
            hpOffset = new MapPoint(0, -0.3f), shotOffset = new MapPoint(0, -0.1f),
            summonName = name switch { EnemyName.Gorgon => EnemyName.Cobra, EnemyName.MonsterSpawn => EnemyName.SkeletonWarrior, _ => null },
        };
        fixture.Write(ChapterContent.EnemyPath(name), JsonSerializer.Serialize(data, ChapterJsonContext.Default.EnemyTemplateData));
    }

    public static Vector2 Cell(int column, int row) => BattleFixture.CellAt(column, row).ToVector2();

    public const int BottomRow = BattleFixture.Rows - 1;

    public Enemy Place(EnemyName name, int column, int row, int hp = 100, int damage = 10) => Place(name, Cell(column, row), hp, damage);

    /// <summary>
    /// Does by hand what a spawn needs: takes a copy from the pool, puts it under the level's enemy
    /// parent, creates it and registers it. The object may be one that died earlier in the same
    /// test.
    /// </summary>
    public Enemy Place(EnemyName name, Vector2 at, int hp = 100, int damage = 10)
    {
        var template = EnemyTemplates.Get(name, out string error);
        // Shows the loader's own message when a kind cannot be read, instead of a null failure
        // further on.
        Assert.True(template != null, error);
        var go = NPoolController.Instance.GetPooledObject(template, at);
        go.transform.SetParent(LevelController.Instance.enemiesParent, true);
        go.transform.position = at;
        var enemy = go.GetComponent<Enemy>();
        enemy.Create(new EnemySpawnData(name, hp, damage));
        // Without this entry the monster would be missing from Active and from the phases that
        // EnemyController runs.
        EnemyController.Instance.listEnemyActive.Add(enemy);
        // Brings the collider to its new place now, so physics queries made before the next step
        // already find it.
        Physics2DSync();
        return enemy;
    }

    public static void Physics2DSync() => Brimlode.Engine.Physics.Physics2D.SyncTransforms();

    /// <summary>A free place a boss may move to.</summary>
    public static MapTile AddBossPoint(Vector2 at)
    {
        var go = new GameObject("BossPoint");
        go.transform.position = at;
        var tile = go.AddComponent<MapTile>();
        // Joins the points already there; a test that needs a certain destination clears the list
        // first.
        LevelController.Instance.listBossMovePoint.Add(tile);
        return tile;
    }

    public void ClearPickups()
    {
        // Walks over a copy, so releasing a pickup may change the game's list without breaking the
        // loop.
        foreach (var pickup in game.listItemCollection.ToList()) NPoolController.Instance.ReleasePooledObject(pickup.gameObject);
    }

    /// <summary>
    /// Adds to the gear already worn, so repeated calls build up a set.
    /// </summary>
    public static void Equip(params ItemSkill[] skills) => ItemSkillController.Instance.listItemSkill.AddRange(skills);

    public static PlayerController Hero => PlayerController.Instance;
    public static int HeroHp => Hero.playerStat.hp;
    public static List<Enemy> Active => EnemyController.Instance.listEnemyActive;

    /// <summary>Opens an enemy turn that will not close by itself, so each report can be counted.</summary>
    public void OpenTurn()
    {
        game.gameState = GameState.EnemyTurn;
        // Far more reports than a test's monsters can give, so the count never reaches the total
        // and the state stays in EnemyTurn.
        game.currentTotalEnemyTurn = 1000;
        game.currentEnemyTurnCount = 0;
        // Lists the free tiles as they are now, so monsters should be placed before the turn is
        // opened.
        game.listMapTileAvailable = LevelController.Instance.GetListMapTileAvailableToonSprider();
    }

    /// <summary>Opens a move phase that will not close by itself.</summary>
    public void OpenMove()
    {
        game.gameState = GameState.Move;
        game.isEnemyMoveSuccess = false;
        // As in OpenTurn, a total out of reach keeps the phase open so the reports can be read.
        game.currentTotalEnemyMove = 1000;
        game.currentEnemyMoveCount = 0;
        game.listMapTileAvailable = LevelController.Instance.GetListMapTileAvailableToonSprider();
    }

    /// <summary>Starts one monster's turn in an open turn and lets it play out.</summary>
    public int TakeTurn(Enemy enemy, float seconds = 3f)
    {
        OpenTurn();
        enemy.StartTurn();
        // The time has to cover the whole attack, shots in flight included; a shorter run could
        // miss late hits or the report.
        BattleFixture.Run(seconds);
        return game.currentEnemyTurnCount;
    }

    /// <summary>Runs the move phase of every monster on the field.</summary>
    public int MoveAll(float seconds = 3f)
    {
        OpenMove();
        EnemyController.Instance.Move();
        BattleFixture.Run(seconds);
        // Monsters that stay in place report too, so this normally equals the number of active
        // monsters.
        return game.currentEnemyMoveCount;
    }

    /// <summary>The start of a player turn: ghosts hide, statuses tick.</summary>
    public static void PlayerTurnStarts()
    {
        // Sent before the statuses tick, so a ghost decides whether to hide before effects such as
        // stun are worked off.
        NEventManager.CallEvent(NGameEvent.PlayerAttackStartTurn);
        Hero.EffectToEnemies();
    }

    public static int BulletsFlying
    {
        get
        {
            var bullets = new List<EnemyBullet>();
            World.FindObjectsOfType(bullets);
            // Leaves out bullets resting in the pool and those taken out but not yet fired.
            return bullets.Count(b => b.isActiveAndEnabled && b.IsShoted);
        }
    }

    public void Dispose() => fixture.Dispose();
}
