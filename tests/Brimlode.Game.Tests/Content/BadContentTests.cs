/*
 * Feeds deliberately broken JSON to the ChapterContent loaders and checks the error text they hand
 * back. The constructor points the content library at a fresh temporary folder, a test puts its
 * file there with Write and then loads it, and Dispose undoes both steps. xUnit builds a new
 * instance for each case, so the folder starts empty and a case that writes nothing meets a
 * missing file.
 */
using Brimlode.Engine.Core;
using Brimlode.Game.Data.Chapters;

namespace Brimlode.Game.Tests.Content;

/// <summary>Broken content gives one message naming the file, so the battle can show it and send the player home.</summary>
public sealed class BadContentTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("brimlode-content").FullName;
    readonly ContentRoot root;

    public BadContentTests()
    {
        EngineInstance.StartFresh();
        root = new ContentRoot(dir);
    }

    public void Dispose()
    {
        // The old content root goes back first, so the library no longer points at the folder when
        // it is deleted.
        root.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// NAME stands without quotes so that a case can put in a JSON string or a bare number. The
    /// text is not valid JSON until it has been replaced.
    /// </summary>
    const string Round = """{ "listRound": [ { "listEnemySpawnData": [ { "enemyName": NAME, "enemyHP": 10, "enemyDamage": 1 } ] } ], "listEnemyMainSpawn": [] }""";

    [Theory]
    [InlineData(null, "Missing content file ChapterData/Chapter3_1.json")]
    [InlineData("{ \"listRound\": [ ", "Bad content in ChapterData/Chapter3_1.json:")]
    [InlineData("null", "Bad content in ChapterData/Chapter3_1.json: the file holds no record")]
    [InlineData("{ \"listRound\": [] }", "Bad content in ChapterData/Chapter3_1.json: the chapter has no rounds")]
    public void ABrokenChapterFileIsNamed(string text, string message)
    {
        // A null text leaves the file out, while the text "null" is valid JSON that holds no
        // record, so the two give different messages.
        if (text != null) Write("ChapterData/Chapter3_1.json", text);
        var result = ChapterContent.LoadChapterData(3);
        Assert.False(result.IsOk);
        Assert.Null(result.value);
        // Only the start is compared, because the cut-off JSON case is followed by further detail
        // after the colon.
        Assert.StartsWith(message, result.error);
    }

    [Theory]
    [InlineData("\"Dragon\"", "'Dragon'")]
    [InlineData("9999", "'9999'")]
    [InlineData("\"skeletonwarrior\"", "'skeletonwarrior'")]
    public void AnUnknownMonsterNameIsNamedWithItsFile(string name, string quoted)
    {
        Write("ChapterData/Chapter3_1.json", Round.Replace("NAME", name));
        var error = ChapterContent.LoadChapterData(3).error;
        Assert.StartsWith("Bad content in ChapterData/Chapter3_1.json: Unknown monster name " + quoted, error);
        // The JSON path leads to the exact entry: the first spawn of the first round, which is the
        // only one in Round.
        Assert.Contains("$.listRound[0].listEnemySpawnData[0].enemyName", error);
    }

    [Theory]
    [InlineData("\"SkeletonWarrior\"")]
    [InlineData("1001")]
    public void MonsterNamesReadAsNameOrNumber(string name)
    {
        Write("ChapterData/Chapter3_1.json", Round.Replace("NAME", name));
        var result = ChapterContent.LoadChapterData(3);
        Assert.True(result.IsOk, result.error);
        // Both spellings must give the same member: 1001 is the number behind SkeletonWarrior.
        Assert.Equal(EnemyName.SkeletonWarrior, result.value.listRound[0].listEnemySpawnData[0].enemyName);
    }

    [Fact]
    public void ATemplateHoldingAnotherMonsterIsRefused()
    {
        // The file name says which monster was asked for, and the enemyName inside contradicts it.
        Write("Enemies/Cobra.json", """{ "enemyBase": { "enemyName": "Gorgon" } }""");
        Assert.Equal("Bad content in Enemies/Cobra.json: the template is for Gorgon, not Cobra", ChapterContent.LoadEnemy(EnemyName.Cobra).error);
    }

    [Fact]
    public void AMapWithABadColourIsRefused()
    {
        Write("Map/Chapter2.json", """
            { "columns": 1, "rows": 1, "cellSize": 0.63, "listSpawnPoint": [ { "x": 0, "y": 0 } ], "listMapTile": [ { "x": 0, "y": 0 } ],
              "listBossMovePoint": [], "palette": { "background": "#1B2233", "floor": "green" } }
            """);
        Assert.Equal("Bad content in Map/Chapter2.json: palette colour floor 'green' is not a colour", ChapterContent.LoadMap(2).error);
    }

    void Write(string path, string text)
    {
        string full = Path.Combine(dir, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full));
        File.WriteAllText(full, text);
    }
}
