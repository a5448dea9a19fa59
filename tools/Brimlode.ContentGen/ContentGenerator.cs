using System.Text.Json;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.ContentGen;

/// <summary>
/// Builds every chapter, chapter-information, map and monster file from the tables of this tool. The same
/// program always gives the same bytes, so the committed content can be checked against a fresh run.
/// </summary>
public static class ContentGenerator
{
    /// <summary>The content folders this generator owns; nothing else in them is kept.</summary>
    public static readonly string[] Folders = new[] { "ChapterData", "ChapterInfor", "Map", "Enemies", QuestTables.Folder, SeasonPlan.TableFolder }
        .Concat(ProgressRewards.Folders).ToArray();

    /// <summary>Every generated file: its path under the content folder ("Map/Chapter1.json") and its text.</summary>
    public static SortedDictionary<string, string> Generate()
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var context = ChapterJsonContext.Default;
        foreach (var template in MonsterCatalog.All())
            files[ChapterContent.EnemyPath(template.enemyBase.enemyName) + ".json"] = Json(template, context.EnemyTemplateData);
        for (int map = 1; map <= ChapterContent.MapCount; map++)
            files[ChapterContent.MapPath(map) + ".json"] = Json(ArenaMaker.Make(map), context.MapData);
        for (int chapter = 1; chapter <= ChapterContent.ChapterCount; chapter++)
        {
            var data = ChapterPlanner.Plan(chapter);
            files[ChapterContent.ChapterDataPath(chapter) + ".json"] = Json(data, context.ChapterData);
            var infor = FirstClearRewards.Infor(chapter, data);
            infor.theme = ChapterScenery.ThemeOf(data);
            files[ChapterContent.ChapterInforPath(chapter) + ".json"] = Json(infor, context.ChapterInfor);
        }
        ProgressRewards.AddTo(files);
        QuestTables.AddTo(files);
        return files;
    }

    /// <summary>Writes the files under <paramref name="contentDir"/>, removing stale files from the owned folders.</summary>
    public static int WriteTo(string contentDir)
    {
        var files = Generate();
        foreach (var folder in Folders)
        {
            string dir = Path.Combine(contentDir, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.GetFiles(dir, "*.json"))
                if (!files.ContainsKey(folder + "/" + Path.GetFileName(file))) File.Delete(file);
        }
        foreach (var (path, text) in files)
        {
            string full = Path.Combine(contentDir, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full));
            File.WriteAllText(full, text);
        }
        return files.Count;
    }

    internal static string Json<T>(T value, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> info)
        => JsonSerializer.Serialize(value, info) + "\n";
}
