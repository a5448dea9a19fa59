using System.Numerics;
using System.Text.Json;
using Brimlode.Engine.Core;
using Brimlode.Engine.Resources;
using Brimlode.Engine.Storage;
using Brimlode.Game.Battle;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Player;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Data.Items;
using Brimlode.Game.Data.Rewards;
using Brimlode.Game.Framework;
using Brimlode.Game.Profile;

namespace Brimlode.Game.Tests.Battle;

/// <summary>
/// A tiny arena (5 columns × 6 rows) and hand-written chapters in a temporary content folder, and a battle
/// scene built on them with a fresh profile, stepped headless.
/// </summary>
public sealed class BattleFixture : IDisposable
{
    public const int Columns = 5, Rows = 6;
    public const float Cell = 0.63f;
    public readonly string root = Path.Combine(Path.GetTempPath(), "brimlode-battle-" + Guid.NewGuid().ToString("N"));
    readonly string previousRoot = ContentLibrary.Root;
    /// <summary>
    /// Loop tests play without anyone at the skill popup: every offer is passed the moment it is drawn. The skill
    /// tests turn this off before they start their battle.
    /// </summary>
    public bool passPicks = true;
    /// <summary>The game around the battle: the shell's own unless a test stands in for it.</summary>
    public IBattleHost host = Brimlode.Game.Shell.ShellBattleHost.Instance;

    public BattleFixture()
    {
        EngineInstance.StartFresh();
        GameRandom.Seed(7);
        SceneManager.sceneLoaded += PassPicksInBattle;
        Directory.CreateDirectory(root);
        ContentLibrary.Root = root;
        WriteMap(1);
        WriteEnemy(EnemyName.SkeletonWarrior, isBoss: false);
        WriteEnemy(EnemyName.BossHeal, isBoss: true);
    }

    public static MapPoint CellAt(int column, int row) => new(-2 * Cell + column * Cell, 1.6f - row * Cell);

    public void WriteMap(int n)
    {
        var map = new MapData
        {
            mapName = "Fixture", columns = Columns, rows = Rows, cellSize = Cell, firstCell = CellAt(0, 0),
            bossSpawnPoint = new MapPoint(0, CellAt(0, 0).y - Cell / 2), bottomPosition = CellAt(2, Rows - 1),
            wallLeft = CellAt(0, 0).x - Cell / 2, wallRight = CellAt(Columns - 1, 0).x + Cell / 2, wallTop = CellAt(0, 0).y + Cell / 2,
            returnLineY = CellAt(0, Rows - 1).y - Cell / 2, heroY = CellAt(0, Rows - 1).y - Cell,
            palette = new MapPalette { background = "#1B2233", floor = "#222B40", floorPattern = "#27314A", gridLine = "#2A3550", wall = "#3B4A6B", wallEdge = "#5C6F99", accent = "#5DBB63" },
        };
        for (int c = 0; c < Columns; c++) map.listSpawnPoint.Add(CellAt(c, 0));
        for (int r = 0; r < Rows - 1; r++)
            for (int c = 0; c < Columns; c++) map.listMapTile.Add(CellAt(c, r));
        map.listBossMovePoint.Add(map.bossSpawnPoint);
        Write(ChapterContent.MapPath(n), JsonSerializer.Serialize(map, ChapterJsonContext.Default.MapData));
    }

    public void WriteEnemy(EnemyName name, bool isBoss)
    {
        var data = new EnemyTemplateData
        {
            enemyBase = new EnemyData { enemyName = name, enemyType = EnemyType.CloseRangeMonster, timePerTurn = 0.1f, isBoss = isBoss, enemyDisplayName = name.ToString() },
            sprite = "enemy/" + name, spriteSize = isBoss ? 1.5f : 0.6f,
            colliderWidth = isBoss ? 1.6f : 0.5f, colliderHeight = isBoss ? 1f : 0.5f, hpOffset = new MapPoint(0, -0.3f),
        };
        Write(ChapterContent.EnemyPath(name), JsonSerializer.Serialize(data, ChapterJsonContext.Default.EnemyTemplateData));
    }

    /// <summary>A chapter whose rounds hold the given numbers of skeletons; a negative count is a boss round.</summary>
    public void WriteChapter(int n, params int[] rounds)
    {
        var data = new ChapterData();
        foreach (int count in rounds)
        {
            var round = new RoundData { isRoundBoss = count < 0 };
            if (count < 0) round.listEnemySpawnData.Add(new EnemySpawnData(EnemyName.BossHeal, 500, 10));
            for (int i = 0; i < count; i++) round.listEnemySpawnData.Add(new EnemySpawnData(EnemyName.SkeletonWarrior, 20, 5));
            data.listRound.Add(round);
        }
        data.listEnemyMainSpawn.Add(new EnemySpawnData(EnemyName.SkeletonWarrior, 20, 5));
        Write(ChapterContent.ChapterDataPath(n), JsonSerializer.Serialize(data, ChapterJsonContext.Default.ChapterData));
    }

    public void WriteChapterInfor(int n, params Reward[] firstPassRewards)
    {
        var infor = new ChapterInfor { totalRound = 1, chapterName = "Fixture", firstPassRewards = firstPassRewards.ToList() };
        Write(ChapterContent.ChapterInforPath(n), JsonSerializer.Serialize(infor, ChapterJsonContext.Default.ChapterInfor));
    }

    /// <summary>One item per slot in the catalogue, so item drops and item rewards have something to draw.</summary>
    public static void UseSmallItemCatalogue()
    {
        var catalogue = new ItemCatalogue();
        catalogue.listWeaponData.Add(new WeaponData { itemName = ItemName.Weapon1, icon = "Item_Weapon1" });
        catalogue.listClothData.Add(new ClothData { itemName = ItemName.Cloth1, icon = "Item_Cloth1" });
        catalogue.listWingData.Add(new WingData { itemName = ItemName.Wing1, icon = "Item_Wing1" });
        catalogue.listMaskData.Add(new MaskData { itemName = ItemName.Mask1, icon = "Item_Mask1" });
        catalogue.listShieldData.Add(new ShieldData { itemName = ItemName.Shield1, icon = "Item_Shield1" });
        catalogue.listRingData.Add(new RingData { itemName = ItemName.Ring1, icon = "Item_Ring1" });
        ItemDataManager.Instance.Fill(catalogue);
    }

    /// <summary>Every monster on the field gets so many hit points that no combo or drop test kills it by accident.</summary>
    public static void MakeMonstersTough()
    {
        foreach (var e in EnemyController.Instance.listEnemyActive) e.maxHP = e.currentHP = 1_000_000;
    }

    public static PlayerData Profile => PlayerDataManager.Instance.playerData;

    /// <summary>The profile as saved in the preference store.</summary>
    public static PlayerData SavedProfile() => PlayerDataStore.Parse(Prefs.GetString(PlayerDataStore.Key, ""), new List<string>());

    public void Write(string contentPath, string text)
    {
        string file = Path.Combine(root, contentPath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        ContentLibrary.ClearCache();
    }

    /// <summary>Puts the battle scene, built with this fixture's host, under its name in the test's engine.</summary>
    public void RegisterBattle() => SceneManager.RegisterScene(BattleScene.Name, () => BattleScene.Build(host));

    /// <summary>Builds the battle scene for <paramref name="chapter"/> and runs it until the player's first turn.</summary>
    public GameController StartBattle(int chapter, bool untilPlayerTurn = true)
    {
        PlayerDataManager.Instance.playerData.currentChapterSelected = chapter;
        RegisterBattle();
        SceneManager.LoadScene(BattleScene.Name);
        var game = GameController.Instance;
        if (untilPlayerTurn) Assert.True(RunUntil(() => game.gameState == GameState.WaitingPlayerAttack, 5f), "the first player turn never came");
        return game;
    }

    public static bool RunUntil(Func<bool> condition, float seconds) => EngineLoop.AdvanceUntil(condition, seconds);

    public static void Run(float seconds) => EngineLoop.Advance(seconds);

    public static int EnemiesOnField => EnemyController.Instance.listEnemyActive.Count;

    public static void KillAll()
    {
        foreach (var e in EnemyController.Instance.GetListEnemy()) e.AttackDamage(1_000_000, Brimlode.Game.Battle.Effects.TextType.NormalBall, false);
    }

    public static void FireStraightUp() => GameController.Instance.WaitingPlayerAttackSuccess(Vector2.UnitY);

    void PassPicksInBattle(Scene scene)
    {
        if (scene.name != BattleScene.Name || !passPicks) return;
        var select = Brimlode.Game.Battle.Skills.SelectSkillController.Instance;
        select.offered += select.Pass;
    }

    public void Dispose()
    {
        SceneManager.sceneLoaded -= PassPicksInBattle;
        EngineLoop.Reset();
        ContentLibrary.Root = previousRoot;
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
