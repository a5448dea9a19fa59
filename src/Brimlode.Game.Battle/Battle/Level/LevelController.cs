/*
 * Loads a chapter's arena and rounds and fills the field at the start of each round. LoadMap and
 * LoadChapterData must both succeed before SpawnRound is used, since it reads chapterData and the
 * point lists without checking that they are loaded. SpawnRound picks one of four outcomes:
 * reinforcements, a boss, a boss warning or a normal round. All monsters go through PlaceEnemy,
 * which takes them from the pool and enters them in EnemyController's active list. The remaining
 * queries tell monsters and bosses which tiles they may move to.
 */
using System.Numerics;
using Brimlode.Engine.Audio;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Effects;
using Brimlode.Game.Battle.Enemies;
using Brimlode.Game.Battle.Hud;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Battle.Level;

/// <summary>
/// Owns the arena: loads the chapter's map and rounds, and at the start of every round places the round's pickup
/// and monsters on free spawn points, or the boss on its spawn point, or — after the last round, while a boss
/// lives — a few reinforcements on free tiles.
/// </summary>
public sealed class LevelController : NSingleton<LevelController>
{
    public readonly List<SpawnPoint> listSpawnPoint = new();
    public readonly List<MapTile> listMapTile = new();
    public readonly List<MapTile> listBossMovePoint = new();
    public Transform bossSpawnPoint, bottomMarker, enemiesParent, mapParent;
    public Template addBallTemplate = BattleTemplates.AddBallPickup;
    public Template addSkillTemplate = BattleTemplates.AddSkillPickup;
    public ChapterData chapterData;
    public MapData mapData;
    /// <summary>
    /// Runs parallel to chapterData.listEnemyMainSpawn: the same index means the same monster in
    /// both, which SpawnReinforcements relies on.
    /// </summary>
    public readonly List<Template> listEnemyMainTemplate = new();
    /// <summary>
    /// Templates already looked up for rounds, so TemplateFor asks EnemyTemplates once per kind;
    /// LoadMap empties it.
    /// </summary>
    public readonly Dictionary<EnemyName, Template> dicEnemySpawned = new();
    public string clipSpawnEnemy = GameSounds.MonsterSpawn;
    public AudioSource audioSource;

    // Arena bounds the balls and the hero use, from the map.
    public float arenaMinX = -3.2f, arenaMaxX = 3.2f, arenaTop = 4f, returnLineY = -4f, heroY = -4.3f;

    /// <summary>
    /// Falls back to the return line at X 0 as long as no bottom marker has been set.
    /// </summary>
    public Vector2 bottomPosition => bottomMarker != null ? bottomMarker.position : new Vector2(0, returnLineY);

    readonly List<int> indexScratch = new();
    readonly List<MapTile> tileScratch = new();

    /// <summary>Builds the arena of the chapter's map; null when it worked, else the message naming the file.</summary>
    public string LoadMap(int chapter)
    {
        // Cleared before the load, so the cache is empty even when the map cannot be read.
        dicEnemySpawned.Clear();
        var result = ChapterContent.LoadMap(chapter);
        if (!result.IsOk) return result.error;
        mapData = result.value;
        var arena = ArenaBuilder.Build(mapData, this, Art.SceneryLooks.ThemeOfChapter(chapter));
        if (mapParent != null) arena.transform.SetParent(mapParent, false);
        // Set after parenting, so the arena's local scale ends at one whatever happened before.
        arena.transform.localScale = Vector2.One;
        FitCameraAndHero();
        return null;
    }

    /// <summary>Frames the arena on the portrait canvas, leaving room for the HUD above and the hero below,
    /// and stands the hero on its row.</summary>
    void FitCameraAndHero()
    {
        // With the default bounds, -3.2 to 3.2, the width is 6.4 and the view 7.04 units wide,
        // which leaves 0.32 free on each side.
        float width = arenaMaxX - arenaMinX;
        Camera2D.worldWidth = width * 1.1f;
        float ppu = Camera2D.PixelsPerUnit;
        // Keep the arena top 230 canvas units below the screen top for the round counter and boss bar.
        Camera2D.center = new Vector2((arenaMinX + arenaMaxX) / 2, arenaTop + 0.25f - (Camera2D.CanvasHeight / 2 - 230f) / ppu);
        if (Player.PlayerController.HasInstance)
            Player.PlayerController.Instance.transform.position = new Vector2(Camera2D.center.X, heroY);
    }

    /// <summary>Reads the chapter's rounds and its main monsters; null when it worked, else the message.</summary>
    public string LoadChapterData(int chapter)
    {
        var result = ChapterContent.LoadChapterData(chapter);
        if (!result.IsOk) return result.error;
        chapterData = result.value;
        return LoadMainEnemy();
    }

    /// <summary>
    /// Refills the list in the order of the chapter's entries. The first kind that fails stops the
    /// loop and leaves the list short, so a returned message means the chapter must not be played.
    /// </summary>
    string LoadMainEnemy()
    {
        listEnemyMainTemplate.Clear();
        foreach (var entry in chapterData.listEnemyMainSpawn)
        {
            var template = EnemyTemplates.Get(entry.enemyName, out string error);
            if (template == null) return error;
            listEnemyMainTemplate.Add(template);
        }
        return null;
    }

    /// <summary>
    /// Returns an index, not a template, because the caller needs it for both parallel lists. The
    /// list must not be empty.
    /// </summary>
    public int GetRandomMainEnemy() => GameRandom.Range(0, listEnemyMainTemplate.Count);

    /// <summary>
    /// False while no chapter is loaded.
    /// </summary>
    public bool CheckBossRound(int round) => chapterData != null && chapterData.CheckBossRound(round);

    /// <summary>
    /// Rounds count from 0. If round 9 of a chapter is a boss round, round 8 shows the warning and
    /// places nothing, and round 9 brings the boss. From round listRound.Count on there is no data
    /// left, and only reinforcements can come.
    /// </summary>
    public void SpawnRound(int round)
    {
        int n = chapterData.listRound.Count;
        if (round >= n)
        {
            SpawnReinforcements();
            return;
        }
        // When the boss cannot be placed, the call goes on to the checks below, so the round can
        // still be played as a normal one.
        if (CheckBossRound(round) && TrySpawnBoss(chapterData.listRound[round])) return;
        if (CheckBossRound(round + 1))
        {
            GameUIController.Instance.ShowBossWarning();
            return;
        }
        SpawnNormalRound(round, chapterData.listRound[round]);
    }

    /// <summary>
    /// Returns false when there is no entry, no boss point or no template. Only the first entry of
    /// the round is used. The warning from the round before is taken down first, even if placing
    /// then fails.
    /// </summary>
    bool TrySpawnBoss(RoundData roundData)
    {
        GameUIController.Instance.HiddenBossWarning();
        if (roundData.listEnemySpawnData.Count == 0 || bossSpawnPoint == null) return false;
        var entry = roundData.listEnemySpawnData[0];
        var template = TemplateFor(entry.enemyName);
        if (template == null) return false;
        PlaceEnemy(template, bossSpawnPoint.position, entry, spawnFx: false);
        return true;
    }

    void SpawnNormalRound(int round, RoundData roundData)
    {
        var spawnData = roundData.listEnemySpawnData;
        var free = GetListSpawnPointAvailable();
        // One point goes to the pickup, the rest to monsters. With 4 entries and 3 free points, k
        // is 3: the pickup and the first two monsters are placed, and the other two are dropped,
        // not kept for later.
        int k = Math.Min(spawnData.Count + 1, free.Count);
        audioSource?.PlayOneShot(clipSpawnEnemy);
        for (int i = 0; i < k; i++)
        {
            Vector2 at = listSpawnPoint[free[i]].transform.position;
            if (i == 0)
            {
                // Every fifth round offers a skill instead of a ball: rounds 4, 9, 14 and so on,
                // counted from 0.
                var pickup = (round + 1) % 5 == 0 ? addSkillTemplate : addBallTemplate;
                NPoolController.Instance.GetPooledObject(pickup, at);
                continue;
            }
            var entry = spawnData[i - 1];
            var template = TemplateFor(entry.enemyName);
            // A kind that could not be loaded leaves its point empty; the other monsters still
            // come.
            if (template != null) PlaceEnemy(template, at, entry, spawnFx: true);
        }
    }

    void SpawnReinforcements()
    {
        var available = GameController.Instance.listMapTileAvailable;
        // Comes to nothing once the boss is gone, when no tile is free, or when the chapter has no
        // main monsters to draw from.
        if (!EnemyController.Instance.CheckBossAvailable() || available.Count == 0 || listEnemyMainTemplate.Count == 0) return;
        tileScratch.Clear();
        // Draws come from a copy. Each picked tile is removed from the copy, so it is not drawn
        // twice, and from GameController's own list, so it no longer counts as available there.
        tileScratch.AddRange(available);
        // The upper bound is exclusive, as in the index draws below, so one to three monsters
        // come, or fewer if tiles run short.
        int m = Math.Min(GameRandom.Range(1, 4), tileScratch.Count);
        for (int i = 0; i < m; i++)
        {
            int pick = GameRandom.Range(0, tileScratch.Count);
            var tile = tileScratch[pick];
            tileScratch.RemoveAt(pick);
            available.Remove(tile);
            int b = GetRandomMainEnemy();
            var main = chapterData.listEnemyMainSpawn[b];
            var entry = new EnemySpawnData(main.enemyName, main.enemyHP, main.enemyDamage);
            PlaceEnemy(listEnemyMainTemplate[b], tile.transform.position, entry, spawnFx: true);
        }
    }

    /// <summary>
    /// Create sets the monster up with its entry before it joins the active list, so code walking
    /// that list does not meet one still carrying its last use.
    /// </summary>
    Enemy PlaceEnemy(Template template, Vector2 at, EnemySpawnData entry, bool spawnFx)
    {
        var go = NPoolController.Instance.GetPooledObject(template, at);
        if (enemiesParent != null) go.transform.SetParent(enemiesParent, true);
        // Set again after parenting, so the monster stands at the requested point whatever the
        // change of parent did to it.
        go.transform.position = at;
        if (spawnFx) EffectController.Instance.CreateSpawnFx(at);
        var enemy = go.GetComponent<Enemy>();
        enemy.Create(entry);
        EnemyController.Instance.listEnemyActive.Add(enemy);
        return enemy;
    }

    /// <summary>
    /// Logs a failed lookup and returns null, so callers must check. Failures are not cached and
    /// are tried again on the next request.
    /// </summary>
    Template TemplateFor(EnemyName name)
    {
        if (dicEnemySpawned.TryGetValue(name, out var cached)) return cached;
        var template = EnemyTemplates.Get(name, out string error);
        if (template == null)
        {
            Log.Error(error);
            return null;
        }
        dicEnemySpawned[name] = template;
        return template;
    }

    /// <summary>Indices of the free spawn points, shuffled.</summary>
    public List<int> GetListSpawnPointAvailable()
    {
        var result = new List<int>();
        for (int i = 0; i < listSpawnPoint.Count; i++)
            if (listSpawnPoint[i].CheckAvailable()) result.Add(i);
        // The shuffle is what makes a normal round random: it takes the points from the front of
        // this list.
        for (int p = 0; p < result.Count; p++)
        {
            int q = GameRandom.Range(0, result.Count);
            (result[p], result[q]) = (result[q], result[p]);
        }
        return result;
    }

    /// <summary>
    /// Indices into listMapTile of the free tiles, in list order and not shuffled.
    /// </summary>
    public List<int> GetListPointMoveAvailable()
    {
        var result = new List<int>();
        for (int i = 0; i < listMapTile.Count; i++)
            if (listMapTile[i].CheckAvailable()) result.Add(i);
        return result;
    }

    /// <summary>
    /// Tiles a jumping monster may land on; the test looks upwards from the tile rather than around
    /// it.
    /// </summary>
    public List<MapTile> GetListMapTileAvailableToonSprider()
    {
        var result = new List<MapTile>();
        foreach (var tile in listMapTile)
            if (tile.CheckMoveToonSpider()) result.Add(tile);
        return result;
    }

    /// <summary>
    /// Searches only the points set aside for bosses, not the whole field.
    /// </summary>
    public List<MapTile> GetListMovePointAvailableForBoss()
    {
        var result = new List<MapTile>();
        foreach (var tile in listBossMovePoint)
            if (tile.CheckMoveBoss()) result.Add(tile);
        return result;
    }

    /// <summary>
    /// Does not ask whether the tile is free; null when the map has no tiles.
    /// </summary>
    public MapTile GetRandomMapTile() => listMapTile.Count == 0 ? null : listMapTile[GameRandom.Range(0, listMapTile.Count)];
}
