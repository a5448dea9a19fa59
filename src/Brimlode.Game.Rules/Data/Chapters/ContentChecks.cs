/*
 * Vets freshly deserialized content records, since JSON can leave a list null despite its field
 * initializer. ChapterContent.Load receives one of the overloads as a delegate, calls it only with
 * a non-null record, and puts the returned text after the file's name in a failed result. No state
 * is kept, and lists and objects are tested for null before their contents are read.
 */
using Brimlode.Engine.Rendering;

namespace Brimlode.Game.Data.Chapters;

/// <summary>What a record must hold beyond well-formed JSON; each check names the first problem, or null.</summary>
static class ContentChecks
{
    public static string Check(ChapterData data)
    {
        if (data.listRound == null || data.listRound.Count == 0) return "the chapter has no rounds";
        for (int r = 0; r < data.listRound.Count; r++)
        {
            var round = data.listRound[r];
            // The ?. makes a null round fail like a null list; an empty list passes, and
            // RoundPlan.Read copes with it.
            if (round?.listEnemySpawnData == null || round.listEnemySpawnData.Contains(null))
                return $"round {r + 1} has no spawn list or an empty entry";
        }
        if (data.listEnemyMainSpawn == null || data.listEnemyMainSpawn.Contains(null))
            return "the main monsters have no list or an empty entry";
        return null;
    }

    public static string Check(MapData map)
    {
        if (map.cellSize <= 0 || map.columns <= 0 || map.rows <= 0) return "the grid has no cells";
        if (map.listSpawnPoint == null || map.listSpawnPoint.Count == 0) return "the map has no spawn points";
        if (map.listMapTile == null || map.listMapTile.Count == 0) return "the map has no tiles";
        // Only null is refused here: unlike spawn points and tiles, this list may be empty.
        if (map.listBossMovePoint == null) return "the map has no boss move points";
        if (map.palette == null) return "the map has no palette";
        foreach (var (name, hex) in map.palette.Entries())
            if (hex == null || !Color.TryFromHex(hex, out _)) return $"palette colour {name} '{hex}' is not a colour";
        return null;
    }

    public static string Check(EnemyTemplateData template, EnemyName expected)
    {
        if (template.enemyBase == null) return "the template has no enemyBase";
        // Catches a record stored under another kind's path: Cobra's data at Enemies/Gorgon gives
        // "the template is for Cobra, not Gorgon".
        if (template.enemyBase.enemyName != expected) return $"the template is for {template.enemyBase.enemyName}, not {expected}";
        return null;
    }

    /// <summary>
    /// An empty reward list passes.
    /// </summary>
    public static string Check(ChapterInfor infor)
        => infor.firstPassRewards == null || infor.firstPassRewards.Contains(null) ? "the first-clear rewards have no list or an empty entry" : null;
}
