using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brimlode.Engine.Resources;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Data.Chapters;

/// <summary>
/// Finds chapter, map, monster and chapter-information content by its resource path and reads it.
/// Every loader answers with the record or one message naming the file.
/// </summary>
public static class ChapterContent
{
    /// <summary>The highest chapter that can be opened.</summary>
    public const int ChapterCount = 30;
    /// <summary>Maps exist for chapters 1 to 7; later chapters borrow one.</summary>
    public const int MapCount = 7;

    public static string ChapterDataPath(int chapter) => "ChapterData/Chapter" + chapter + "_" + 1;
    public static string MapPath(int mapNumber) => "Map/Chapter" + mapNumber;
    public static string EnemyPath(EnemyName name) => "Enemies/" + name;
    public static string ChapterInforPath(int chapter) => "ChapterInfor/Chapter" + chapter;

    /// <summary>The map a chapter plays on: its own up to 7, else one of 1–7 drawn uniformly.</summary>
    public static int MapNumberFor(int chapter) => chapter > MapCount ? GameRandom.Range(1, MapCount + 1) : chapter;

    public static ContentLoadResult<ChapterData> LoadChapterData(int chapter)
        => Load(ChapterDataPath(chapter), ChapterJsonContext.Default.ChapterData, ContentChecks.Check);

    /// <summary>The chapter's map, drawing one of the first seven for later chapters.</summary>
    public static ContentLoadResult<MapData> LoadMap(int chapter) => LoadMapNumber(MapNumberFor(chapter));

    public static ContentLoadResult<MapData> LoadMapNumber(int mapNumber)
        => Load(MapPath(mapNumber), ChapterJsonContext.Default.MapData, ContentChecks.Check);

    public static ContentLoadResult<EnemyTemplateData> LoadEnemy(EnemyName name)
        => Load(EnemyPath(name), ChapterJsonContext.Default.EnemyTemplateData, t => ContentChecks.Check(t, name));

    public static ContentLoadResult<ChapterInfor> LoadChapterInfor(int chapter)
        => Load(ChapterInforPath(chapter), ChapterJsonContext.Default.ChapterInfor, ContentChecks.Check);

    internal static ContentLoadResult<T> Load<T>(string path, JsonTypeInfo<T> info, Func<T, string> check) where T : class
    {
        string file = ContentLibrary.Resolve(path);
        if (file == null) return ContentLoadResult<T>.Fail($"Missing content file {path}.json");
        string name = Path.GetRelativePath(ContentLibrary.Root, file).Replace('\\', '/');
        T value;
        try
        {
            value = JsonSerializer.Deserialize(ContentLibrary.LoadText(path), info);
        }
        catch (JsonException e)
        {
            return ContentLoadResult<T>.Fail($"Bad content in {name}: {Reason(e)}");
        }
        catch (IOException e)
        {
            return ContentLoadResult<T>.Fail($"Cannot read {name}: {e.Message}");
        }
        string problem = value == null ? "the file holds no record" : check(value);
        return problem == null ? ContentLoadResult<T>.Ok(value) : ContentLoadResult<T>.Fail($"Bad content in {name}: {problem}");
    }

    // The reader's own messages are long; keep the first sentence and say where in the file.
    static string Reason(JsonException e)
    {
        string message = e.Message;
        int cut = message.IndexOf(". Path:", StringComparison.Ordinal);
        if (cut >= 0) message = message[..cut];
        string where = e.LineNumber is long line ? $" (line {line + 1}, at {e.Path})" : e.Path != null ? $" (at {e.Path})" : "";
        return message.TrimEnd('.') + where;
    }
}
