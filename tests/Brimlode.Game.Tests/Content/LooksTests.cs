/*
 * Checks that the sprite names used by the repository's content and by the scenery themes resolve
 * to recipes in SpriteBook. Each test first runs the registration that fills the book, then looks
 * names up in it. The content library points at the repository's folder for the duration of a test
 * and is put back on Dispose.
 */
using System.Text.Json.Nodes;
using Brimlode.Engine.Core;
using Brimlode.Engine.Rendering;
using Brimlode.Game.Battle.Art;
using Brimlode.Game.Data.Chapters;
using Brimlode.Game.Shell;

namespace Brimlode.Game.Tests.Content;

public sealed class LooksTests : IDisposable
{
    readonly ContentRoot root = new(ContentRoot.Repo);

    public LooksTests() => EngineInstance.StartFresh();

    public void Dispose() => root.Dispose();

    [Fact]
    public void EveryMonsterTemplateNamesAnOutlinedSprite()
    {
        MonsterLooks.RegisterAll();
        foreach (var name in Enum.GetValues<EnemyName>())
        {
            var template = ChapterContent.LoadEnemy(name).value;
            Assert.True(SpriteBook.TryGet(template.sprite, out var recipe), template.sprite);
            Assert.Contains(recipe.shapes, s => s.outlineWidth >= 0.05f);
        }
    }

    [Fact]
    public void EveryPlaceHasItsTilesWallAndFarLayerInItsOwnColours()
    {
        SceneryLooks.RegisterAll();
        var floors = new HashSet<Color>();
        foreach (var theme in Enum.GetValues<SceneryTheme>())
        {
            Assert.True(SpriteBook.TryGet(SceneryLooks.Tile(theme, 0), out var tile));
            Assert.True(SpriteBook.Contains(SceneryLooks.Tile(theme, 1)));
            Assert.True(SpriteBook.Contains(SceneryLooks.Wall(theme)));
            Assert.True(SpriteBook.Contains(SceneryLooks.Far(theme)));
            // The fourth shape's fill stands for the theme's floor colour, so a tile recipe needs
            // at least four shapes in a stable order. Two themes sharing that colour collapse in
            // the set and fail the count below.
            floors.Add(tile.shapes[3].fill);
        }
        Assert.Equal(Enum.GetValues<SceneryTheme>().Length, floors.Count);
    }

    /// <summary>The content's members that name a sprite.</summary>
    static readonly string[] spriteKeys = { "icon", "enemyIcon", "sprite" };

    [Fact]
    public void EverySpriteTheContentNamesHasARecipe()
    {
        GameApp.RegisterScenes();
        var named = Directory.EnumerateFiles(ContentRoot.Repo, "*.json", SearchOption.AllDirectories)
            .SelectMany(file => SpriteNames(JsonNode.Parse(File.ReadAllText(file)))).Distinct().ToList();

        // A known name proves the scan found something; with an empty list the next assertion
        // would pass without checking anything.
        Assert.Contains("Item_Ring1", named);
        // Equal to nothing rather than DoesNotContain: a failure lists every missing name at once.
        Assert.Equal(Array.Empty<string>(), named.Where(name => !SpriteBook.Contains(name)).ToArray());
    }

    /// <summary>
    /// Walks the JSON tree depth first. A string under one of the sprite keys is taken as a name;
    /// any other member value is searched further, and plain values and JSON nulls end the walk
    /// with nothing.
    /// </summary>
    static IEnumerable<string> SpriteNames(JsonNode node) => node switch
    {
        JsonObject o => o.SelectMany(m => spriteKeys.Contains(m.Key) && m.Value is JsonValue v && v.TryGetValue(out string name)
            ? new[] { name } : SpriteNames(m.Value)),
        JsonArray a => a.SelectMany(SpriteNames),
        _ => Enumerable.Empty<string>(),
    };
}
